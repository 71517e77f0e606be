/*
 * Draws one month as a row and opens that month's pop-up on a tap. The nodes made by Template are
 * found again by name in the constructor, and SetupData fills them from a package; it has to run
 * before a tap, which reads that package. The row and the pop-up share the same package object, so
 * the pop-up's edits are already in it when ClosedMonthLayer runs. That method redraws the days
 * only if the package reports a change.
 */
using System.Globalization;
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Kit.ColorTheme;
using static Brivant.Kit.Pieces;

namespace Brivant.Statistics;

/// <summary>A month's row: its name, its days, and a line under those that have come. A tap opens the month.</summary>
internal sealed class MonthItem
{
    public const string MonthDays = "Month days", Underline = "Underline", Days = "Days";

    private const int Anchor = AppSyncAnchors.MarkersAreaDays;
    private const float UnderlineHeight = 4;
    private const float UnderlineLength = 594;

    private readonly Node row;
    private readonly Label monthName;
    private readonly Label monthDaysCount;
    private readonly Node underline;
    private readonly DaysSet daysSet;
    private readonly EasedColor nameColor;
    private readonly EasedColor underlineColor;
    private readonly EasedColor daysCountColor;
    private MonthMarkersPackage currentPackage = null!;

    public MonthItem(Node row)
    {
        this.row = row;
        (monthName, monthDaysCount, underline) = (row[Part.Name].Label, row[MonthDays].Label, row[Underline]);
        daysSet = new DaysSet(row[Days]).Attach(Anchor);
        nameColor = new EasedColor(monthName, speed: 0.2f).Attach(Anchor);
        underlineColor = new EasedColor(underline.Image, speed: 0.1f).Attach(Anchor);
        daysCountColor = new EasedColor(monthDaysCount, speed: 0.1f).Attach(Anchor);
        _ = new MainButtonJob(row, MonthTouched, row[Part.Handle], Anchor) { SimulateWaveScale = 1.037f };
        // Lets a drag on the row scroll the page that it lies on.
        PageScroll.AddEventActions(row[Part.Handle]);
    }

    public static Node Template(string name, float height) => Row(name, height,
        Label(Part.Name, TextStyle.Detail).Wide(88).FromLeft(94).Aligned(TextAlign.Left),
        Group(Days),
        Pill(Underline, UnderlineLength, UnderlineHeight).Down(24),
        Label(MonthDays, TextStyle.Small).Wide(40).FromRight(35),
        TouchArea(Part.Handle));

    public void SetupData(MonthMarkersPackage package, bool eased)
    {
        currentPackage = package;
        monthName.Text = CalendarNames.GetMonthShortName(package.Month);
        monthName.Weight = package.Current ? FontWeight.Bold : FontWeight.Regular;
        monthDaysCount.Text = package.Days.Count.ToString(CultureInfo.InvariantCulture);

        // A month is current, passed or still to come, and no two of these overlap: on the last
        // day of a month Passed is still false, because it needs that day to lie before today.
        var (name, line, count) = package switch
        {
            { Current: true } => (SecondaryColorP1, SecondaryColorD4, SecondaryColorD1),
            { Passed: true } => (SecondaryColor, SecondaryColorD4, SecondaryColorD2),
            _ => (SecondaryColorD3, SecondaryColorD4A50, SecondaryColorD3),
        };
        nameColor.Show(Legibility.ForText(name), eased);
        underlineColor.Show(AppTheming.GetColor(line), eased);
        daysCountColor.Show(Legibility.ForText(count), eased);
        daysSet.Setup(package.Days, eased);
        // Runs after daysSet has been given this month's days, because it asks daysSet where they
        // lie.
        UpdateLineFill(package.Days);
    }

    private void UpdateLineFill(IReadOnlyList<int> days)
    {
        // Collects indices, not statuses. A day still to come that has a marker in the data counts
        // here too, since its status is then the marker and not Future.
        int[] come = [.. Enumerable.Range(0, days.Count).Where(i => days[i] != MonthMarkersPackage.Future)];
        // With no such day the line is hidden, and the return below keeps come[0] from being read
        // in an empty array.
        underline.Active = come.Length > 0;
        if (!underline.Active)
            return;
        // The width runs from the line's own height to its full length: 15 of 30 days give 4 + 0.5
        // * 590 = 299, and a whole month gives 594.
        underline.Width = float.Lerp(UnderlineHeight, UnderlineLength, (float)come.Length / days.Count);
        underline.X = (daysSet.GetDayPosition(come[0]) + daysSet.GetDayPosition(come[^1])) / 2;
    }

    private void MonthTouched()
    {
        string title = DateTexts.MonthAndYear(new VellDay(currentPackage.Year, currentPackage.Month, 1));
        Areas.Of<MonthMarkersModule>().Open(row.CanvasPosition, new(title, currentPackage, ClosedMonthLayer));
    }

    private void ClosedMonthLayer()
    {
        // The line under the days is left alone, as it depends on which days have come and not on
        // which marker they have.
        if (!currentPackage.ShouldUpdate)
            return;
        // Cleared here, so that opening the pop-up again and closing it without a change redraws
        // nothing.
        currentPackage.ShouldUpdate = false;
        daysSet.Setup(currentPackage.Days, eased: true);
        // DaysPalette listens for this message and counts the days of its markers again.
        MainMessenger.SendMessage(AppMessagesConst.ShouldUpdateColorsCountInCalendar);
    }
}
