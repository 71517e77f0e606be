/*
 * Walks one app from its first start through creating, tracking, renaming, marking, backing up and
 * changing the theme, with keys as the input. The steps share one TestApp and build on each other:
 * a row is looked up by the name that an earlier step typed, so their order matters. Saved data is
 * read after SwitchAway, and the walk then goes on in the same app.
 */
using Brivant.Data;
using Brivant.Toolkit;

namespace Brivant.Tests.Navigation;

public sealed class KeyboardJourneyTests
{
    [Fact]
    public void A_new_user_goes_through_the_app_by_keys_alone()
    {
        using var app = new TestApp(new TestMachine()).EnterOn("Accept/Handle").Settle().PressKey(Key.Escape).Settle();

        app.EnterOn("MenuButton/Handle").EnterOn("Add Flow/Handle").Settle().Type("Walk").PressKey(Key.Enter);
        app.EnterOn("CreateFlow Create Button/Handle").Settle();
        Assert.Contains("Walk", app.ListedFlows);

        app.EnterOn(app.FlowRow("Walk")["Flow Track Area"]).Settle().PressKey(Key.Up).PressKey(Key.Up).PressKey(Key.Escape);
        Assert.Equal("2", app.DayValueOf("Walk"));

        app.EnterOn(app.FlowRow("Walk")["Flow Track Area"]).Settle().EnterOn("Calendar Button/Handler").Settle();
        // One Up on day 1 adds a second entry beside today's, hence the count of 2.
        app.EnterOn(app.PickerDay(1)).Settle().PressKey(Key.Up).PressKey(Key.Escape).Settle();
        Assert.Equal(2, app.SwitchAway().SavedFlow("Walk").GoalData.Count);

        app.EnterOn(app.FlowRow("Walk")["Flow Handle"]).Settle().EnterOn("MenuButton/Handle").Settle();
        app.TabTo("CreateFlow Name Input").Type("Stroll").PressKey(Key.Escape).Settle().PressKey(Key.Escape).Settle();
        Assert.Contains("Stroll", app.ListedFlows);

        app.EnterOn("MenuButton/Handle").EnterOn("Days Marker/Handle").Settle().PressKey(Key.Escape).Settle();
        app.EnterOn("Month 10/Handle").Settle().EnterOn("Viewport/Content/Day 12/Handle").Settle();
        app.EnterOn("Picker/Marker 2/Handler").Settle().PressKey(Key.Escape).Settle().PressKey(Key.Escape).Settle();
        // The key is the date written as year, month and day, so 12 October 2026 is 20261012;
        // Marker 2 is stored as 1.
        Assert.Equal(1, app.SwitchAway().SavedData.PaletteDays[20261012]);

        app.PressKey(Key.Escape).Settle().EnterOn("MenuButton/Handle").EnterOn("Settings/Handle").Settle();
        app.EnterOn(app.FindText(TextKeysHolder.SettingsCreateDataBackup).Parent!).Settle().Type("Keys").PressKey(Key.Enter);
        app.Settle().EnterOn("Accept/Handle").Settle();
        Assert.True(File.Exists(Path.Combine(AppBackupSerialization.BackupsPath, "Keys.zav")));

        app.EnterOn(app.FindText(TextKeysHolder.SettingsButtonDarkTheme).Parent!).Settle();
        Assert.Equal(1, app.Machine.Settings.GetInt("DarkTheme"));
        // None of the Escapes on the way may have sent the app to the background.
        Assert.Equal(0, app.Machine.TimesInBackground);
    }
}
