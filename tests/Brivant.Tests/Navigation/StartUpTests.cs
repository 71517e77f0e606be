/*
 * Starts the app on machines in different states and checks what it tells the user and that
 * existing data is not overwritten. A bare TestMachine meets the consent notice, while an
 * Installation comes with data and settings that its Prepare callback can spoil before the app
 * starts. Prepare also fills the captured path variables, so they are usable only after
 * TestApp.Start. SwitchAway serves as the save point at which a wrongly started empty project
 * would reach the disk. The last tests look at saving while the app quits.
 */
using Brivant.Data;
using Brivant.Tests.Files;
using Brivant.Toolkit;

namespace Brivant.Tests.Navigation;

public sealed class StartUpTests
{
    [Fact]
    public void The_consent_notice_comes_back_until_it_is_accepted()
    {
        // The clipboard text is checked at the end, to show that starting, declining and accepting
        // leave it alone.
        using var app = new TestApp(new TestMachine { Clipboard = "mine" });

        app.Tap("Privacy policy").Tap("Decline and quit");
        Assert.Equal(["https://example.org/privacyPolicy"], app.Machine.OpenedLinks);
        Assert.True(app.Stage.QuitRequested);
        // Without consent no data file may be written, even though the app has run and quit.
        Assert.False(File.Exists(AppDataSerialization.FilePathIn(app.Machine.Folders)));

        Assert.True(app.Restart().Shows("Welcome to Brivant"));
        // Accepting has to be stored by the quit within Restart, or the notice would come back
        // here.
        Assert.False(app.Tap("Accept").Restart().Shows("Welcome to Brivant"));
        Assert.Equal("My year", app.SavedProject.Name);
        Assert.Equal("mine", app.Machine.Clipboard);
    }

    [Fact]
    public void A_link_that_the_system_does_not_open_is_told_beneath_the_consent()
    {
        // The refused link must show its address, so that the user can still reach the page, and
        // must not block accepting.
        using var app = new TestApp(new TestMachine { OpensLinks = false });

        app.Tap("Terms of use");
        Assert.True(app.Shows("Could not open the link: https://example.org/termsOfUse"));
        Assert.Contains("termsOfUse", Assert.Single(app.Machine.TakeErrors()));
        Assert.False(app.Tap("Accept").Shows("Welcome to Brivant"));
    }

    [Fact]
    public void The_logo_stays_for_a_moment_in_which_nothing_takes_input()
    {
        using var app = new TestApp(new TestMachine());

        // The tap and the back press come 30 and 33 frames after accepting, while the logo is
        // still up.
        app.Hastily(quickly => quickly.Tap("Accept").Frames(30).Tap(new Vector2(725, 87)).Frames(3).PressBack());
        Assert.Equal("Brivant", app.Texts[^1]);

        // Input during the logo must be dropped, not kept for later: once the logo has gone, no
        // menu has opened and the app has not gone to the background.
        Assert.False(app.Frames(8).Settle().Shows("Settings"));
        Assert.Equal(0, app.Machine.TimesInBackground);
    }

    // A blank file is what a crash may leave of one that was being written; the settings show that there was data.
    [Theory]
    [InlineData("{ broken")]
    [InlineData("")]
    [InlineData("\n")]
    [MemberData(nameof(Odd.NoDataFile), MemberType = typeof(Odd))]
    public void An_unreadable_data_file_is_reported_once_and_left_untouched(string kind)
    {
        string path = "", before = "";
        using var app = TestApp.Start(new Installation(Samples.Empty())
        {
            Prepare = machine =>
            {
                File.Delete(path = AppDataSerialization.FilePathIn(machine.Folders));
                // The case is either the content of the file or the name of an odd thing to put
                // there. An empty text, or one that begins with a brace or a line break, such as
                // "{ broken", is written as content; the rest goes to Odd.Make.
                if (kind is "" or ['{' or '\n', ..])
                    File.WriteAllText(path, kind);
                else
                    Odd.Make(path, kind);
                // Taken before the app starts, so that the comparison at the end covers start and
                // save point alike.
                before = Odd.Snapshot(path);
            },
        });

        Assert.Contains(path, Assert.Single(app.Machine.TakeErrors()));
        // A link that leads nowhere is told where it leads.
        var (told, says) = kind == Odd.Nowhere ? (Path.Combine(Path.GetDirectoryName(path)!, "gone"), "connect") : (path, "untouched");
        Assert.Contains(app.Texts, text => text.Contains(told) && text.Contains(says));

        // Closes the notice, passes a save point and visits another page. None of this may bring
        // the notice back or write over the file.
        app.PressBack().SwitchAway().OpenSettings().PressBack();
        Assert.False(app.Shows(LocalizationManager.GetTranslation(TextKeysHolder.UnreadableDataTitle)));
        Assert.Equal(before, Odd.Snapshot(path));
    }

    [Fact]
    public void A_blank_data_file_with_the_settings_gone_too_is_a_first_start()
    {
        using var app = TestApp.Start(new Installation(Samples.Empty())
        {
            Prepare = machine =>
            {
                // With the settings file gone too, nothing shows an earlier run, so the blank file
                // counts as no data.
                File.Delete(Path.Combine(machine.Folders.PersistentData, JsonSettingsStore.FileName));
                File.WriteAllText(AppDataSerialization.FilePathIn(machine.Folders), "");
            },
        });

        Assert.True(app.Shows("Welcome to Brivant"));
        // The flow of a first start is saved over the blank file, unlike in the tests where that
        // file is kept untouched.
        Assert.Equal("Read 100 pages", app.Tap("Accept").SwitchAway().SavedProject.Flows.Single().Name);
    }

    // A crash in the save point that writes both may leave both blank; the settings file that was there shows a run before.
    [Theory]
    [InlineData("")]
    [InlineData("{ broken")]
    public void A_blank_data_file_beside_a_settings_file_that_cannot_be_read_is_no_first_start(string settings)
    {
        string path = "";
        using var app = TestApp.Start(new Installation(Samples.Empty())
        {
            Prepare = machine =>
            {
                // The file exists but holds nothing usable. That it exists is what separates this
                // case from a first start.
                File.WriteAllText(Path.Combine(machine.Folders.PersistentData, JsonSettingsStore.FileName), settings);
                File.WriteAllText(path = AppDataSerialization.FilePathIn(machine.Folders), "");
            },
        });

        // The consent is asked for again, as the settings could not be read.
        app.Tap("Accept").Tap("Skip");
        Assert.Equal(2, app.Machine.TakeErrors().Length);
        Assert.Contains(app.Texts, text => text.Contains(path) && text.Contains("untouched"));
        Assert.Contains(app.Texts, text => text.Contains(JsonSettingsStore.FileName + ".unreadable"));
        app.PressBack().SwitchAway();
        // The data file must still be blank after a save point, as the user was told that it stays
        // untouched.
        Assert.Equal("", File.ReadAllText(path));
    }

    [Fact]
    public void A_time_zone_that_cannot_be_read_is_told_once_with_its_file()
    {
        using var app = TestApp.Start(new Installation(Samples.Empty()) { Prepare = machine => machine.UnreadableZone = "/etc/zone" });
        Assert.Contains(app.Texts, text => text.Contains("/etc/zone") && text.Contains("UTC"));

        // After the notice is closed, neither a save point nor a change of page may show it again.
        app.PressBack().SwitchAway().OpenSettings().PressBack();
        Assert.False(app.Shows(LocalizationManager.GetTranslation(TextKeysHolder.TimeZoneUnknownTitle)));
    }

    // The folder may be on a drive that is mounted later: had its absence been read as a first start, the empty project would
    // then be saved over the data.
    [Theory]
    [InlineData(Odd.Nowhere)]
    [InlineData("a file")]
    public void A_data_folder_with_something_else_in_its_place_is_reported_and_its_data_outlives_its_return(string kind)
    {
        string folder = "", drive = "";
        using var app = TestApp.Start(new Installation(Samples.Project([Samples.Flow("Ten years")]))
        {
            Prepare = machine =>
            {
                folder = Path.GetDirectoryName(AppDataSerialization.FilePathIn(machine.Folders))!;
                drive = folder + " on a drive";
                // The data is moved aside under a name that neither the folder's path nor the link
                // leads to, so the app cannot find it at start.
                Directory.Move(folder, drive + " not mounted");
                if (kind == Odd.Nowhere)
                    File.CreateSymbolicLink(folder, drive);
                else
                    File.WriteAllText(folder, "");
            },
        });
        Assert.Contains(app.Texts, text => text.Contains(folder) && text.Contains("untouched"));
        // Nothing is saved, as the user has been told, so neither the failing passes nor the first one that works say more.
        Assert.False(app.PressBack().SwitchAway().Settle().Shows("Could not save"));
        Assert.All(app.Machine.TakeErrors(), error => Assert.Contains(folder, error));

        // The drive is mounted, or the file in the way is taken away.
        if (kind != Odd.Nowhere)
            File.Delete(folder);
        // A link needs the data back at the place it points to; otherwise the data returns to the
        // folder's own path, which the deletion above has freed.
        Directory.Move(drive + " not mounted", kind == Odd.Nowhere ? drive : folder);

        Assert.False(app.TapOutside().SwitchAway().Settle().Shows("Saving works again"));
        // The save point just passed found a folder it could write to. The old flow is still
        // there, so the project of this run was not saved over it.
        Assert.Equal("Ten years", app.SavedProject.Flows.Single().Name);
    }

    // The file is whole on a disk that is not connected: to be told that it could not be read, and to move it away, would be wrong.
    [Fact]
    public void A_data_file_that_is_a_link_to_nowhere_at_start_says_where_it_leads_and_its_data_outlives_its_return()
    {
        string file = "", drive = "";
        using var app = TestApp.Start(new Installation(Samples.Project([Samples.Flow("Ten years")]))
        {
            Prepare = machine =>
            {
                file = AppDataSerialization.FilePathIn(machine.Folders);
                drive = Path.Combine(machine.Folders.SharedStorage, "Drive", "ZavData");
                // Only the parent folder is made, so the link itself is in place but the file it
                // names is missing.
                Directory.CreateDirectory(Path.GetDirectoryName(drive)!);
                File.Move(file, drive + " not mounted");
                File.CreateSymbolicLink(file, drive);
            },
        });
        Assert.Contains(app.Texts, text => text.Contains(drive) && text.Contains("connect it again") && text.Contains("Restart"));
        // Advice to move the file away would cost the user the link to data that is whole.
        Assert.DoesNotContain(app.Texts, text => text.Contains("move the file away"));
        Assert.False(app.PressBack().SwitchAway().Settle().Shows("Could not save"));
        app.Machine.TakeErrors();

        File.Move(drive + " not mounted", drive);
        // The data is read at start, so it takes a restart to load it once the link leads
        // somewhere again.
        app.Restart();
        Assert.Equal("Ten years", app.SavedProject.Flows.Single().Name);
        Assert.False(app.Shows(LocalizationManager.GetTranslation(TextKeysHolder.UnreadableDataTitle)));
    }

    [Fact]
    public void The_result_of_a_pop_up_that_is_still_closing_at_quit_is_saved()
    {
        using var app = TestApp.Start().TapNode("Edit Title Button").Fill("Edit Name Input", "2027");

        // The restart comes before the pop-up has finished closing, so the name must be taken over
        // by then and not only when the closing ends.
        app.Hastily(quickly => quickly.PressBack()).Restart();

        Assert.Equal("2027", app.SavedProject.Name);
    }

    [Fact]
    public void A_save_that_fails_at_quit_is_logged_and_fails_the_quit()
    {
        using var app = TestApp.Start();
        string path = AppDataSerialization.FilePathIn(app.Machine.Folders);
        File.Delete(path);
        // A folder under the file's own name makes the write fail at quit.
        Directory.CreateDirectory(path);

        Assert.False(app.Stage.Quit());
        Assert.Single(app.Machine.TakeErrors());
    }
}
