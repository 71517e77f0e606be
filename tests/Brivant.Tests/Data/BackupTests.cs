/*
 * Exercises backups from end to end: those made by hand, those made weekly on saving, loading one
 * back, and the rules for their file names. The tests work on real files in the folders of the
 * test machine and move its clock instead of waiting. Most weekly tests begin with
 * StartWithWeeklyBackup and then call BackupsAfterSaving, which moves the clock, saves and lists
 * the folder. Clock, settings and folder carry over between those calls and across a new Start, so
 * the order of the steps matters.
 */
using System.Text;
using Brivant.Data;
using Brivant.Tests.Files;
using static Brivant.Data.AppBackupSerialization;

namespace Brivant.Tests.Data;

public sealed class BackupTests : DataTest
{
    /// <summary>
    /// JSON that stops in the middle, so that it cannot be parsed.
    /// </summary>
    private const string Broken = "{\"FlowGroups\":[";
    /// <summary>
    /// 13 October 2026 is a Tuesday, the day that the weekly tests choose.
    /// </summary>
    private const string FirstWeek = "ZavBackup 13.10.2026.zav";

    [Fact]
    public void A_backup_is_made_listed_loaded_and_removed()
    {
        Start(Sound);
        CreateFile("one.zav");
        string folder = Path.Combine(Machine.Folders.SharedStorage, "Brivant", "Backups");
        // A file without the extension is still listed, whereas the temporary one beside it is
        // not.
        File.WriteAllText(Path.Combine(folder, "x"), "");
        File.WriteAllText(Path.Combine(folder, ".brivant-tmp"), Broken);
        Assert.Equal(["one.zav", "x"], LoadBackups());

        AppData.ClearData();
        Assert.True(AppData.LoadNewData(GetPathToFile("one.zav")));
        Assert.Equal(Sound, Saved());

        RemoveFile("one.zav");
        Assert.Equal(["x"], LoadBackups());
    }

    [Fact]
    public void A_copy_of_the_data_set_keeps_it_as_it_stood_while_the_original_changes()
    {
        var data = Samples.Showcase();
        string before = Encoding.UTF8.GetString(AppDataSerialization.Serialize(data));
        var copy = data.Copy();

        // The changes reach into each level: a flow's fields, its dictionary and reminders, an
        // archived flow, the project's array and the lists of the data set. A copy that shared any
        // of these would serialize differently afterwards.
        var (project, flow) = (data.FlowGroups[0], data.FlowGroups[0].Flows[1]);
        (flow.Name, flow.GoalInt, flow.GoalData[flow.GoalData.Keys.First()], flow.Reminders![1]) = ("Changed", 1, 1, new(9, 0));
        project.ArchivedFlows[0].GoalData.Clear();
        (project.Name, project.Flows) = ("Changed", project.Flows[..1]);
        (data.MainFlowGroupId, data.ColorMarkers[0]) = (99, "Changed");
        data.PaletteDays.Clear();

        Assert.Equal(before, Encoding.UTF8.GetString(AppDataSerialization.Serialize(copy)));
    }

    /// <summary>
    /// Null stands for a file that does not exist. The others go from blank text over valid JSON
    /// without a project to a project whose only flow is null.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(" ")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("""{"FlowGroups":[]}""")]
    [InlineData("""{"FlowGroups":[{"Flows":[null]}]}""")]
    [InlineData(Broken)]
    public void A_backup_without_a_sound_project_changes_nothing(string? content)
    {
        Start(Sound);
        string path = GetPathToFile("bad.zav");
        if (content is not null)
            AtomicFile.Write(path, content);

        Assert.False(AppData.LoadNewData(path));
        Assert.Contains(path, Assert.Single(Machine.TakeErrors()));
        // The app's own data file was readable, so a bad backup must not mark it as unreadable.
        Assert.Equal((null, Sound), (AppData.UnreadableFilePath, Saved()));
    }

    [Fact]
    public void Only_a_backup_that_loads_moves_the_unreadable_file_aside_and_lifts_the_block()
    {
        Start(Broken);
        AppData.ClearData();
        Assert.False(AppData.LoadNewData(GetPathToFile("good.zav")));
        // One error comes from the start and one from the missing backup. The broken text is still
        // in place, so neither clearing the data nor the failed load has written over it.
        Assert.Equal((2, Broken), (Machine.TakeErrors().Length, Saved()));

        AtomicFile.Write(GetPathToFile("good.zav"), Sound);
        Assert.True(AppData.LoadNewData(GetPathToFile("good.zav")));
        Assert.Equal((null, Sound, Broken), (AppData.UnreadableFilePath, Saved(), File.ReadAllText(DataFile + ".unreadable")));
    }

    [Fact]
    public void The_weekly_backup_is_made_once_on_its_day_and_replaces_the_one_before()
    {
        Start(Sound);
        AppCurrentSettings.AutoBackup = DayOfWeek.Tuesday;
        // The day alone does nothing while the switch is off.
        Assert.Empty(BackupsAfterSaving(daysLater: 0));

        AppCurrentSettings.AutoBackupOn = true;
        Assert.Equal([FirstWeek], BackupsAfterSaving(daysLater: 0));
        // The changed name would show in a second backup. That the file still equals Sound below
        // proves that it was not written again that week.
        Group.Name = "Later";
        Assert.Equal([FirstWeek], BackupsAfterSaving(daysLater: 0));
        Assert.Equal([FirstWeek], BackupsAfterSaving(daysLater: 1));
        Assert.Equal(Sound, File.ReadAllText(GetPathToFile(FirstWeek)));

        // 1 + 20 days make three whole weeks after 13 October, which is again a Tuesday.
        Assert.Equal(["ZavBackup 3.11.2026.zav"], BackupsAfterSaving(daysLater: 20));
        string[] tables = Directory.GetFiles(Path.Combine(Machine.Folders.SharedStorage, "Brivant", "Export"));
        // The older backup is gone, but the table exported with it stays.
        Assert.Equal(["ZavBackup 13.10.2026.csv", "ZavBackup 3.11.2026.csv"], tables.Select(Path.GetFileName).Order());
    }

    [Theory]
    [InlineData(Broken)]
    [InlineData(" ")]
    public void The_last_good_backup_outlives_a_failed_write_and_an_unreadable_data_file(string unreadable)
    {
        StartWithWeeklyBackup();
        AppData.Save();
        // A folder that bears the name of the next backup makes its write fail. The earlier backup
        // must survive that, so it may be removed only after the new one has been written.
        var obstacle = Directory.CreateDirectory(GetPathToFile("ZavBackup 20.10.2026.zav"));
        Assert.True(AtomicFile.IsRefusal(Record.Exception(() => BackupsAfterSaving(daysLater: 7))));
        Assert.Equal([FirstWeek], LoadBackups());

        obstacle.Delete();
        Start(unreadable);
        Assert.Single(Machine.TakeErrors());
        // It is still the 20th and the backup is due, but with an unreadable data file none is
        // made and the old one stays. The sound file below then brings it about.
        Assert.Equal([FirstWeek], BackupsAfterSaving(daysLater: 0));

        Start(Sound);
        Assert.Equal(["ZavBackup 20.10.2026.zav"], BackupsAfterSaving(daysLater: 0));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void The_last_backup_of_a_data_file_that_went_missing_is_never_replaced(int daysLater)
    {
        StartWithWeeklyBackup();
        AppData.Save();
        File.Delete(DataFile);

        // Starts without a data file, so what is saved from here on is not the data that the first
        // backup holds. The second start checks that the protection outlasts a restart.
        Start();
        BackupsAfterSaving(daysLater);
        Start();
        // Both cases come to 14 days here and to 21 with the last step, hence 3 November. Backups
        // made in between may replace one another, but not the first.
        BackupsAfterSaving(daysLater: 14 - daysLater);

        Assert.Equal([FirstWeek, "ZavBackup 3.11.2026.zav"], BackupsAfterSaving(daysLater: 7));
        Assert.Equal(Sound, File.ReadAllText(GetPathToFile(FirstWeek)));
    }

    [Fact]
    public void The_weekly_backup_waits_for_a_backup_that_is_still_being_written_in_the_folder()
    {
        StartWithWeeklyBackup();
        using (var slow = new SlowFlushElsewhere())
        {
            CreateFileInBackground("mine.zav", written => written());
            // Makes sure that the other write is under way before the save, or the two would not
            // overlap and the test would prove nothing.
            Assert.True(slow.Reached());
            AppData.Save();
        }

        Assert.Equal(["mine.zav", FirstWeek], LoadBackups());
        Assert.Equal(Sound, File.ReadAllText(GetPathToFile("mine.zav")));
    }

    [Fact]
    public void A_weekly_backup_whose_name_differs_only_in_case_is_kept()
    {
        // Where the file system ignores case the two names are one file, which replacing and then removing would lose.
        const string Earlier = "zavbackup 13.10.2026.zav";
        StartWithWeeklyBackup();
        CreateFile(Earlier);
        Machine.Settings.Set("LastAutoBackup", Earlier);
        // Only the earlier spelling may be listed, with no second file beside it.
        Assert.Equal([Earlier], BackupsAfterSaving(daysLater: 0));
        Assert.Equal(Sound, File.ReadAllText(GetPathToFile(Earlier)));
    }

    // The name of the one before comes from the settings, which anyone may change.
    [Theory]
    [InlineData("mine.zav", false)]
    [InlineData("ZavBackup 13.10.2026 (2).zav", false)]
    [InlineData("ZavBackup 6.10.2026.zav.zav", false)]
    [InlineData("ZavBackup 6.10.2026.zav", true)]
    public void The_weekly_backup_removes_only_a_file_that_it_made(string before, bool isLink)
    {
        StartWithWeeklyBackup();
        string elsewhere = Path.Combine(Machine.Folders.SharedStorage, "mine");
        Directory.CreateDirectory(BackupsPath);
        // The link has a name that a weekly backup could have, so only its being a link sets it
        // apart. The other names differ from the pattern.
        File.WriteAllText(isLink ? elsewhere : GetPathToFile(before), "mine");
        if (isLink)
            File.CreateSymbolicLink(GetPathToFile(before), elsewhere);
        Machine.Settings.Set("LastAutoBackup", before);

        // Sorted without regard to case, as the listing is: "mine.zav" comes before "ZavBackup".
        Assert.Equal(new[] { before, FirstWeek }.Order(StringComparer.OrdinalIgnoreCase), BackupsAfterSaving(daysLater: 0));
        Assert.Equal("mine", File.ReadAllText(GetPathToFile(before)));
        Assert.Contains(before, Assert.Single(Machine.TakeErrors()));
        // The setting moves on to the new backup although the file before it was kept.
        Assert.Equal(FirstWeek, AppCurrentSettings.LastAutoBackup);
    }

    [Theory]
    [InlineData(".")]
    [InlineData("..")]
    public void Neither_this_folder_nor_the_one_above_is_taken_for_a_backup(string name)
    {
        StartWithWeeklyBackup();
        // The folder has to exist first, or the last check could fail for the wrong reason.
        Directory.CreateDirectory(BackupsPath);
        Assert.Throws<IOException>(() => GetPathToFile(name));
        Assert.Throws<IOException>(() => RemoveFile(name));
        Assert.True(Directory.Exists(BackupsPath));
    }

    [Fact]
    public void No_name_reaches_a_file_outside_the_folder()
    {
        StartWithWeeklyBackup();
        // An absolute path and one that climbs out with "..": combined with the folder, both would
        // lead to the data file.
        foreach (string name in new[] { DataFile, Path.GetRelativePath(BackupsPath, DataFile) })
        {
            Machine.Settings.Set("LastAutoBackup", name);
            AppData.Save();
            Assert.Throws<IOException>(() => RemoveFile(name));
            Assert.Throws<IOException>(() => CreateFile(name));
            Assert.True(File.Exists(DataFile));
        }
    }

    /// <summary>
    /// Characters that some system forbids become underscores, and a separator refuses the whole
    /// name. Device names are judged by the part before the first dot, whatever the case and
    /// trailing spaces, so "lpt9 .txt" gets an underscore in front while "Conrad" stays as it is.
    /// </summary>
    [Theory]
    [InlineData("", "ZavBackup.zav")]
    [InlineData(" März 读 ", " März 读 .zav")]
    [InlineData("..", "...zav")]
    [InlineData("C:what?\n", "C_what__.zav")]
    [InlineData("nul", "_nul.zav")]
    [InlineData("Com1.old", "_Com1.old.zav")]
    [InlineData("Conrad", "Conrad.zav")]
    [InlineData("lpt9 .txt", "_lpt9 .txt.zav")]
    [InlineData("end. ", "end. .zav")]
    [InlineData("<a|b>", "_a_b_.zav")]
    [InlineData("../up", null)]
    [InlineData(@"..\up", null)]
    public void A_typed_name_becomes_plain_on_every_system(string typed, string? fileName) =>
        Assert.Equal(fileName, BackupName.FromTyped(typed));

    /// <summary>
    /// The limit is 255 bytes of UTF-8, extension included. 旅 takes 3 bytes: 83 of them make 249 +
    /// 4 = 253, and 84 make 256. For "a" the border lies between 251 + 4 = 255 and 256.
    /// </summary>
    [Theory]
    [InlineData("旅", 83, false)]
    [InlineData("旅", 84, true)]
    [InlineData("a", 251, false)]
    [InlineData("a", 252, true)]
    public void A_name_too_long_for_any_file_system_is_refused(string part, int times, bool refused)
    {
        string typed = string.Concat(Enumerable.Repeat(part, times));
        Assert.Equal(refused ? null : typed + ".zav", BackupName.FromTyped(typed));
    }

    private void StartWithWeeklyBackup()
    {
        Start(Sound);
        (AppCurrentSettings.AutoBackupOn, AppCurrentSettings.AutoBackup) = (true, DayOfWeek.Tuesday);
    }

    /// <summary>
    /// The days add up over the calls of a test, and 0 saves again on the same day.
    /// </summary>
    private List<string> BackupsAfterSaving(int daysLater)
    {
        Machine.Now = Machine.Now.AddDays(daysLater);
        AppData.Save();
        return LoadBackups();
    }
}
