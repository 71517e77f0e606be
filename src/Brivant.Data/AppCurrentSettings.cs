namespace Brivant.Data;

/// <summary>
/// The user's settings. They are no part of the data set, so they outlast clearing it and loading a backup. A stored value
/// outside a setting's range reads as its first-run value.
/// </summary>
public static class AppCurrentSettings
{
    public const int TutorialCounterOnStart = 25;
    public const int AboutCalendarCounterOnStart = 2;

    private static readonly Setting Dark = Setting.Flag(nameof(DarkTheme), firstRun: false);
    private static readonly Setting FromSunday = Setting.Flag(nameof(DaysFromSunday), firstRun: false);
    private static readonly Setting BackupOn = Setting.Flag(nameof(AutoBackupOn), firstRun: false);
    private static readonly Setting TwelveHours = Setting.Flag(nameof(EnglishFormat), firstRun: true);
    private static readonly Setting FreeDay = Setting.WeekDay(nameof(DayOff));
    private static readonly Setting BackupDay = Setting.WeekDay(nameof(AutoBackup));
    private static readonly Setting Tutorial = Setting.Counter(nameof(TutorialCounter), TutorialCounterOnStart);
    private static readonly Setting AboutCalendar = Setting.Counter(nameof(AboutCalendarCounter), AboutCalendarCounterOnStart);

    public static bool DarkTheme { get => Dark.IsOn; set => Dark.IsOn = value; }

    public static bool DaysFromSunday { get => FromSunday.IsOn; set => FromSunday.IsOn = value; }

    public static bool AutoBackupOn { get => BackupOn.IsOn; set => BackupOn.IsOn = value; }

    /// <summary>Times of day are shown on the 12-hour clock.</summary>
    public static bool EnglishFormat { get => TwelveHours.IsOn; set => TwelveHours.IsOn = value; }

    public static DayOfWeek DayOff { get => (DayOfWeek)FreeDay.Value; set => FreeDay.Value = (int)value; }

    /// <summary>The day of the weekly backup.</summary>
    public static DayOfWeek AutoBackup { get => (DayOfWeek)BackupDay.Value; set => BackupDay.Value = (int)value; }

    public static int TutorialCounter { get => Tutorial.Value; set => Tutorial.Value = value; }

    public static int AboutCalendarCounter { get => AboutCalendar.Value; set => AboutCalendar.Value = value; }

    /// <summary>The plain file name of the weekly backup that the next one replaces; empty when there is none.</summary>
    public static string LastAutoBackup
    {
        get => Store.GetString(nameof(LastAutoBackup)) is var name && BackupName.IsPlain(name) ? name : "";
        set => Store.Set(nameof(LastAutoBackup), value);
    }

    /// <summary>The day number of the first start; 0 before it.</summary>
    public static int AppInstalledDate
    {
        get
        {
            int today = FlowExtensions.VellDayToInt(VellDay.Today);
            int stored = Read(nameof(AppInstalledDate), today);
            return stored == 0 || FlowExtensions.IsDayNumber(stored) ? stored : today;
        }

        set => Store.Set(nameof(AppInstalledDate), value);
    }

    private static ISettingsStore Store => Platform.Current.Settings;

    public static void SetDefaultSettings()
    {
        foreach (var setting in new[] { FromSunday, Dark, BackupOn, TwelveHours, FreeDay, BackupDay, Tutorial, AboutCalendar })
            setting.Value = setting.FirstRun;
        LastAutoBackup = "";
    }

    private static int Read(string key, int whenText) => Store.Has(key) ? Store.GetInt(key, whenText) : 0;

    private sealed record Setting(string Key, int FirstRun, int Lowest, int Highest)
    {
        public int Value
        {
            get => Read(Key, FirstRun) is var stored && stored >= Lowest && stored <= Highest ? stored : FirstRun;
            set => Store.Set(Key, value);
        }

        public bool IsOn { get => Value == 1; set => Value = value ? 1 : 0; }

        public static Setting Flag(string key, bool firstRun) => new(key, firstRun ? 1 : 0, 0, 1);

        public static Setting WeekDay(string key) => new(key, (int)DayOfWeek.Saturday, 0, WeekInfo.DaysInWeek - 1);

        public static Setting Counter(string key, int firstRun) => new(key, firstRun, int.MinValue, firstRun);
    }
}
