/*
 * Shows how much of the year has gone by as a grid of circles, one for each week. Template makes
 * the full grid once, and UpdateView then fits it to today: it hides the circles that the year
 * does not need, colours the rest, moves the ring to the current week and writes the year.
 */
using System.Diagnostics.CodeAnalysis;
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Kit.Pieces;

namespace Brivant.Statistics;

/// <summary>The year as a grid of weeks: those that have begun are filled, and the current one is ringed.</summary>
internal sealed class WeeksPassedPart : StatisticsCard
{
    public const string Weeks = "Weeks", WeekCurrent = "Week Current";

    /// <summary>
    /// Six rows of ten make 60 circles, more than the 53 weeks that a year can have, so the index
    /// of the current week stays inside the grid.
    /// </summary>
    private const int Rows = 6;
    private const int WeeksInRow = 10;
    private const float FirstRowY = 169;
    private const float ShiftY = 67;
    private const float ShiftWeeksX = 63;
    private const float StartCountX = -320;
    private const float StartWeeksX = -260;

    /// <summary>
    /// Replaces the start set by the base class with one three times as far away.
    /// </summary>
    [SetsRequiredMembers]
    public WeeksPassedPart()
        : base(Template, height: 637) =>
        StartY = 3 * (Top - Screen.Height);

    public void UpdateView()
    {
        var today = VellDay.Today;
        int current = WeekInfo.WeekOfYear(today);

        // The last days of December may lie in the first week of the next year; the 28th never does.
        int last = WeekInfo.WeekOfYear(new VellDay(today.Year, 12, 28));

        var weeks = Content[Weeks].Children;
        foreach (var (i, week) in weeks.Index())
        {
            // The larger number keeps the current week's circle visible even when it lies past the
            // year's last week: 53 against 52 shows 53 circles.
            week.Active = i < Math.Max(current, last);
            // Weeks count from 1 and circles from 0, so in week 10 the circles 0 to 9 are filled.
            AppTheming.ColorizeElement(week.Image, i < current ? ColorTheme.SecondaryColor : ColorTheme.SecondaryColorD3);
        }

        // Copies the circle's whole position, so the ring's place in the template matters only
        // until the first update.
        Content[WeekCurrent].Position = weeks[current - 1].Position;
        Content[Part.Year].Label.Text = $"{today.Year}";
    }

    private static Node Template() => Group("Statistics Weeks Part",
        CardTitle(TextKeysHolder.WeeksPassed).Left(Measures.SideMargin, margin: 170).FromTop(TitleY),
        Label(Part.Year, TextStyle.Detail, ColorTheme.ActivityYear).Right(Measures.SideMargin, width: 90).FromTop(TitleY),
        Group("Counts", Enumerable.Range(0, Rows).Select(WeekCount)),
        Group(Weeks, Enumerable.Range(0, Rows * WeeksInRow).Select(WeekCircle)),
        Ring(WeekCurrent, 52, thickness: 3, ColorTheme.SecondaryColor).FromTop(FirstRowY));

    /// <summary>
    /// The label gives the number of weeks before its row, from 0 at the first to 50 at the sixth.
    /// </summary>
    private static Node WeekCount(int row) => Label("Week Count", TextStyle.Small, ColorTheme.ViewFlowAreaDescription)
        .Reads($"{row * WeeksInRow}").Wide(ShiftWeeksX).At(StartCountX, 0).FromTop(FirstRowY + row * ShiftY);

    /// <summary>
    /// The remainder gives the column and the quotient the row: index 23 is column 3 of row 2, at x
    /// = -260 + 3 * 63 = -71 and 169 + 2 * 67 = 303 from the top.
    /// </summary>
    private static Node WeekCircle(int index) => Circle("Week Circle", 30)
        .At(StartWeeksX + index % WeeksInRow * ShiftWeeksX, 0).FromTop(FirstRowY + index / WeeksInRow * ShiftY);
}
