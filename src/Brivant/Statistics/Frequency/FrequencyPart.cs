/*
 * Shows the current group's frequencies as a column for each week day and a mean below them. The
 * template names the columns by index through ColumnName, and SetupViewByTasks finds them by the
 * same names, so both must count the same days. The texts and rings change only when
 * SetupViewByTasks is called.
 */
using System.Diagnostics.CodeAnalysis;
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Kit.Pieces;

namespace Brivant.Statistics;

/// <summary>The card that tells how regularly each week day was tracked, and the mean of the seven.</summary>
[method: SetsRequiredMembers]
internal sealed class FrequencyPart() : StatisticsCard(Template, height: 617)
{
    public const string Day = "Day", Frequency = "Frequency", Percentage = "Percentage";

    private const float ColumnWidth = 97;
    private const float RingDiameter = 68;
    private const float RingThickness = 9;
    private const int RingStep = 10;
    private const float Whole = 100;

    public void SetupViewByTasks()
    {
        var frequency = AppData.GroupsAdditionalInfo.RecalculateFrequencyForGroup(AppData.GetCurrentGroup());
        foreach (var (i, day) in WeekInfo.DaysOrder.Index())
        {
            var column = Content[ColumnName(i)];
            int percentage = WholePercentage(frequency[day] * Whole);
            column[Day].Label.Text = TextHolderTime.DaysOfWeekShort(day);
            column[Frequency].Label.Text = $"{percentage}%";
            // The integer division comes first and drops the ring to a full step of 10, while the
            // label keeps the whole percentage: 87 gives 8, then 80, then a fill of 0.8.
            column[Percentage].Image.FillAmount = percentage / RingStep * RingStep / Whole;
        }

        // The mean is taken from the shares themselves, not from the cut percentages of the
        // columns: shares that sum to 3.5 give 50%.
        Content[Percentage].Label.Text = $"{WholePercentage(frequency.Values.Sum() * Whole / WeekInfo.DaysInWeek)}%";
    }

    /// <summary>
    /// Cuts the fraction off instead of rounding, so 99.9 gives 99.
    /// </summary>
    private static int WholePercentage(float percentage) => (int)Math.Clamp(percentage, 0, Whole);

    private static string ColumnName(int index) => $"Frequency {index + 1}";

    private static Node Template() => Group("Statistics Frequency Part",
        CardTitle(TextKeysHolder.Frequency).FromTop(TitleY),
        CardDescription(TextKeysHolder.ActivityAreaFrequencyDescription).Across(130).FromTop(160),
        Label(Percentage, new TextStyle(56, FontWeight.Light), ColorTheme.SecondaryColorP1).FromBottom(76))
        .Holding(Enumerable.Range(0, WeekInfo.DaysInWeek).Select(Column));

    /// <summary>
    /// DaysInWeek / 2 is an integer division that gives 3, so index 3 stands in the middle and the
    /// outer columns at -291 and 291.
    /// </summary>
    private static Node Column(int index) => Group(ColumnName(index),
        Label(Day, TextStyle.Detail, ColorTheme.ActivityWeekDayDefault).Up(68),
        Ring("Track", RingDiameter, RingThickness, ColorTheme.SecondaryColorD3).Strength(0.6f),
        Ring(Percentage, RingDiameter, RingThickness, ColorTheme.SecondaryColor),
        Label(Frequency, TextStyle.Detail.Medium, ColorTheme.ActivityWeekDayActive).Down(68))
        .Sized(ColumnWidth).At((index - WeekInfo.DaysInWeek / 2) * ColumnWidth, 0).FromTop(326);
}
