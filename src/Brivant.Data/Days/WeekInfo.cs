using static System.DayOfWeek;

namespace Brivant.Data;

public static class WeekInfo
{
    public const int DaysInWeek = 7;

    /// <summary>A new array of the week days, in the order in which the user wants them shown.</summary>
    public static DayOfWeek[] DaysOrder => AppCurrentSettings.DaysFromSunday
        ? [Sunday, Monday, Tuesday, Wednesday, Thursday, Friday, Saturday]
        : [Monday, Tuesday, Wednesday, Thursday, Friday, Saturday, Sunday];

    /// <summary>The day on which the user's week around a day begins.</summary>
    public static VellDay FirstDayOfWeek(VellDay day) => day.AddDays(-Array.IndexOf(DaysOrder, day.DayOfWeek));

    /// <summary>The number of the user's week around a day, within the year that has four or more of the week's days.</summary>
    public static int WeekOfYear(VellDay day)
    {
        var middle = FirstDayOfWeek(day).AddDays(DaysInWeek / 2);
        return (middle - new VellDay(middle.Year, 1, 1)) / DaysInWeek + 1;
    }
}
