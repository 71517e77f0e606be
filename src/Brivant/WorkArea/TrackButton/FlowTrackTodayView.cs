/*
 * Writes a flow's value for one day into the row's label, in the form its type needs, and reports
 * the width that FlowTrackButton counts as taken.
 */
using Brivant.Data;
using Brivant.Kit;
using static System.FormattableString;

namespace Brivant.Work;

/// <summary>The work day's value in a row. An untracked day shows nothing, but for a symbol flow's arrow down.</summary>
internal sealed class FlowTrackTodayView(Label text)
{
    private const int SymbolSize = 42;

    /// <summary>
    /// Text longer than the label counts only up to the label's own width.
    /// </summary>
    public float Width => text.Text.Length == 0 ? 0 : Math.Min(text.PreferredWidth, text.Node.Width);

    public void UpdateByDay(Flow flow, VellDay day)
    {
        bool tracked = flow.HasTrackedDay(day);
        int value = flow.GetTrackedDay(day);
        // The order of the arms matters: the first empties untracked days, so a count of 0 shows
        // "0" only when tracked, while an untracked symbol flow falls through to the second.
        text.Text = flow.Type switch
        {
            not FlowType.Symbol when !tracked => "",
            FlowType.Symbol or FlowType.Done =>
                $"<size={SymbolSize}>{FlowInfoAll.GetGoalSymbolByResultFlow(flow.Type, value)}</size>",
            FlowType.Count => Invariant($"{value}"),
            _ => FlowInfoAll.GetWorkProgressFlow(flow.Type, value, text.FontSize, boldSecondary: true),
        };
        AppTheming.ColorizeElement(text, tracked ? ColorTheme.SecondaryColorP1 : ColorTheme.WorkAreaFlowTextStats);
    }
}
