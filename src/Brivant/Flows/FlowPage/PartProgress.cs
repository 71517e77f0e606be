/*
 * Shows how much of its goal a flow has reached, as a percentage, a bar and the two amounts. Fill
 * asks FlowInfoAll to word the amounts for the flow's type, while the percentage and the bar both
 * come from Fraction and so cannot disagree. ViewNormal fills this card, and FlowViewArea picks
 * that view only while progress is below the goal.
 */
using System.Diagnostics.CodeAnalysis;
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Flows;

/// <summary>
/// Unlike the other cards it does not use Headed, because its head is larger and sits lower. It
/// enters and exits over the same distance.
/// </summary>
[method: SetsRequiredMembers]
internal sealed class PartProgress() : FlowCard(Template, height: 967, startY: Distance, exitDistance: Distance)
{
    private const string PercentageText = "Percentage", Completed = "Completed", Goal = "Goal";
    private const float Distance = Screen.Height + 313.5f;
    private const float ValueWidth = 220;

    /// <summary>The share of its goal that a flow has reached, such as 66.67%.</summary>
    public static string Percentage(Flow flow) => FormattableString.Invariant($"{Fraction(flow) * 100:0.##}%");

    protected override void Fill(Flow flow, Color color)
    {
        var completed = Content[Completed].Label;
        // The text is built for the label's own font size, so the size must be read from this
        // label.
        completed.Text =
            FlowInfoAll.GetWorkProgressFlow(flow.Type, flow.GetIntProgress(), completed.FontSize, boldSecondary: false);
        Content[Goal].Label.Text = FlowInfoAll.GetViewGoalByOriginFlow(flow.Type, flow.GetGoal());
        Content[PercentageText].Label.Text = Percentage(flow);
        new ProgressBar(Content[Part.Line]).Show(Fraction(flow), color);
    }

    /// <summary>
    /// The cast comes before the division, which would otherwise drop the fraction: 2 of 3 gives
    /// 0.6667, not 0.
    /// </summary>
    private static float Fraction(Flow flow) => (float)flow.GetIntProgress() / flow.GetGoal();

    // The top of the card lies behind the top bar.
    private static Node Template() => Group("ViewFlow Progress Part",
        HeadPicture(MaterialIconKind.FlagCheckered, diameter: 234).FromTop(397),
        CardTitle(TextKeysHolder.TaskProgress).FromTop(590),
        CardDescription(TextKeysHolder.FlowAreaInProgressDescription).FromTop(651),
        Label(PercentageText, TextStyle.Figure, ColorTheme.ViewFlowAreaInProgressPercentage).Wide(ValueWidth).FromTop(754),
        Label(Completed, TextStyle.Detail, ColorTheme.ViewFlowAreaDescription)
            .Left(Measures.SideMargin, Screen.Width - Measures.SideMargin - ValueWidth).FromTop(798),
        Label(Goal, TextStyle.Detail.Medium, ColorTheme.ViewFlowAreaInProgressGoal)
            .Right(Measures.SideMargin, ValueWidth).FromTop(798),
        ProgressBar.Template(Part.Line).Across(Measures.SideMargin).FromTop(836));
}
