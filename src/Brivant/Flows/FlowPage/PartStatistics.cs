using System.Diagnostics.CodeAnalysis;
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;

namespace Brivant.Flows;

internal sealed class PartStatistics : FlowCard
{
    private readonly FlowStatistics monthGraph;

    [SetsRequiredMembers]
    public PartStatistics()
        : base(Template, height: 747, startY: -3 * OffScreen) =>
        monthGraph = new FlowStatistics(Content["Graphic"], Content["Calendar Icon"]);

    protected override void Fill(Flow flow, Color color) => monthGraph.UpdateStatistics(flow);

    private static Node Template() => Headed("ViewFlow Statistics Part", MaterialIconKind.ChartBar,
        TextKeysHolder.MonthlyView, TextKeysHolder.FlowAreaStatisticsDescription,
        MonthGraphView.StripTemplate("Graphic").FromTop(528),
        MonthCalendarIcon.Template("Calendar Icon").FromRight(Measures.SideMargin + 22).FromTop(643));
}
