namespace Brivant.Toolkit;

/// <summary>The names of the months in the current language. A month outside 1 to 12 counts as the nearest one.</summary>
public static class CalendarNames
{
    private static readonly string[] Months =
    [
        "January", "February", "March", "April", "May", "June",
        "July", "August", "September", "October", "November", "December",
    ];

    public static string GetMonthShortName(int month) => Name("Other/MonthShort", month);

    public static string GetMonthFullName(int month) => Name("Other/MonthFull", month);

    private static string Name(string prefix, int month) =>
        LocalizationManager.GetTranslation(prefix + Months[Math.Clamp(month, 1, 12) - 1]);
}

/// <summary>The names of the week days in the current language.</summary>
public static class TextHolderTime
{
    public static string DaysOfWeekShort(DayOfWeek day) => LocalizationManager.GetTranslation($"Other/WeekDayShort{day}");

    public static string DaysOfWeekFull(DayOfWeek day) => LocalizationManager.GetTranslation($"Other/WeekDayFull{day}");
}
