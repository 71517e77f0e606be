/*
 * Operates the settings page as a user would and checks the stored settings, the saved project and
 * the texts shown. Questions and choice panels open above the page, so many tests turn on when an
 * answer takes effect and on which taps are ignored meanwhile. SwitchAway comes before each look
 * at the saved project, so that the app has written it.
 */
using Brivant.Toolkit;
using static Brivant.Tour.Samples;

namespace Brivant.Tests.Settings;

public sealed class SettingsPageTests
{
    [Theory]
    [InlineData(6)]
    [InlineData(15)]
    public void A_double_click_does_not_answer_the_question_that_it_raises(int framesBetween)
    {
        using var app = TestApp.Start(Samples.Flow("Swim")).OpenSettings().Tap("Clear data");
        // The question is opened once just to learn where its confirm handle lies. Back closes it,
        // and the scroll then brings Clear data to the same height, so that both taps of the
        // double click hit the row first and the handle second.
        var confirm = TestApp.PointOf(app.Find("Accept/Handle"));
        app.PressBack().Scroll(TestApp.PointOf(app.FindText("Clear data")).Y - confirm.Y);

        app.Hastily(quickly => quickly.Tap(confirm).Frames(framesBetween).Tap(confirm)).Settle();
        Assert.Single(app.SwitchAway().SavedProject.Flows);
        // A later tap at the same point does confirm, which proves that the question was open and
        // the point was right.
        Assert.Empty(app.Tap(confirm).SwitchAway().SavedProject.Flows);
    }

    [Fact]
    public void Every_setting_survives_a_restart()
    {
        using var app = TestApp.Start().OpenSettings();
        app.Tap("Day off").Tap("Wednesday").TapOutside();
        app.Tap("First day of the week").Tap("Sunday").PressBack();
        app.Tap("24-hour clock").Tap("Dark theme");
        app.Tap("Automatic backup").Tap("Friday").TapOutside();

        app.Restart().OpenSettings();

        // Days are stored as numbers, 3 for Wednesday and 5 for Friday, but a week that begins on
        // Sunday is stored as DaysFromSunday 1.
        string[] keys = ["DayOff", "DaysFromSunday", "EnglishFormat", "DarkTheme", "AutoBackupOn", "AutoBackup"];
        Assert.Equal([3, 1, 0, 1, 1, 5], keys.Select(key => app.Machine.Settings.GetInt(key)));
        Assert.Equal(["Wed", "Sun", "Fri"], app.FindAll("Short").Select(value => value.Label.Text));
    }

    [Fact]
    public void A_choice_holds_only_once_its_panel_has_closed_and_a_language_reaches_every_text()
    {
        // Two languages are tapped in a row, yet the page behind stays English until the panel
        // closes; then the last one tapped holds.
        using var app = TestApp.Start().OpenSettings().Tap("Language").Tap("Français").Tap("Deutsche");
        Assert.True(app.Shows("General"));

        app.TapOutside();

        // Terms spelled alike in both languages are left out, as they may rightly remain on the
        // page.
        var english = LocalizationObject.Terms(Language.English).Values.Except(LocalizationObject.Terms(Language.German).Values);
        Assert.Empty(app.Texts.Intersect(english));
        Assert.True(app.Shows("Einstellungen"));
        Assert.Equal("German", app.Machine.Settings.GetString("LanguageFlow"));
    }

    [Fact]
    public void Clearing_the_data_needs_a_yes_which_cannot_be_taken_back()
    {
        using var app = TestApp.Start(Flow("Read")).OpenSettings();

        app.Tap("Clear data").PressBack().SwitchAway();
        Assert.Single(app.SavedProject.Flows);

        // Once the yes is given, neither back nor a tap outside stops the clearing or leaves the
        // page.
        app.Tap("Clear data").Hastily(quickly => quickly.TapNode("Accept/Handle").PressBack().PressBack().TapOutside());
        Assert.Empty(app.Settle().SwitchAway().SavedProject.Flows);
        Assert.True(app.Shows("Settings"));
    }

    [Theory]
    [InlineData("https://example.org/brivant", true, true)]
    [InlineData("mailto:hello@example.org", true, true)]
    [InlineData("https://example.org/brivant", false, false)]
    [InlineData("file:///etc/passwd", true, false)]
    [InlineData(null, true, false)]
    public void The_link_rows_open_only_web_and_mail_addresses_and_tell_when_none_opens(string? address, bool system, bool opens)
    {
        using var app = TestApp.Start().OpenSettings();
        app.Machine.OpensLinks = system;
        app.Machine.Links["linkToGooglePlay"] = app.Machine.Links["linkToConnections"] = address;

        foreach (string row in new[] { "Rate Brivant", "Website" })
        {
            Assert.Equal(!opens, app.Tap(row).Shows("Could not open the link"));
            // The notice names the address, or says that there is none when it is null. It has to
            // be closed before the next row can be tapped.
            Assert.Equal(!opens, app.Texts.Any(text => text.Contains(address ?? "has no address for this link")));
            if (!opens)
                app.PressBack();
        }

        // Both rows share one address, so it is opened twice or not at all, and each failure logs
        // one error. A file address fails even where the system would open links.
        Assert.Equal(opens ? [address!, address!] : [], app.Machine.OpenedLinks);
        Assert.Equal(opens ? 0 : 2, app.Machine.TakeErrors().Length);
        Assert.True(app.Shows("Settings"));
    }
}
