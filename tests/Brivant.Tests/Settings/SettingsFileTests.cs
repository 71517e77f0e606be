/*
 * Damages or edits the settings file on disk and checks what the app keeps, reports and writes
 * back. Write prepares the file for the start, OtherProgramSets changes it while the app runs, and
 * SavedSettings reads the result from disk rather than from the page. Errors are fetched from the
 * test machine, and notices to the user are looked for among the texts on the screen.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Brivant.Data;
using Brivant.Toolkit;

namespace Brivant.Tests.Settings;

public sealed class SettingsFileTests
{
    /// <summary>
    /// Write looks for the day off in exactly this spelling, 6 included, to put another value in
    /// its place. The page shows 2 as Tue and 6 as Sat.
    /// </summary>
    private const string WeeklyOnTuesday = "\"AutoBackupOn\": 1, \"AutoBackup\": 2, \"DayOff\": 6";

    [Theory]
    [InlineData("true")]
    [InlineData("1.5")]
    [InlineData("null")]
    [InlineData("""{ "day": 3 }""")]
    [InlineData("\"Friday\"")]
    public void A_day_off_of_the_wrong_kind_costs_only_the_day_off(string dayOff)
    {
        var installation = new Installation(Samples.Project([Samples.Flow("Read")])) { Prepare = Write(WeeklyOnTuesday, dayOff) };
        using var app = TestApp.Start(installation);
        // An empty list passes as well; what fails is an error about anything but the day off.
        Assert.All(app.Machine.TakeErrors(), error => Assert.Contains("\"DayOff\"", error));

        Assert.True(app.Shows("Read"));
        // The day off falls back to Sat, while Tue still comes from the file, so the other
        // settings were read.
        Assert.Equal(["Sat", "Mon", "Tue"], app.OpenSettings().FindAll("Short").Select(value => value.Label.Text));
        // Changing another setting makes the app write the file, and the value it could not use
        // must come through that with its raw text unchanged.
        app.Tap("Dark theme").SwitchAway();
        string settings = File.ReadAllText(Path.Combine(app.Machine.Folders.PersistentData, JsonSettingsStore.FileName));
        Assert.Equal(dayOff, JsonDocument.Parse(settings).RootElement.GetProperty("DayOff").GetRawText());

        // Only a choice by the user replaces the odd value; after that a restart raises no more
        // errors.
        app.Tap("Day off").Tap("Wednesday").TapOutside();
        Assert.Equal("Wed", app.Restart().OpenSettings().FindAll("Short")[0].Label.Text);
        Assert.Empty(app.Machine.TakeErrors());
    }

    private const string TasksKept = "Your tasks are not affected.";

    [Fact]
    public void A_settings_file_that_cannot_be_read_at_all_is_kept_and_the_window_names_it()
    {
        // Without a day off, Write puts the text into the file as it stands, so this is not JSON
        // at all.
        using var app = TestApp.Start(new Installation(Samples.Project([Samples.Flow("Read")])) { Prepare = Write("{ broken") });
        string keptAs = Path.Combine(app.Machine.Folders.PersistentData, JsonSettingsStore.FileName + ".unreadable");
        Assert.Contains(keptAs, Assert.Single(app.Machine.TakeErrors()));
        Assert.Equal("{ broken", File.ReadAllText(keptAs));

        // With the settings lost, the app starts as if for the first time, so the consent and the
        // tutorial come before the window.
        app.Tap(TextKeysHolder.ConsentAccept).Tap("Skip");
        Assert.Contains(app.Texts, text => text.Contains(keptAs) && text.Contains(TasksKept));
        Assert.True(app.PressBack().Shows("Read"));
    }

    [Fact]
    public void An_unreadable_data_file_and_settings_file_are_told_together()
    {
        // The path is known only once the machine exists, so Prepare fills this in during the
        // start; the checks below rely on that.
        string data = "";
        var installation = new Installation(Samples.Project([Samples.Flow("Read")]))
        {
            Prepare = machine =>
            {
                Write("{ broken")(machine);
                File.WriteAllText(data = AppDataSerialization.FilePathIn(machine.Folders), "{ broken");
            },
        };
        using var app = TestApp.Start(installation).Tap(TextKeysHolder.ConsentAccept).Tap("Skip");
        Assert.Equal(2, app.Machine.TakeErrors().Length);
        string keptAs = Path.Combine(app.Machine.Folders.PersistentData, JsonSettingsStore.FileName + ".unreadable");
        Assert.Contains(app.Texts, text => text.Contains(data) && text.Contains(keptAs));

        // The data file was not read, so nothing may say that the tasks are not affected.
        Assert.DoesNotContain(app.Texts, text => text.Contains(TasksKept));
        // The data file stays under its own name with its content untouched, whereas the settings
        // are kept under a name ending in .unreadable.
        Assert.Equal("{ broken", File.ReadAllText(data));
    }

    private const string YourChoiceStands = "your choice stands";

    [Fact]
    public void What_another_program_wrote_meanwhile_stays_beside_what_the_user_set()
    {
        using var app = TestApp.Start(new Installation(Samples.Project([Samples.Flow("Read")])) { Prepare = Write(WeeklyOnTuesday, "6") });
        app.OpenSettings();
        // The user touches none of these three, so all must survive the app's next save, even a
        // member that the app does not know.
        OtherProgramSets(app, settings =>
        {
            settings["DayOff"] = 1;
            settings["LanguageFlow"] = "German";
            settings["Newer"] = new JsonObject { ["Kind"] = "unknown here" };
        });

        app.Tap("Dark theme").SwitchAway().Settle();
        var saved = SavedSettings(app);
        // DarkTheme is the user's change, the next three are the other program's, and AutoBackup
        // is still the 2 from the start. ToJsonString writes no spaces, hence the compact object.
        Assert.Equal(
            ["1", "1", "\"German\"", """{"Kind":"unknown here"}""", "2"],
            new[] { "DarkTheme", "DayOff", "LanguageFlow", "Newer", "AutoBackup" }.Select(key => saved[key]!.ToJsonString()));
        Assert.DoesNotContain(app.Texts, text => text.Contains(YourChoiceStands));
    }

    [Fact]
    public void Where_both_changed_a_setting_the_users_choice_stands_and_the_window_says_so()
    {
        using var app = TestApp.Start(new Installation(Samples.Project([Samples.Flow("Read")])) { Prepare = Write(WeeklyOnTuesday, "6") });
        app.OpenSettings();
        // Only DayOff is changed on both sides: 6 becomes 1 in the file and 3 on the page, and 3
        // wins. AutoBackup goes from 2 to 4 in the file alone and keeps the 4.
        OtherProgramSets(app, settings => (settings["DayOff"], settings["AutoBackup"]) = (1, 4));

        app.Tap("Day off").Tap("Wednesday").TapOutside().Settle();
        var saved = SavedSettings(app);
        Assert.Equal((3, 4), (saved["DayOff"]!.GetValue<int>(), saved["AutoBackup"]!.GetValue<int>()));
        string file = Path.Combine(app.Machine.Folders.PersistentData, JsonSettingsStore.FileName);
        Assert.Contains(app.SwitchAway().Settle().Texts, text => text.Contains(YourChoiceStands) && text.Contains(file));
        Assert.Equal("Wed", app.Restart().OpenSettings().FindAll("Short")[0].Label.Text);
    }

    private static JsonObject SavedSettings(TestApp app) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(app.Machine.Folders.PersistentData, JsonSettingsStore.FileName)))!.AsObject();

    /// <summary>
    /// Rewrites the whole file with the members it already holds plus the change, so the file must
    /// exist and be valid JSON by then.
    /// </summary>
    private static void OtherProgramSets(TestApp app, Action<JsonObject> change)
    {
        var settings = SavedSettings(app);
        change(settings);
        File.WriteAllText(Path.Combine(app.Machine.Folders.PersistentData, JsonSettingsStore.FileName), settings.ToJsonString());
    }

    /// <summary>
    /// With a day off, the members are wrapped into a complete file whose launch and tutorial
    /// values let the app open on the work area. The day off is inserted as raw JSON: 1.5 gives
    /// "DayOff": 1.5, and a string must bring its own quotes. The text "null" is such a value,
    /// unlike a null argument, which makes members the entire file.
    /// </summary>
    private static Action<TestMachine> Write(string members, string? dayOff = null) => machine =>
    {
        string path = Path.Combine(machine.Folders.PersistentData, JsonSettingsStore.FileName);
        File.WriteAllText(path, dayOff is null ? members : $$"""
            { "Launch": 1, "LanguageFlow": "English", "AppInstalledDate": 20260101, "TutorialCounter": -1,
              {{members.Replace("\"DayOff\": 6", $"\"DayOff\": {dayOff}")}} }
            """);
    };
}
