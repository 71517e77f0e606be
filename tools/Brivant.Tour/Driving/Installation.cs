/*
 * Writes an installation's settings and data into a new test machine, in a fixed order: settings,
 * boot, data, then the caller's own changes.
 */
using Brivant.Data;
using Brivant.Toolkit;

namespace Brivant.Tour;

/// <summary>The app as someone has it who is past the consent and the tutorial.</summary>
public sealed record Installation(SerializableData Data)
{
    public string Today { get; init; } = TestMachine.DefaultToday;

    public Language Language { get; init; } = Language.English;

    public bool Dark { get; init; }

    /// <summary>Changes settings or files before the app starts.</summary>
    public Action<TestMachine>? Prepare { get; init; }

    public TestMachine CreateMachine()
    {
        var machine = new TestMachine(Today);
        // With two dollar signs, single braces stay literal JSON and only double ones insert a
        // value; Dark = true gives "DarkTheme": 1.
        AtomicFile.Write(Path.Combine(machine.Folders.PersistentData, JsonSettingsStore.FileName), $$"""
            {
              "Launch": 1, "LanguageFlow": "{{LocalizationManager.StoredName(Language)}}", "DarkTheme": {{(Dark ? 1 : 0)}},
              "AppInstalledDate": 20260101,
              "EnglishFormat": 1, "DayOff": 6, "AutoBackup": 6, "TutorialCounter": -1, "AboutCalendarCounter": -1
            }
            """);
        machine.Boot();
        AppDataSerialization.Write(Data, AppDataSerialization.FilePathIn(machine.Folders));
        // Runs last, so it can overwrite the settings and data written above; null leaves them as
        // they are.
        Prepare?.Invoke(machine);
        return machine;
    }
}
