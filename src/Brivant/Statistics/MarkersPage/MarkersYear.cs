/*
 * Shows one year at a time as twelve months and lets two arrows turn it. DefaultUpdate jumps to
 * today's year, and a press on an arrow goes through TurnYear to the year beside it with easing.
 * Both ways end in UpdateByYear, which sets currentYear and hands the months their data, and both
 * then set the arrows' alpha, which depends on currentYear. The template and the constructor find
 * nodes by the names from Month, ArrowIcon and ArrowHandle, so these must stay in step.
 */
using System.Globalization;
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Statistics;

/// <summary>Twelve rows of days, under the arrows that lead from the calendar's first year to today's.</summary>
internal sealed class MarkersYear
{
    public const string YearView = "Year View", CurrentYear = "Current Year";

    private const string Left = "Left", Right = "Right";
    private const int Anchor = AppSyncAnchors.MarkersAreaDays;
    private const int MonthsCount = 12;
    private const int FirstYear = 1;
    private const float UpperAnchorOfMonths = 437;
    private const float ShiftBetweenMonths = 107;
    private const float HeadingY = 325;
    private const float ArrowDistance = 130;
    private const float ArrowAlphaActive = 0.37f;
    private const float ArrowAlphaPassive = 0.17f;

    private readonly MonthItem[] markersMonths;
    private readonly Label yearText;
    private readonly RectTransformSync yearTextRectSync;
    /// <summary>
    /// Step is -1 for the left arrow and 1 for the right. It is kept beside the fade because a turn
    /// can change both arrows: leaving today's year wakes the right one.
    /// </summary>
    private readonly (int Step, UIAlphaSync Alpha)[] arrows;
    private int currentYear;

    public MarkersYear(Node view)
    {
        var heading = view[CurrentYear];
        yearText = heading[Part.Year].Label;
        yearTextRectSync = new RectTransformSync(yearText.Node, speed: 0.047f) { TargetScale = 1.1f }.Attach(Anchor);
        arrows = [AddArrow(heading, Left, step: -1), AddArrow(heading, Right, step: 1)];
        markersMonths = [.. Enumerable.Range(1, MonthsCount).Select(month => new MonthItem(view[Month(month)]))];

        // Now, so that the first opening finds every dot made.
        DefaultUpdate();
    }

    /// <summary>
    /// The months stand 107 apart from 437 on, so the twelfth is at 437 + 11 * 107 = 1614.
    /// </summary>
    public static Node Template() => Row(YearView, height: 0,
        Row(CurrentYear, Measures.SmallestTouchArea,
            [
                Label(Part.Year, TextStyle.Figure with { Size = 52 }, ColorTheme.DaysMarkerAreaYear).Wide(170),
                .. Arrow(Left, MaterialIconKind.ChevronLeft, -ArrowDistance),
                .. Arrow(Right, MaterialIconKind.ChevronRight, ArrowDistance),
            ]).FromTop(HeadingY))
        .Holding(Enumerable.Range(0, MonthsCount).Select(i =>
            MonthItem.Template(Month(i + 1), ShiftBetweenMonths).FromTop(UpperAnchorOfMonths + i * ShiftBetweenMonths)));

    /// <param name="month">From 1.</param>
    public static string Month(int month) => $"Month {month}";

    /// <param name="side">Left or Right.</param>
    public static string ArrowIcon(string side) => $"Arrow {side}";

    /// <param name="side">Left or Right.</param>
    public static string ArrowHandle(string side) => $"Handle {side}";

    /// <summary>Shows today's year at once.</summary>
    public void DefaultUpdate()
    {
        // T is 1 at the text's own size and 0 at the scale of 1.1, so this ends the swelling that
        // a turn may have left under way.
        yearTextRectSync.SetT(1);
        // Comes before the arrows, since ArrowAlpha compares currentYear with the limits.
        UpdateByYear(VellDay.Today.Year, eased: false);
        foreach (var (step, alpha) in arrows)
            alpha.SetAlpha(ArrowAlpha(step));
    }

    /// <summary>
    /// The icon and its touch area are siblings at the same x, so the area can be 120 wide around
    /// an icon of 56.
    /// </summary>
    private static Node[] Arrow(string side, MaterialIconKind icon, float x) =>
    [
        Icon(ArrowIcon(side), icon, 56).At(x, 0),
        TouchArea(ArrowHandle(side)).Wide(120).At(x, 0)
            .ReadAs(side == Left ? TextKeysHolder.SpeechPrevious : TextKeysHolder.SpeechNext),
    ];

    private (int Step, UIAlphaSync Alpha) AddArrow(Node heading, string side, int step)
    {
        var (arrow, handle) = (heading[ArrowIcon(side)], heading[ArrowHandle(side)]);
        AppTheming.Follow(() => AppTheming.ColorizeElement(arrow.Image, Legibility.Tint(ColorTheme.DaysMarkerAreaYearArrow)));
        _ = new MainButtonJob(arrow, () => TurnYear(step), handle, Anchor);
        PageScroll.AddEventActions(handle);
        return (step, new UIAlphaSync(speed: 0.1f, arrow).Attach(Anchor));
    }

    /// <summary>
    /// In year 1 a step of -1 is refused, and in today's year a step of 1. Today is read at each
    /// call, so the upper limit moves on when a new year begins.
    /// </summary>
    private bool CanTurn(int step) => step < 0 ? currentYear > FirstYear : currentYear < VellDay.Today.Year;

    private float ArrowAlpha(int step) => CanTurn(step) ? ArrowAlphaActive : ArrowAlphaPassive;

    private void TurnYear(int by)
    {
        // A pale arrow still takes presses, so the limits are kept here.
        if (!CanTurn(by))
            return;

        yearTextRectSync.Run(0, 1);
        UpdateByYear(currentYear + by, eased: true);
        foreach (var (step, alpha) in arrows)
            alpha.SetAlphaByDynamic(ArrowAlpha(step));
    }

    /// <summary>
    /// With eased the dots change gradually, otherwise at once. The arrows are left to the caller,
    /// which knows whether they should fade or jump.
    /// </summary>
    private void UpdateByYear(int year, bool eased)
    {
        currentYear = year;
        yearText.Text = year.ToString(CultureInfo.InvariantCulture);
        // Read once, so that the twelve months agree on which day is today.
        var today = VellDay.Today;
        foreach (var (index, month) in markersMonths.Index())
            month.SetupData(new MonthMarkersPackage(year, index + 1, today), eased);
    }
}
