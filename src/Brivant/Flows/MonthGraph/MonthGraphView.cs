/*
 * Draws one month of the flow graph each time FullUpdate receives that month's data. The entries
 * give the bars their heights, while the colour, the month's first day and the no-data case come
 * from FlowStatistics.Data, so UpdateStatistics must have run before. The bars are made once and
 * reused: an update places as many as the month has days and hides the others.
 */
using Brivant.Data;
using Brivant.Kit;
using static Brivant.Kit.Pieces;

namespace Brivant.Flows;

/// <summary>One month of the graph: its days' bars in equal slots, above its name.</summary>
internal sealed class MonthGraphView(Node view, FlowStatistics graph) : IViewAdditional
{
    private const string Days = "Days", Month = "Month";
    private const int MostDays = 31;

    private readonly Label month = view[Month].Label;
    private readonly FlowGraphElement[] bars = [.. view[Days].Children.Select(element => new FlowGraphElement(element))];

    public bool DrawsBeyondEnds => true;

    public static Node StripTemplate(string name) => Strip(name, width: Screen.Width - 2 * Measures.SideMargin, height: 290,
        Group(Days, Enumerable.Range(0, MostDays).Select(_ => FlowGraphElement.Template())),
        Label(Month, TextStyle.Detail.Medium).Across(100).Down(115));

    public void FullUpdate(GraphDataStruct current)
    {
        var data = graph.Data;
        // Shorter months get wider slots, and a bar stands in the middle of its slot: 30 days on a
        // width of 300 give slots of 10 and bars from -145 to 145.
        float slot = view.Width / current.Entries.Count;
        foreach (var (index, entry) in current.Entries.Index())
        {
            bars[index].SetToView((index + 0.5f) * slot - view.Width / 2);
            // Without data the default month's entries are marked active, so NoData is needed here
            // to draw them as inactive.
            bars[index].UpdateLine(entry.Info, entry.Active && !data.NoData, data.Color);
        }

        // The view may have shown a longer month before; 28 days leave three bars to hide.
        foreach (var bar in bars.Skip(current.Entries.Count))
            bar.SetToPool();

        month.Node.Active = !current.EmptyActivity || data.NoData;
        var first = data.FirstDayOf(current.Step);
        month.Text = DateTexts.MonthAndYear(first);
        // Highlighted is an index into the days, and -1 in a month without today.
        bool holdsToday = current.Highlighted >= 0;
        AppTheming.ColorizeElement(month, holdsToday ? ColorTheme.SecondaryColorP1 : ColorTheme.ViewFlowAreaDescription);
    }
}
