/*
 * Frames the month graph as a card and passes each flow on to FlowStatistics, which does the
 * drawing.
 */
using System.Diagnostics.CodeAnalysis;
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;

namespace Brivant.Flows;

internal sealed class PartStatistics : FlowCard
{
    private const string Graph = "Graphic", CalendarIcon = "Calendar Icon";

    private readonly FlowStatistics monthGraph;

    /// <summary>
    /// The base constructor must build Content from the template first, since FlowStatistics takes
    /// two of its nodes. A field initializer could not do this, as it cannot refer to Content.
    /// </summary>
    [SetsRequiredMembers]
    public PartStatistics()
        : base(Template, height: 747, startY: -3 * OffScreen) =>
        monthGraph = new FlowStatistics(Content[Graph], Content[CalendarIcon]);

    protected override void Fill(Flow flow, Color color) => monthGraph.UpdateStatistics(flow);

    private static Node Template() => Headed("ViewFlow Statistics Part", MaterialIconKind.ChartBar,
        TextKeysHolder.MonthlyView, TextKeysHolder.FlowAreaStatisticsDescription,
        MonthGraphView.StripTemplate(Graph).FromTop(528),
        MonthCalendarIcon.Template(CalendarIcon).FromRight(Measures.SideMargin + 22).FromTop(643));
}
