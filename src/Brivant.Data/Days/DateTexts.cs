using Brivant.Toolkit;

namespace Brivant.Data;

/// <summary>Dates as the screen shows them, in the patterns of the current language.</summary>
public static class DateTexts
{
    /// <summary>"13 Oct".</summary>
    public static string DayAndMonth(VellDay day) => Write(TextKeysHolder.DateDayAndMonth, day);

    /// <summary>"13 Oct 2026".</summary>
    public static string WithYear(VellDay day) => Write(TextKeysHolder.DateWithYear, day);

    /// <summary>"13.10.2026".</summary>
    public static string InDigits(VellDay day) => Write(TextKeysHolder.DateInDigits, day);

    /// <summary>"October 2026".</summary>
    public static string MonthAndYear(VellDay day) => Write(TextKeysHolder.DateMonthAndYear, day);

    /// <summary>"13 October 2026", as a screen reader says a day.</summary>
    public static string Full(VellDay day) => Write(TextKeysHolder.DateFull, day);

    private static string Write(string key, VellDay day) => LocalizationManager.Format(key,
        day.Day, day.Month, day.Year, CalendarNames.GetMonthShortName(day.Month), CalendarNames.GetMonthFullName(day.Month));
}
