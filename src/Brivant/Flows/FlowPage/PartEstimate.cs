/*
 * Shows how far a flow has come between its start day and its estimated finish. Fill reads the
 * clock once, takes the estimate from EstimateFinishDate, and turns the two dates into a share of
 * elapsed time. SetLine then sizes two pills by that share and its remainder, one growing from the
 * left and one from the right. The template only places the nodes; Fill finds them by the name
 * constants, so both must use the same ones.
 */
using System.Diagnostics.CodeAnalysis;
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Flows;

/// <summary>The time from a flow's start to its estimated finish, as two dates and a line that is split at today.</summary>
[method: SetsRequiredMembers]
internal sealed class PartEstimate() : FlowCard(Template, height: 647, startY: -OffScreen)
{
    private const string Start = "Start", Estimate = "Estimate", LeftDays = "Left days";
    private const string LineDone = "Line done", LineEstimate = "Line estimate";

    // The lines are sized in a finer unit than the canvas, and placed in the canvas's.
    private const float LineScale = 0.106f;
    private const float LineLength = 2848;
    private const float LineHeight = 100;
    private const float LineTravel = 149;
    private const float LineGap = 0.04f;

    private const float DateMargin = 96;
    private const float DateWidth = 290;

    protected override void Fill(Flow flow, Color color)
    {
        var now = Platform.Current.Clock.Now;
        var start = flow.GetStartedDay().GetSystemDay();
        var estimate = EstimateFinishDate.EstimateByFlow(flow).Date;

        Content[Start].Label.Text = DateTexts.WithYear(flow.GetStartedDay());
        Content[Estimate].Label.Text = $"≈ {DateTexts.WithYear(VellDay.GetDayBySystem(estimate))}";
        // Only whole days count: at noon on the 1st, an estimate of the 4th is 2.5 days away and
        // reads as 2.
        Content[LeftDays].Label.Text = LocalizationManager.Format(TextKeysHolder.DaysLeft, Math.Max(0, (estimate - now).Days));

        // The division is reached only when start <= now < estimate, so its divisor is positive.
        // Three days into a span of ten gives 0.3, which leaves 0.66 for the other line after the
        // gap.
        float elapsed = now < start ? 0 : now >= estimate ? 1 : (float)((now - start) / (estimate - start));
        SetLine(Content[LineDone], elapsed, side: -1);
        SetLine(Content[LineEstimate], Math.Max(0, 1 - elapsed - LineGap), side: 1);
        Content[LineDone].Image.Color = color;
        Content[Start].Label.Color = Legibility.ForText(color);
    }

    /// <summary>
    /// The line shrinks towards its outer end, down to a dot as wide as it is high. At a share of
    /// 0.5 the width is 1474, about 156 on the canvas, and X is 74.5 to its side. That keeps the
    /// outer end about 151 to 154 from the middle at any share, so LineTravel must change along
    /// with LineLength and LineScale.
    /// </summary>
    private static void SetLine(Node line, float share, int side) =>
        (line.Width, line.X) = (float.Lerp(LineHeight, LineLength, share), side * LineTravel * (1 - share));

    private static Node Template() => Headed("ViewFlow Estimate Part", MaterialIconKind.CalendarClock,
        TextKeysHolder.EstimatedFinishDate, TextKeysHolder.FlowAreaEstimatedDateDescription,
        Label(Start, TextStyle.Detail.Medium).Left(DateMargin, Screen.Width - DateMargin - DateWidth).FromTop(439),
        Label(Estimate, TextStyle.Detail.Medium, ColorTheme.ViewFlowAreaTitle).Right(DateMargin, DateWidth).FromTop(439),
        Pill(LineEstimate, LineLength, LineHeight, ColorTheme.SecondaryColorD3).Scaled(LineScale).FromTop(486),
        Pill(LineDone, LineLength, LineHeight).Scaled(LineScale).FromTop(486),
        Label(LeftDays, TextStyle.Detail, ColorTheme.ViewFlowAreaDescription).Across(Measures.SideMargin).FromTop(539));
}
