/*
 * Drives the running app while its data file is changed from outside, then checks what the app
 * shows, what the file holds and what is kept beside it under the suffix AppData.ChangedElsewhere.
 * Start sets up a project with the flows Read and Run and hands back the path that the app opens
 * and the path that really holds the content. Edited forms the other program's version from the
 * text on disk, and Write puts it there. The change is noticed at a save point, which the tests
 * reach with SwitchAway. Tests that set the static hook FileFaults.BeforeStep clear it in a
 * finally block, as it would otherwise outlive them.
 */
using System.Text;
using Brivant.Data;
using static Brivant.Tour.Samples;

namespace Brivant.Tests.Data;

/// <summary>Another program writes the data file while the app is open, as a sync tool does with a file in its folder.</summary>
public sealed class ChangedElsewhereTests
{
    /// <summary>
    /// The tests look for this text to tell a reported change from a save that went by quietly.
    /// </summary>
    private const string Title = "Changed by another program";
    private const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    /// <summary>
    /// Replaced moves a finished file over the path, InPlace empties and refills the same file.
    /// ThroughLink makes the app's path a symbolic link in Start; from then on Write treats it like
    /// Replaced, only on the link's target.
    /// </summary>
    private const string Replaced = "replaced", InPlace = "rewritten in place", ThroughLink = "replaced behind a link";

    public static TheoryData<string> Ways => [Replaced, InPlace, ThroughLink];

    // Stamp known, exists, file as known, data as known, file readable, file means the data, data unsaved.
    [Theory]
    [InlineData(SaveStep.Nothing, true, true, false, true, false, false, false)]
    [InlineData(SaveStep.Write, true, true, false, false, false, false, true)]
    [InlineData(SaveStep.WriteRemoved, false, false, false, true, false, false, false)]
    [InlineData(SaveStep.TakeStamp, false, true, true, true, false, false, false)]
    [InlineData(SaveStep.TakeStampAndWrite, false, true, true, false, false, false, true)]
    [InlineData(SaveStep.TakeTheirs, false, true, false, false, true, true, true)]
    [InlineData(SaveStep.ReadIn, false, true, false, false, true, false, false)]
    [InlineData(SaveStep.CopyAsideAndWrite, false, true, false, false, true, false, true)]
    [InlineData(SaveStep.CopyAsideAndWrite, false, true, false, true, false, false, false)]
    public void A_save_writes_only_what_differs_and_loses_neither_version(
        SaveStep step, bool stampKnown, bool exists, bool theirsAsKnown, bool oursAsKnown, bool readable, bool same, bool unsaved) =>
        Assert.Equal(step, SaveChain.Decide(new(stampKnown, exists, theirsAsKnown, oursAsKnown, readable, same, unsaved)));

    /// <summary>
    /// Two rounds for each way. In the first nothing is unsaved, so the other version is read in.
    /// In the second a rename is unsaved, so the app's data goes into the file and the other
    /// version to the path in aside.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ways))]
    public void Another_programs_version_is_read_in_where_nothing_was_unsaved_and_kept_beside_the_file_where_something_was(
        string way)
    {
        using var app = Start(way, out string file, out string written);
        string aside = file + AppData.ChangedElsewhere;

        Write(written, way, Edited(written, "\"Run\"", "\"Run far\""));
        app.SwitchAway().Settle();
        Assert.Equal(["Read", "Run far"], app.ListedFlows);
        Assert.Contains(app.Texts, text => text.Contains("shows that version") && text.Contains(file));
        Assert.Equal(["Read", "Run far"], app.SavedProject.Flows.Select(flow => flow.Name));

        // The rename stays in memory for now: the other version made on the next line still
        // carries the name My year.
        app.PressBack().TapNode("Edit Title Button").Fill("Edit Name Input", "Ours").PressBack();
        Write(written, way, Edited(written, "\"Read\"", "\"Read more\""));
        // Set after the write, because the move in Write brings in a new file with permissions of
        // its own. The copy kept beside the file must take these over.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(written, Private);
        app.SwitchAway().Settle();
        Assert.Contains(app.Texts, text => text.Contains("unsaved changes") && text.Contains(file) && text.Contains(aside));
        // The versions are not merged. The file gets the app's data whole, with Read unchanged,
        // and the copy holds the other version whole, with the old project name.
        Assert.Equal("Ours: Read, Run far", Summary(app.SavedProject));
        Assert.Equal("My year: Read more, Run far", Summary(AppDataSerialization.LoadDataFromFile(aside)!.FlowGroups[0]));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(Private, File.GetUnixFileMode(aside));
        Assert.Equal(["Read", "Run far"], app.ListedFlows);

        // The app's own saves are not taken for another program's.
        app.PressBack().SwitchAway().Settle();
        Assert.False(app.Shows(Title));
        // The plain name is taken since the second round, so a further copy would need another
        // one.
        Assert.False(File.Exists(aside + "-2"));
        // Saving has to go through the link to its target. A file moved over the link itself would
        // leave a plain file here, whose LinkTarget is null.
        Assert.Equal(way == ThroughLink, new FileInfo(file).LinkTarget is not null);
    }

    /// <summary>
    /// A null content stands for a removed file, and a null in kept means that no copy is expected.
    /// An empty file is still a version and is kept as an empty copy.
    /// </summary>
    [Theory]
    [InlineData("{ broken", "cannot read that version", "{ broken")]
    [InlineData("", "cannot read that version", "")]
    [InlineData(null, "removed your data file", null)]
    public void A_version_that_cannot_be_read_in_is_kept_beside_the_file_and_the_data_written_in_its_place(
        string? content, string told, string? kept)
    {
        using var app = Start(Replaced, out string file, out _);
        if (content is null)
            File.Delete(file);
        else
            Write(file, Replaced, content);

        app.SwitchAway().Settle();
        Assert.Contains(app.Texts, text => text.Contains(told) && text.Contains(file));
        Assert.Equal(["Read", "Run"], app.SavedProject.Flows.Select(flow => flow.Name));
        string aside = file + AppData.ChangedElsewhere;
        // Compared as raw text, since the copy must hold the unreadable content just as it was
        // found.
        Assert.Equal(kept, File.Exists(aside) ? File.ReadAllText(aside) : null);
        // An unreadable version is logged once with the file's path, a removed file is only told
        // to the user.
        Assert.Equal(content is null ? 0 : 1, app.Machine.TakeErrors().Count(error => error.Contains(file)));
    }

    /// <summary>
    /// Looks at the permissions during the writing, not just at the end: a copy made with wider
    /// permissions and narrowed later would pass a check of the finished file.
    /// </summary>
    [Fact]
    public void The_other_version_kept_beside_a_private_file_is_private_from_its_first_byte()
    {
        using var app = Start(Replaced, out string file, out _);
        if (OperatingSystem.IsWindows())
            return;
        // With a rename unsaved, the save point has two files to write, the copy of the other
        // version and the data.
        app.TapNode("Edit Title Button").Fill("Edit Name Input", "Ours").PressBack();
        Write(file, Replaced, Edited(file, "\"Read\"", "\"Read more\""));
        File.SetUnixFileMode(file, Private);

        // Each write is seen once its content is in, still under its temporary name: the other version's, then the data's.
        var modes = new List<UnixFileMode>();
        // One path serves for both writes, as they use the same temporary name one after the
        // other.
        string temporary = Path.Combine(Path.GetDirectoryName(file)!, ".brivant-tmp");
        FileFaults.BeforeStep = step =>
        {
            if (step == FileStep.Flush && !OperatingSystem.IsWindows())
                modes.Add(File.GetUnixFileMode(temporary));
        };
        try
        {
            app.SwitchAway().Settle();
        }
        finally
        {
            FileFaults.BeforeStep = null;
        }

        Assert.True(app.Shows(Title));
        // Later flushes may add modes, so the first two are compared. A list with fewer than two
        // fails as well.
        Assert.Equal([Private, Private], modes.Take(2));
    }

    // A sync may put its version in the moment that the app's lands, before the folder is flushed and the file's stamp taken.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_version_written_the_moment_a_save_lands_is_not_taken_for_the_apps_own(bool changedSince)
    {
        // Written in place, and with Ran for Run below, the other version is neither a new file
        // nor of another length, so neither of these gives it away.
        using var app = Start(InPlace, out string file, out _);
        string aside = file + AppData.ChangedElsewhere;
        app.TapNode("Edit Title Button").Fill("Edit Name Input", "Ours").PressBack();
        bool written = false;
        FileFaults.BeforeStep = step =>
        {
            // Waits for the folder flush that follows the app's own save, which the new name in
            // the file shows, and acts once. Without the look at the content, a flush for some
            // other file could set it off too early.
            if (step != FileStep.FlushFolder || written || !File.ReadAllText(file).Contains("\"Ours\""))
                return;
            written = true;
            Write(file, InPlace, Edited(file, "\"Run\"", "\"Ran\""));
        };
        try
        {
            app.SwitchAway().Settle();
        }
        finally
        {
            FileFaults.BeforeStep = null;
        }

        // Had the hook not fired, the checks below would say nothing about the moment in question.
        Assert.True(written);
        // Without a further change the other version is read in at the next save point and stays
        // in the file. With one, the app's data takes the file and the other version moves to
        // aside.
        if (changedSince)
            app.TapNode("Edit Title Button").Fill("Edit Name Input", "Ours again").PressBack();
        app.SwitchAway().Settle();
        Assert.True(app.Shows(Title));
        string theirs = changedSince ? aside : file;
        Assert.Equal("Ours: Read, Ran", Summary(AppDataSerialization.LoadDataFromFile(theirs)!.FlowGroups[0]));
        Assert.Equal(changedSince ? "Ours again: Read, Run" : "Ours: Read, Ran", Summary(app.SavedProject));
    }

    [Fact]
    public void A_file_only_touched_is_written_as_usual_and_nothing_is_said()
    {
        using var app = Start(Replaced, out string file, out _);
        // Moves the file's time but not its content, which is still what the app knows, so there
        // is no other version to report or keep.
        File.SetLastWriteTimeUtc(file, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        app.TapNode("Edit Title Button").Fill("Edit Name Input", "Ours").PressBack().SwitchAway().Settle();
        Assert.False(app.Shows(Title));
        Assert.Equal("Ours", app.SavedProject.Name);
        // A copy's name is the data file's name with a suffix, so the pattern would find it too.
        // One match means that there is none.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(file)!, "ZavData*"));
    }

    [Fact]
    public void While_a_page_is_open_the_other_version_stays_in_the_file_until_the_work_area_can_show_it()
    {
        using var app = Start(Replaced, out string file, out _);
        Write(file, Replaced, Edited(file, "\"Run\"", "\"Run far\""));

        app.OpenFlow("Read").SwitchAway().Settle();
        // Nothing is unsaved, so this save point can leave the file alone: it holds Run far
        // although the app has not yet told of it. The next save point, back in the work area,
        // reads it in.
        Assert.False(app.Shows(Title));
        Assert.Equal(["Read", "Run far"], app.SavedProject.Flows.Select(flow => flow.Name));

        app.PressBack().SwitchAway().Settle();
        Assert.True(app.Shows(Title));
        Assert.Equal(["Read", "Run far"], app.ListedFlows);
    }

    [Fact]
    public void The_bar_names_the_project_as_the_version_read_in_names_it()
    {
        using var app = Start(Replaced, out string file, out _);
        Write(file, Replaced, Edited(file, "\"My year\"", "\"Our year\""));
        // The first PressBack closes the message, so that the names are looked for in the work
        // area behind it.
        app.SwitchAway().Settle().PressBack().Settle();
        Assert.True(app.Shows("Our year"));
        Assert.False(app.Shows("My year"));
    }

    // The backup is made from what the save point leaves in the data file, which is the other version where it was read in.
    [Theory]
    [InlineData("read in", "My year: Read, Run far")]
    [InlineData("kept beside", "Ours: Read, Run")]
    [InlineData("removed", "Ours: Read, Run")]
    public void The_weekly_backup_of_a_save_point_that_meets_another_programs_change_holds_what_the_data_file_then_holds(
        string change, string backedUp)
    {
        using var app = Start(Replaced, out string file, out _, weeklyBackupToday: true);
        // Only the case that is read in must have nothing unsaved. The rename in the other two
        // makes the app's data the version that ends up in the file.
        if (change != "read in")
            app.TapNode("Edit Title Button").Fill("Edit Name Input", "Ours").PressBack();
        if (change == "removed")
            File.Delete(file);
        else
            Write(file, Replaced, Edited(file, "\"Run\"", "\"Run far\""));

        app.SwitchAway().Settle();
        Assert.True(app.Shows(Title));
        string backup = Path.Combine(AppBackupSerialization.BackupsPath, "ZavBackup 13.10.2026.zav");
        Assert.Equal(backedUp, Summary(AppDataSerialization.LoadDataFromFile(backup)!.FlowGroups[0]));
        Assert.Equal(File.ReadAllText(file), File.ReadAllText(backup));
        string table = Path.Combine(AppBackupSerialization.ExportPath, "ZavBackup 13.10.2026.csv");
        // The last flow's name is cut from the expected summary: \"My year: Read, Run far\" gives
        // Run far, and the table must have the cell \"Run far / (count)\".
        Assert.Contains($"\"{backedUp.Split(", ")[^1]} / (count)\"", File.ReadAllText(table));
    }

    private static string Summary(FlowGroup project) =>
        $"{project.Name}: {string.Join(", ", project.Flows.Select(flow => flow.Name))}";

    private static TestApp Start(string way, out string file, out string written, bool weeklyBackupToday = false)
    {
        // Out parameters cannot be used in a lambda, so Prepare fills these locals and they are
        // copied out once TestApp.Start has returned.
        string dataFile = "", target = "";
        var app = TestApp.Start(new Installation(Project([Flow("Read"), Flow("Run")]))
        {
            Prepare = machine =>
            {
                if (weeklyBackupToday)
                {
                    machine.Settings.Set("AutoBackupOn", 1);
                    // The machine's day is 13.10.2026, a Tuesday, so the backup falls due at the
                    // first save point.
                    machine.Settings.Set("AutoBackup", (int)DayOfWeek.Tuesday);
                }

                // A gap in the order keys, which the work area closes, is no change of the user's.
                target = dataFile = AppDataSerialization.FilePathIn(machine.Folders);
                // Taken for an unsaved change, the closing of this gap would send versions aside
                // that the tests expect to be read in.
                File.WriteAllText(dataFile, Edited(dataFile, "\"Order\":1,", "\"Order\":5,"));
                if (way != ThroughLink)
                    return;
                target = Path.Combine(machine.Folders.SharedStorage, "Synced", "ZavData");
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                // The move comes first, as the link needs the path to be free. The target's folder
                // is made before it, since File.Move creates none.
                File.Move(dataFile, target);
                File.CreateSymbolicLink(dataFile, target);
            },
        });
        (file, written) = (dataFile, target);
        return app;
    }

    /// <summary>
    /// Only returns the changed text; writing it is left to the caller. Each occurrence of the
    /// passage is replaced, so passages include their quotation marks to match a whole name. The
    /// assertion stops a test whose passage is no longer in the file, which would otherwise run on
    /// unchanged content.
    /// </summary>
    private static string Edited(string path, string passage, string replacement)
    {
        string content = File.ReadAllText(path);
        Assert.Contains(passage, content);
        return content.Replace(passage, replacement);
    }

    // As a sync tool does, or an editor that saves into the file it opened.
    private static void Write(string path, string way, string content)
    {
        if (way == InPlace)
        {
            // Truncate needs an existing file and keeps it, with its permissions.
            using var stream = new FileStream(path, FileMode.Truncate, FileAccess.Write);
            stream.Write(Encoding.UTF8.GetBytes(content));
            return;
        }

        // Written whole under another name in the same folder and then moved, so the path never
        // holds half a version.
        File.WriteAllText(path + ".sync", content);
        File.Move(path + ".sync", path, overwrite: true);
    }
}
