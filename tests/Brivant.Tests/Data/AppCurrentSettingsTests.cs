/*
 * Checks how settings read when nothing or something out of range is stored, and how the order of
 * the week's days follows its setting.
 */
using Brivant.Data;
using static Brivant.Data.AppCurrentSettings;

namespace Brivant.Tests.Data;

public sealed class AppCurrentSettingsTests : DataTest
{
    [Fact]
    public void A_value_outside_its_range_reads_as_the_first_run_value()
    {
        // Nothing is stored yet, so these are the values of missing keys, which differ from those
        // expected further down.
        Assert.Equal((false, DayOfWeek.Sunday, 0, 0), (EnglishFormat, DayOff, TutorialCounter, AppInstalledDate));

        (string, int)[] stored =
        [
            ("DarkTheme", 2), ("EnglishFormat", -1), ("DayOff", 7), ("TutorialCounter", 26), ("AboutCalendarCounter", -3),
            ("AppInstalledDate", 20260230),
        ];
        foreach (var (key, value) in stored)
            Machine.Settings.Set(key, value);
        Machine.Settings.Set("AutoBackup", "Monday");
        Machine.Settings.Set("LastAutoBackup", @"..\notes.txt");

        // A stored 7 lies past Saturday, which is 6, and "Monday" is text where a number belongs;
        // both read as Saturday.
        Assert.Equal((false, true, DayOfWeek.Saturday, DayOfWeek.Saturday), (DarkTheme, EnglishFormat, DayOff, AutoBackup));
        // 26 reads as 25, -3 is kept, and 30 February gives today.
        Assert.Equal((25, -3, Today, ""), (TutorialCounter, AboutCalendarCounter, AppInstalledDate, LastAutoBackup));
    }

    [Fact]
    public void The_week_starts_on_the_chosen_day()
    {
        Assert.Equal([1, 2, 3, 4, 5, 6, 0], WeekInfo.DaysOrder.Select(day => (int)day));
        DaysFromSunday = true;
        Assert.Equal(Enum.GetValues<DayOfWeek>(), WeekInfo.DaysOrder);
        // The switch is stored as a number.
        Assert.Equal(1, Machine.Settings.GetInt("DaysFromSunday"));
    }
}
