/*
 * Makes saving fail by changing real files and folders, then checks what the user is told, what is
 * logged and what is left on disk. The usual cycle is to break something with FolderFault or Odd,
 * change a value, pass a save point with SaveAndLook, mend the fault and save again. TapOutside
 * closes a notice before the next step, so that a later check sees only what is newly shown.
 * TakeErrors hands over the logged errors and empties the list, so each call counts from the one
 * before.
 */
using Brivant.Data;
using Brivant.Tests.Files;
using static Brivant.Tour.Samples;

namespace Brivant.Tests.Navigation;

public sealed class SavingNoticeTests
{
    private const string NotSaved = "Could not save";
    private const string WorksAgain = "Saving works again";
    /// <summary>
    /// The date in the name falls on a Tuesday, the weekday that StartOnBackupDay sets, so the
    /// backup is due in those tests.
    /// </summary>
    private const string WeeklyBackup = "ZavBackup 13.10.2026.zav";

    /// <summary>
    /// The cases are passed as names, which xUnit can list one by one, and Named finds the fault
    /// again. A fault added to FolderFault.All is tested without a change here.
    /// </summary>
    public static TheoryData<string> Faults => [.. FolderFault.All.Select(fault => fault.Name)];

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_data_folder_that_refuses_is_told_once_and_so_is_its_mending(string faultName)
    {
        var fault = FolderFault.Named(faultName);
        using var app = TestApp.Start(Flow("Read"));
        string file = AppDataSerialization.FilePathIn(app.Machine.Folders);
        string folder = Path.GetDirectoryName(file)!;
        // Kept to show, once the folder is mended, that neither failed save changed the file.
        string before = File.ReadAllText(file);

        fault.Make(folder);
        Rename(app, "Unsaved").SaveAndLook();
        Assert.True(app.Shows(NotSaved));
        Assert.Contains(app.Texts, text => text.Contains(folder) && text.Contains("free space") && text.Contains("do not close"));

        fault.Make(folder);
        // The first notice has to be closed before the title can be edited again. The second
        // failure is logged but brings no second notice.
        Rename(app.TapOutside(), "Still unsaved").SaveAndLook();
        Assert.False(app.Shows(NotSaved));
        Assert.All(app.Machine.TakeErrors(), error => Assert.StartsWith($"{file} could not be saved: ", error));

        fault.Mend(folder);
        Assert.Equal(before, File.ReadAllText(file));
        Assert.True(app.SaveAndLook().Shows(WorksAgain));
        // The name given during the fault was kept in memory and reaches the disk with the first
        // save that works, without being typed again.
        Assert.Equal("Still unsaved", app.SavedProject.Name);
        // One more save, with nothing wrong, must not repeat the good news.
        Assert.False(app.TapOutside().SaveAndLook().Shows(WorksAgain));
    }

    // Free space or access would mend nothing here, so the tip says what would, and names what the user has to look at.
    [Theory]
    [InlineData(Odd.Pipe, "moved away", "")]
    [InlineData(Odd.Folder, "moved away", "")]
    [InlineData(Odd.Endless, "moved away", "")]
    [InlineData(Odd.Nowhere, "connect it again", "gone")]
    public void A_data_file_that_is_no_file_or_a_link_to_nothing_is_told_so_with_what_to_do(
        string kind, string advice, string linkTarget)
    {
        using var app = TestApp.Start(Flow("Read"));
        string file = AppDataSerialization.FilePathIn(app.Machine.Folders);
        // The app is already running with its data read, so only the next save meets what is put
        // in the file's place.
        File.Delete(file);
        Odd.Make(file, kind);

        Assert.True(Rename(app, "Unsaved").SaveAndLook().Shows(NotSaved));
        // For a link the tip has to name the place it leads to, here the path ending in "gone",
        // and not just the link.
        string shown = Path.Combine(Path.GetDirectoryName(file)!, linkTarget);
        Assert.Contains(app.Texts, text =>
            text.Contains(Path.GetFileName(file)) && text.Contains(shown) && text.Contains(advice) && !text.Contains("free space"));
        // The failed save must leave what stands there as it is, not replace it with a plain file.
        Assert.Equal(kind, Odd.KindOf(file));
        Assert.All(app.Machine.TakeErrors(), error => Assert.StartsWith($"{file} could not be saved: ", error));
    }

    [Theory]
    [InlineData("Backups", "ZavBackup 13.10.2026.zav")]
    [InlineData("Export", "ZavBackup 13.10.2026.csv")]
    public void A_weekly_backup_that_cannot_be_made_is_told_and_made_at_a_later_save(string folderName, string fileName)
    {
        using var app = StartOnBackupDay();
        // The backup is made of two files in two folders, and the cases break one folder at a
        // time. The data folder stays usable, which is why the notice has to say that the data
        // itself is saved.
        string folder = Path.Combine(app.Machine.Folders.SharedStorage, "Brivant", folderName);

        FolderFault.FileInItsPlace.Make(folder);
        Assert.True(app.SaveAndLook().Shows(NotSaved));
        Assert.Contains(app.Texts, text => text.Contains(fileName) && text.Contains(folder) && text.Contains("itself is saved"));
        Assert.Equal("Read", app.SavedProject.Flows.Single().Name);
        // One error for each failing pass: this call empties the list, so the same check after the
        // next save counts that pass alone.
        Assert.Single(app.Machine.TakeErrors());

        // The pass itself saved all else, which is no news while its backup still fails.
        Assert.False(app.TapOutside().SaveAndLook().Shows(WorksAgain));
        Assert.Single(app.Machine.TakeErrors());

        FolderFault.FileInItsPlace.Mend(folder);
        // Nothing was edited since the last save, so this also shows that a missed backup is tried
        // again without new data to write.
        Assert.True(app.TapOutside().SaveAndLook().Shows(WorksAgain));
        Assert.True(File.Exists(Path.Combine(folder, fileName)));
    }

    // On the weekly backup's day the pass is told only once its backup has been written elsewhere.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Settings_that_cannot_be_saved_are_told_like_the_data_and_saved_once_their_folder_mends(bool onBackupDay)
    {
        using var app = (onBackupDay ? StartOnBackupDay() : TestApp.Start(Flow("Read"))).OpenSettings();
        string folder = app.Machine.Folders.PersistentData;
        string settings = Path.Combine(folder, JsonSettingsStore.FileName);

        FolderFault.ReadOnly.Make(folder);
        // Switching the theme gives the settings file something new to write; the project itself
        // is not changed.
        Assert.True(app.Tap("Dark theme").SaveAndLook().Shows(NotSaved));
        Assert.Contains(app.Texts, text => text.Contains(JsonSettingsStore.FileName) && text.Contains(folder));
        Assert.False(app.TapOutside().SaveAndLook().Shows(WorksAgain));
        Assert.All(app.Machine.TakeErrors(), error => Assert.StartsWith($"{settings} could not be saved: ", error));
        // The old settings must still be on disk. The same text appears after the mending although
        // the switch is not tapped again, so the choice was held in memory meanwhile.
        Assert.DoesNotContain("\"DarkTheme\": 1", File.ReadAllText(settings));

        FolderFault.ReadOnly.Mend(folder);
        Assert.True(app.TapOutside().SaveAndLook().Shows(WorksAgain));
        Assert.Contains("\"DarkTheme\": 1", File.ReadAllText(settings));
    }

    [Fact]
    public void A_file_written_after_the_data_that_fails_says_the_data_is_saved_and_the_data_failing_next_is_told_anew()
    {
        // In place from the start: a file that holds what was read is not written again, and so does not fail.
        using var app = TestApp.Start(new Installation(Project([Flow("Read")]))
        {
            // A folder takes the name of a file that is written after the data file, so the data
            // is saved and only the later write fails.
            Prepare = machine => Directory.CreateDirectory(Path.Combine(machine.Folders.PersistentData, "Data", "data")),
        });
        string folder = Path.GetDirectoryName(AppDataSerialization.FilePathIn(app.Machine.Folders))!;

        Assert.True(Rename(app, "Saved").SaveAndLook().Shows(NotSaved));
        Assert.Contains(app.Texts, text => text.StartsWith("In the place of data stands a folder") && text.Contains("itself is saved"));
        Assert.Equal("Saved", app.SavedProject.Name);

        // Now the data file fails as well. A notice was already given for the other file, but that
        // one said the data was saved, so this worse news must be told and not held back as a
        // repeat.
        FolderFault.FullDisk.Make(folder);
        Assert.True(Rename(app.TapOutside(), "Unsaved").SaveAndLook().Shows(NotSaved));
        Assert.Contains(app.Texts, text => text.Contains(folder) && text.Contains("do not close"));
        Assert.Equal("Saved", app.SavedProject.Name);
        app.Machine.TakeErrors();
    }

    [Fact]
    public void A_notice_waits_for_the_open_dialog_and_one_that_came_true_meanwhile_is_dropped()
    {
        // A name typed into the open dialog is saved, and gives each save something to write.
        using var app = TestApp.Start(Flow("Read")).TapNode("Edit Title Button").Fill("Edit Name Input", "Typed");
        string folder = Path.GetDirectoryName(AppDataSerialization.FilePathIn(app.Machine.Folders))!;

        FolderFault.ReadOnly.Make(folder);
        // The save fails behind the dialog, and the notice appears only when PressBack closes it.
        Assert.False(app.SaveAndLook().Shows(NotSaved));
        Assert.True(app.PressBack().Shows(NotSaved));

        FolderFault.ReadOnly.Mend(folder);
        Assert.True(app.TapOutside().SaveAndLook().Shows(WorksAgain));

        // The text differs from the first one, so that the next save again has something to write.
        app.TapOutside().TapNode("Edit Title Button").Fill("Edit Name Input", "Typed again");
        FolderFault.ReadOnly.Make(folder);
        app.SaveAndLook();
        FolderFault.ReadOnly.Mend(folder);
        // The fault came and went while the dialog was open. When it closes, neither the failure
        // nor the recovery is still worth telling.
        app.SaveAndLook().PressBack();
        Assert.False(app.Shows(NotSaved) || app.Shows(WorksAgain));
        // One error for each of the two failing saves: the dropped notice is still logged.
        Assert.Equal(2, app.Machine.TakeErrors().Length);
    }

    [Fact]
    public void Quitting_while_saving_fails_leaves_the_last_saved_file_and_names_it_in_the_log()
    {
        using var app = TestApp.Start(Flow("Read"));
        string file = AppDataSerialization.FilePathIn(app.Machine.Folders);
        string before = File.ReadAllText(file);

        string folder = Path.GetDirectoryName(file)!;
        FolderFault.ReadOnly.Make(folder);
        // Quit makes a last attempt to save and returns false when it fails.
        Assert.False(Rename(app, "Unsaved").Stage.Quit());

        Assert.StartsWith($"{file} could not be saved: ", Assert.Single(app.Machine.TakeErrors()));
        FolderFault.ReadOnly.Mend(folder);
        Assert.Equal(before, File.ReadAllText(file));
    }

    [Fact]
    public void The_weekly_backup_is_written_while_the_window_goes_on()
    {
        using var app = StartOnBackupDay();
        string backup = Path.Combine(AppBackupSerialization.BackupsPath, WeeklyBackup);
        // Inside this block the backup has begun but is held up. The disposal of slow at its end
        // lets the write go on, so Settle has to come after the block.
        using (var slow = new SlowFlushElsewhere())
        {
            // The data file is saved first, and the backup begins as that save is taken in.
            app.SwitchAway().Frames(1);
            Assert.True(slow.Reached());
            // The backup must not be seen under its final name before it is complete.
            Assert.False(File.Exists(backup));
        }

        app.Settle();
        Assert.Equal(File.ReadAllText(AppDataSerialization.FilePathIn(app.Machine.Folders)), File.ReadAllText(backup));
        Assert.Equal(WeeklyBackup, AppCurrentSettings.LastAutoBackup);
    }

    /// <summary>
    /// With true the quit comes while the backup is already being written; with false the quit
    /// itself has to save the data and make the backup.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_quit_while_the_weekly_backup_is_written_keeps_it_whole_and_known(bool savedBefore)
    {
        using var app = StartOnBackupDay();
        string table = Path.Combine(AppBackupSerialization.ExportPath, "ZavBackup 13.10.2026.csv");
        using (var slow = new SlowFlushElsewhere())
        {
            if (savedBefore)
            {
                app.SwitchAway().Frames(1);
                Assert.True(slow.Reached());
            }

            // The restart happens while the write is still slowed, so quitting has to wait for the
            // backup and not cut it off.
            app.Restart();
        }

        string data = File.ReadAllText(AppDataSerialization.FilePathIn(app.Machine.Folders));
        Assert.Equal(data, File.ReadAllText(Path.Combine(AppBackupSerialization.BackupsPath, WeeklyBackup)));
        // Writes a fresh table from the same data, so the backup's table is compared with the
        // app's own output and not with a fixed text.
        CsvBuilder.GenerateNewCsv();
        Assert.Equal(File.ReadAllText(CsvBuilder.FilePath), File.ReadAllText(table));
        // Read after the restart, so the name of the last backup must have been saved and not only
        // held in memory.
        Assert.Equal(WeeklyBackup, AppCurrentSettings.LastAutoBackup);
        Assert.Empty(app.Machine.TakeErrors());
    }

    /// <summary>
    /// Both settings are in place before the app starts, so its first save point already finds the
    /// backup due.
    /// </summary>
    private static TestApp StartOnBackupDay() =>
        TestApp.Start(new Installation(Project([Flow("Read")]))
        {
            Prepare = machine =>
            {
                machine.Settings.Set("AutoBackupOn", 1);
                machine.Settings.Set("AutoBackup", (int)DayOfWeek.Tuesday);
            },
        });

    // As when the disk that holds the data is taken away: neither its space nor the right to write is to be checked.
    [Fact]
    public void A_data_file_whose_link_leads_nowhere_names_where_it_led_and_saves_once_that_is_back()
    {
        using var app = TestApp.Start(Flow("Read"));
        string file = AppDataSerialization.FilePathIn(app.Machine.Folders);
        string disk = Directory.CreateDirectory(Path.Combine(app.Machine.Folders.SharedStorage, "disk")).FullName;
        string kept = Path.Combine(disk, Path.GetFileName(file));
        File.Move(file, kept);
        File.CreateSymbolicLink(file, kept);

        // Renaming the folder leaves the link pointing at nothing, while the data survives under
        // the other name.
        Directory.Move(disk, disk + " away");
        Rename(app, "Unsaved").SaveAndLook();
        Assert.Contains(app.Texts, text => text.Contains("is a link to a place that is not there") && text.Contains(kept)
            && text.Contains("do not close") && !text.Contains("free space"));
        Assert.Single(app.Machine.TakeErrors());

        Directory.Move(disk + " away", disk);
        Assert.True(app.TapOutside().SaveAndLook().Shows(WorksAgain));
        // The link still leads to the same place and the new name is read through it, so the save
        // wrote to the target and did not put a plain file where the link was.
        Assert.Equal(("Unsaved", kept), (app.SavedProject.Name, new FileInfo(file).LinkTarget));
    }

    /// <summary>
    /// Closing the dialog with back accepts the name, it does not cancel it. No notice may be open,
    /// hence the TapOutside before later calls.
    /// </summary>
    private static TestApp Rename(TestApp app, string name) =>
        app.TapNode("Edit Title Button").Fill("Edit Name Input", name).PressBack();

}

/// <summary>
/// Leaving the window is what makes the app save; settling afterwards gives a notice time to appear
/// before the caller looks for it.
/// </summary>
internal static class SavePoints
{
    /// <summary>Goes to another window and back, and looks at what the app shows then.</summary>
    public static TestApp SaveAndLook(this TestApp app) => app.SwitchAway().Settle();
}
