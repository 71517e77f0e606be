/*
 * Adds the year ring to the page and fills it in the constructor from the day in
 * SceneDataTransfer. The share is not computed again afterwards; the date and the days left are
 * set in a localization callback because their words depend on the language. A click on the ring's
 * background opens the same statistics area as the button in SecondaryPart.
 */
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using static System.FormattableString;
using static Brivant.Kit.Pieces;

namespace Brivant.Work;

/// <summary>The ring that shows how much of the year had passed on the day when the app was started.</summary>
internal sealed class YearStats
{
    private const string Background = "Background", DynamicCircle = "Dynamic circle";
    private const string Year = "Year", Date = "Date", LeftDays = "Left days";
    private const float YearRadius = 165.7f;
    private const float Thickness = 10;
    private const float Position = -MainCanvas.PageTop + 17 + MainCanvas.StatusBarHeight - YearRadius;

    public YearStats(PageItem page)
    {
        var ring = page.AddContent(SceneResources.Get(Template), Position);
        // The track buttons attach their animations to this same anchor key.
        SyncWithBehaviour.Instance.AddAnchor(ring, AppSyncAnchors.WorkAreaYear);
        SetupYearInfo(ring, SceneDataTransfer.CurrentData);

        PageScroll.AddEventActions(ring[Background]);
        ring[Background].On(PointerEvent.Click, () =>
        {
            if (ScrollHandler.AccessByScroll)
                WorkArea.OpenStatisticsArea();
        });
    }

    private static void SetupYearInfo(Node ring, VellDay day)
    {
        int dayOfYear = day.GetSystemDay().DayOfYear;
        int daysLeft = new VellDay(day.Year, 12, 31) - day;
        // Days gone, this one included, over the whole year: day 73 of 365 leaves 292, so 73 / 365
        // = 0.2, and 31 December gives 1. The sum follows leap years by itself. Without the cast,
        // integer division would give 0 until the last day.
        float fill = (float)dayOfYear / (dayOfYear + daysLeft);

        ring[Part.Circle].Image.FillAmount = fill;
        ring[DynamicCircle].Position = OtherVTools.PointOnRing(YearRadius, fill);
        ring[Year].Label.Text = Invariant($"{day.Year}");
        TextLocalization.Follow(() =>
        {
            ring[LeftDays].Label.Text = FlowSymbols.CountOfDays(daysLeft);
            ring[Date].Label.Text = DateTexts.DayAndMonth(day);
        });
    }

    private static Node Template()
    {
        // YearRadius is the middle of the band, where the dots sit, so the outer diameter adds
        // half a thickness on each side: 331.4 + 10 = 341.4.
        const float diameter = 2 * YearRadius + Thickness;
        return Group("Year stats",
            Circle(Background, diameter, ColorTheme.WorkAreaFlowCircle).Strength(0.62f),
            Ring("Outline", diameter, Thickness, ColorTheme.WorkAreaFlowCircle),
            Ring(Part.Circle, diameter, Thickness, ColorTheme.SecondaryColor),
            Circle("Start", Thickness, ColorTheme.SecondaryColor).Up(YearRadius),
            Circle(DynamicCircle, 30, ColorTheme.SecondaryColor).Holding(Circle("Eye", 12, ColorTheme.ImagesColor)),
            Label(Year, TextStyle.Detail, ColorTheme.WorkAreaYearText).Across(70).Up(72).Strength(0.8f),
            Label(Date, TextStyle.Figure with { Size = 66 }, ColorTheme.WorkAreaYearText).Across(44),
            Label(LeftDays, TextStyle.Detail, ColorTheme.WorkAreaYearText).Across(60).Down(72).Strength(0.8f)).Sized(diameter);
    }
}
