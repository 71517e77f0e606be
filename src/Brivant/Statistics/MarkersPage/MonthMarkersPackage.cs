using Brivant.Data;

namespace Brivant.Statistics;

/// <summary>
/// The days of one month, shared by its row and its pop-up. A day's status is its marker, or without one <see cref="Unmarked"/>
/// or <see cref="Future"/>.
/// </summary>
public sealed class MonthMarkersPackage
{
    public const int Unmarked = -1;
    public const int Future = -2;

    private readonly int[] days;

    public MonthMarkersPackage(int year, int month, VellDay today)
    {
        (Year, Month) = (year, month);
        days = new int[GetDay(0).DaysInMonth];
        for (int i = 0; i < days.Length; i++)
            days[i] = AppData.PaletteDays.GetValueOrDefault(GetDay(i).VellDayToInt(), GetDay(i) <= today ? Unmarked : Future);

        CurrentDay = year == today.Year && month == today.Month ? today.Day - 1 : -1;
        Passed = GetDay(days.Length - 1) < today;
    }

    public int Year { get; }

    public int Month { get; }

    /// <summary>The status of each day, in order.</summary>
    public IReadOnlyList<int> Days => days;

    /// <summary>Today's index in <see cref="Days"/>; -1 in any other month.</summary>
    public int CurrentDay { get; }

    public bool Current => CurrentDay >= 0;

    public bool Passed { get; }

    /// <summary>A day was changed that the month's row does not show yet.</summary>
    public bool ShouldUpdate { get; set; }

    public VellDay GetDay(int index) => new(Year, Month, index + 1);

    /// <summary>Gives a day a marker or takes it away, here and in the data set.</summary>
    public void UpdateDay(int index, int status)
    {
        if (days[index] == status)
            return;

        (days[index], ShouldUpdate) = (status, true);
        int dayNumber = GetDay(index).VellDayToInt();
        if (status >= 0)
            AppData.PaletteDays[dayNumber] = status;
        else
            AppData.PaletteDays.Remove(dayNumber);
    }
}
