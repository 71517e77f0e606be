/*
 * Checks that loading and saving keep the user's data whole when the file system is in an odd
 * state. Most tests start a run on known content, put a link, an odd object or a failing step in
 * the way, then compare the file, the data in memory and the reported errors with what was there
 * before. Saved() writes the data in memory out and reads it back, so comparing it with Sound
 * checks both at once. Errors pile up in Machine until TakeErrors collects them, so a test that
 * expects one must first clear those from its start.
 */
using Brivant.Data;
using Brivant.Tests.Files;
using static Brivant.Data.AppBackupSerialization;

namespace Brivant.Tests.Data;

/// <summary>The data file and the backups where they are links, where something else stands in their place, or a step fails.</summary>
public sealed class OddFileTests : DataTest
{
    private string Elsewhere => Directory.CreateDirectory(Path.Combine(Machine.Folders.SharedStorage, "Synced")).FullName;

    [Fact]
    public void A_data_file_that_is_a_link_stays_one_and_its_target_is_saved()
    {
        string target = Path.Combine(Elsewhere, "ZavData");
        AtomicFile.Write(target, Sound);
        Directory.CreateDirectory(Path.GetDirectoryName(DataFile)!);
        // The link is relative, so a save has to resolve it from the link's own folder and not
        // from the working directory.
        File.CreateSymbolicLink(DataFile, Path.GetRelativePath(Path.GetDirectoryName(DataFile)!, target));
        Start();

        Group.Name = "Ours";
        AppData.SaveDataFileNow();
        Assert.Equal(Edited("Mine", "Ours"), File.ReadAllText(target));
        Assert.Equal($"a link to {new FileInfo(DataFile).LinkTarget}", Odd.KindOf(DataFile));
        // A single file here shows that the save left no temporary file beside the target.
        Assert.Equal([target], Directory.GetFiles(Elsewhere));
    }

    [AttributesFact]
    public void Private_files_stay_private_and_a_second_name_of_the_data_file_gets_each_save()
    {
        Start(Sound);
        string settings = Path.Combine(Machine.Folders.PersistentData, JsonSettingsStore.FileName);
        string other = Path.Combine(Elsewhere, "ZavData");
        Odd.Tool("chmod", "600", DataFile, settings);
        // A hard link is a second name for the same file. A save that renamed a new file into
        // place would leave this name with the old content.
        Odd.Tool("ln", DataFile, other);
        var before = (Odd.Access(DataFile), Odd.Access(settings));

        Group.Name = "Ours";
        AppData.SaveDataFileNow();
        Machine.Settings.Set("a", 1);
        Assert.Equal(before, (Odd.Access(DataFile), Odd.Access(settings)));
        Assert.Equal(Edited("Mine", "Ours"), File.ReadAllText(other));
    }

    [Theory]
    [MemberData(nameof(Odd.NoDataFile), MemberType = typeof(Odd))]
    public void A_backup_that_is_no_readable_file_changes_nothing(string kind)
    {
        Start(Sound);
        string path = GetPathToFile("odd.zav");
        Odd.Make(path, kind);
        string before = Odd.Snapshot(path);

        Assert.False(AppData.LoadNewData(path));
        Assert.Contains(path, Assert.Single(Machine.TakeErrors()));
        // Saving after the refusal shows that the data in memory is untouched too, and the
        // snapshot that the odd object was not altered.
        Assert.Equal((Sound, before), (Saved(), Odd.Snapshot(path)));
    }

    [Fact]
    public void A_backup_with_a_misspelt_member_loses_none_of_the_data_by_loading()
    {
        Start(Sound);
        string path = GetPathToFile("old.zav");
        // The file is still valid JSON. Loading it without complaint would drop the archived flow,
        // so it has to be refused as a whole.
        AtomicFile.Write(path, Edited("ArchivedFlows", "ArchivedFlowz"));
        Assert.False(AppData.LoadNewData(path));
        Assert.Single(Machine.TakeErrors());
        Assert.Equal(Sound, Saved());
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_step_of_a_backup_load_that_fails_once_changes_nothing_and_the_next_try_loads(string step)
    {
        Start("{ broken");
        // Clears the error from starting on a broken file, so that Assert.Single below sees the
        // load's error alone.
        Machine.TakeErrors();
        AtomicFile.Write(GetPathToFile("good.zav"), Sound);

        using (var failing = new FailingStep(Enum.Parse<FileStep>(step)))
        {
            bool loaded = AppData.LoadNewData(GetPathToFile("good.zav"));
            // A load need not pass through every step. Where it never meets the failing one, it
            // must succeed.
            Assert.Equal(!failing.Reached, loaded);
            if (failing.Reached)
            {
                Assert.Contains(step, Assert.Single(Machine.TakeErrors()));
                // After a failed load the unreadable file stays in place and stays marked as such,
                // and the run goes on with its starting group, "My year".
                Assert.Equal((DataFile, "{ broken", "My year"), (AppData.UnreadableFilePath, File.ReadAllText(DataFile), Group.Name));
            }
        }

        Assert.True(AppData.LoadNewData(GetPathToFile("good.zav")));
        // Loading over an unreadable file keeps its content under a second name. This holds
        // whether the first or the second try did the load.
        Assert.Equal((Sound, "{ broken"), (Saved(), File.ReadAllText(DataFile + ".unreadable")));
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_step_of_a_save_that_fails_once_keeps_the_saved_data_whole_and_the_next_save_holds(string step)
    {
        Start(Sound);
        Group.Name = "Ours";
        using (var failing = new FailingStep(Enum.Parse<FileStep>(step)))
        {
            // The file is read once it is written, to see that it holds what was written; where that look fails, the save
            // has written all the same, and the next save looks again.
            var refusal = Record.Exception(AppData.SaveDataFileNow);
            bool lookAfter = step is nameof(FileStep.Open) or nameof(FileStep.Read);
            // A step the save never gets to leaves Reached false, and then the save must go
            // through without an exception.
            Assert.Equal(failing.Reached && !lookAfter, refusal is IOException);

            // The folder is flushed after the rename: the new file is whole, but a power cut might yet bring the old one back.
            bool renamed = lookAfter || step == nameof(FileStep.FlushFolder);
            Assert.Equal(failing.Reached && !renamed ? Sound : Edited("Mine", "Ours"), File.ReadAllText(DataFile));
        }

        // With the failure over, the save succeeds, and the count of 1 shows that the failed try
        // left no temporary file behind.
        Assert.Equal((Edited("Mine", "Ours"), 1), (Saved(), Directory.GetFiles(Path.GetDirectoryName(DataFile)!).Length));
    }

    [Fact]
    public void What_a_killed_save_left_behind_is_removed_at_the_next_start()
    {
        Start(Sound);
        CreateFile("one.zav");
        // The export folder is created here so that a leftover can be put in it.
        string[] folders = [Path.GetDirectoryName(DataFile)!, BackupsPath, Directory.CreateDirectory(ExportPath).FullName];
        foreach (string folder in folders)
            File.WriteAllText(Path.Combine(folder, ".brivant-tmp"), "half");

        // Start gets no content, so the test itself writes no data file that could take the
        // leftover away: only the start of the run can remove it.
        Start();
        Assert.Equal([DataFile, GetPathToFile("one.zav")], folders.SelectMany(Directory.GetFiles).Order());
    }

    // By name, since the steps are the engine's own.
    public static TheoryData<string> Steps() => [.. Enum.GetNames<FileStep>()];
}
