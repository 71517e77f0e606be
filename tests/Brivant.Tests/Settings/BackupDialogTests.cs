/*
 * Checks the making, loading and removing of backups and the export to CSV from the settings page,
 * against real files on the disk. StartWithFiles opens the settings and fills the backup folder
 * with files that are no real backups, which shows whether one was replaced and makes loading one
 * fail. Files then tells what lies in the folder and Rows what the list shows, so a test can
 * compare the two. A failure must put its message in front and leave one error with the Machine,
 * which AssertFailure checks.
 */
using Brivant.Data;
using Brivant.Tests.Files;
using static Brivant.Tour.Samples;

namespace Brivant.Tests.Settings;

public sealed class BackupDialogTests
{
    /// <summary>
    /// Read anew at each use, so it follows BackupsPath should that change from one test to the
    /// next.
    /// </summary>
    private static string Folder => AppBackupSerialization.BackupsPath;

    /// <summary>
    /// The namesake is there first, with content that is no backup. One file in the folder that
    /// loads as the user's data therefore proves that the old one was overwritten and no second one
    /// made.
    /// </summary>
    [Theory]
    [InlineData("", "ZavBackup.zav")]
    [InlineData("Größe 旅行", "Größe 旅行.zav")]
    public void A_backup_replaces_its_namesake_and_the_dialog_says_where_it_is(string typed, string fileName)
    {
        using var app = StartWithFiles(fileName).CreateBackup(typed);

        Assert.Equal([fileName], Files());
        Assert.Equal("Read", AppDataSerialization.LoadDataFromFile(Path.Combine(Folder, fileName))!.FlowGroups[0].Flows[0].Name);
        Assert.Contains(app.Texts, text => text.Contains(fileName) && text.EndsWith(Folder, StringComparison.Ordinal));
        // One more confirm closes the report and must leave no pop-up behind.
        Assert.Empty(app.ConfirmDialog().FindAll("Panel"));
    }

    /// <summary>
    /// Hands on the names of the faults, and the test finds the fault again by FolderFault.Named.
    /// </summary>
    public static TheoryData<string> Faults => [.. FolderFault.All.Select(fault => fault.Name)];

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_backup_that_fails_says_where_and_what_to_check_and_leaves_the_older_file(string faultName)
    {
        var fault = FolderFault.Named(faultName);
        using var app = StartWithFiles("Old.zav");

        // The fault is made only now, as the older file has to be written while the folder still
        // works.
        fault.Make(Folder);
        AssertFailure(app.CreateBackup("Old"), NotSaved("Old.zav", Folder));
        // Mended before the older file is read, since the fault may bar the test itself from the
        // folder.
        fault.Mend(Folder);
        Assert.Equal("older content", File.ReadAllText(Path.Combine(Folder, "Old.zav")));

        // The same name is tried again, so a failed save must not keep a later one from replacing
        // the file.
        app.PressBack().CreateBackup("Old");
        Assert.Equal("Read", AppDataSerialization.LoadDataFromFile(Path.Combine(Folder, "Old.zav"))!.FlowGroups[0].Flows[0].Name);
    }

    [Theory]
    [InlineData("../Old", 1, "A name cannot contain / or \\.")]
    [InlineData(@"C:\Old", 1, "A name cannot contain / or \\.")]
    [InlineData("旅", 84, "This name is too long for a file. Shorten it.")]
    public void A_refused_name_says_why_and_stays_to_be_mended(string part, int times, string why)
    {
        // The long case is 84 characters of three bytes each in UTF-8, which is 252; with the four
        // of ".zav" that makes 256, one more than the 255 bytes that common Linux file systems
        // allow for a name.
        string typed = string.Concat(Enumerable.Repeat(part, times));
        using var app = StartWithFiles("Old.zav").CreateBackup(typed);

        Assert.True(app.Shows(why));
        Assert.Contains(typed, app.Texts);
        Assert.Equal(["Old.zav"], Files());

        // The dialog is still open, so the name is replaced in it without another tap on the
        // settings.
        app.Fill("Edit Name Input", "Mended").ConfirmDialog();
        Assert.Equal(["Mended.zav", "Old.zav"], Files());
    }

    // Enter, also the keypad's, presses the ringed button; a name that it refuses is still being typed.
    [Fact]
    public void Enter_in_the_name_saves_and_a_refused_name_stays_to_be_mended_by_keys()
    {
        using var app = StartWithFiles().Tap("Create a backup").Settle().TypeKeys("Mended/\n");
        Assert.True(app.Shows("A name cannot contain / or \\."));
        Assert.Empty(Files());

        // Backspace takes away just the slash, so this works only if the refusal left the text,
        // the caret and the focus as they were.
        app.PressKey(Key.Backspace).TypeKeys("\n");
        Assert.Equal(["Mended.zav"], Files());
        Assert.Contains(app.Texts, text => text.Contains("Mended.zav"));
    }

    [Fact]
    public void Creating_can_be_cancelled_until_the_ring_starts()
    {
        using var app = StartWithFiles().Tap("Create a backup").Fill("Edit Name Input", "Dropped").PressBack();
        Assert.Empty(Files());

        // Here Back and the tap outside follow the confirm without a pause. They come too late to
        // cancel, so the file must be there, under the name that a dialog confirmed without typing
        // gives it.
        app.Tap("Create a backup").Hastily(quickly => quickly.ConfirmDialog().PressBack().TapOutside()).Settle();
        Assert.Equal(["ZavBackup.zav"], Files());
    }

    [Fact]
    public void The_export_reports_what_really_happened()
    {
        using var app = StartWithFiles();
        // A folder in the place of the CSV file makes the export fail; once it is deleted, the
        // same button must work.
        Directory.CreateDirectory(CsvBuilder.FilePath);
        AssertFailure(app.Tap("Export to CSV"), InTheWay(CsvBuilder.DataFileName, CsvBuilder.FilePath));

        Directory.Delete(CsvBuilder.FilePath);
        app.ConfirmDialog().Tap("Export to CSV");
        Assert.Contains("Read", File.ReadAllText(CsvBuilder.FilePath));
        Assert.Contains(app.Texts, text => text.StartsWith("Brivant.csv was saved.", StringComparison.Ordinal));
    }

    // What stands in the table's place is the user's to move, and no matter of space or rights.
    [Theory]
    [InlineData(Odd.Nowhere, "Brivant.csv is a link to a place that is not there")]
    [InlineData(Odd.Pipe, "In the place of Brivant.csv stands a folder, a pipe or a device")]
    public void An_export_whose_place_holds_no_file_says_what_is_there(string kind, string why)
    {
        using var app = StartWithFiles();
        Odd.Make(CsvBuilder.FilePath, kind);
        app.Tap("Export to CSV");
        // The message must speak of moving the thing away, and not give the advice about free
        // space that NotSaved holds.
        Assert.Contains(app.Texts, text => text.StartsWith(why, StringComparison.Ordinal) && text.Contains("moved away")
            && !text.Contains("free space"));
        Assert.Single(app.Machine.TakeErrors());
    }

    /// <summary>
    /// Each kind stops the load for a reason of its own, but all must end alike: one error, a
    /// message that says the data is unchanged, and the user's task still in what is saved.
    /// </summary>
    [Theory]
    [InlineData(Odd.TooLong, "This file is larger than 64 MB, far more than any backup")]
    [InlineData(Odd.Misspelt, "This file is damaged, was made by a newer version of Brivant, or is no backup at all")]
    [InlineData(Odd.Nowhere, "Odd.zav is a link to a place that is not there")]
    [InlineData(Odd.Pipe, "In the place of Odd.zav stands a folder, a pipe or a device")]
    public void A_backup_that_cannot_be_loaded_says_why(string kind, string why)
    {
        using var app = StartWithFiles();
        Odd.Make(Path.Combine(Folder, "Odd.zav"), kind);
        app.LoadBackup("Odd");
        Assert.Contains(app.Texts, text => text.StartsWith(why, StringComparison.Ordinal) && text.Contains("Your data is unchanged."));
        Assert.Single(app.Machine.TakeErrors());
        Assert.Equal("Read", app.PressBack().SwitchAway().SavedProject.Flows.Single().Name);
    }

    [Fact]
    public void A_backup_that_cannot_be_loaded_says_so_in_front_of_the_list_and_changes_nothing()
    {
        using var app = StartWithFiles("Broken.zav").LoadBackup("Broken");

        AssertFailure(app, "This file is damaged, was made by a newer version of Brivant, or is no backup at all, so it was not "
            + "loaded. Your data is unchanged. A newer version's backup loads once Brivant is updated.");
        // Back closes only the message, and the list behind it still holds the file that failed.
        Assert.Equal(["Broken"], Rows(app.PressBack()));
        Assert.Equal("Read", app.SwitchAway().SavedProject.Flows.Single().Name);
    }

    [Fact]
    public void A_backup_that_cannot_be_removed_says_so_in_front_of_the_list()
    {
        using var app = StartWithFiles("Stuck.zav").Tap("Load a backup");
        // The list is open before the file is swapped for a folder of the same name. The row thus
        // comes from the earlier reading, and the removal meets something that it cannot delete as
        // a file.
        File.Delete(Path.Combine(Folder, "Stuck.zav"));
        Directory.CreateDirectory(Path.Combine(Folder, "Stuck.zav"));

        AssertFailure(app.TapNode("Day/Remove").ConfirmDialog(), "The backup could not be removed.");
        Assert.Equal(["Stuck"], Rows(app.PressBack()));
    }

    [Fact]
    public void A_folder_that_cannot_be_read_is_not_called_empty()
    {
        using var app = TestApp.Start().OpenSettings();
        // A plain file where the folder should be makes the listing fail. The app is started
        // without StartWithFiles, which would create the folder.
        AtomicFile.Write(Folder, "a file in the folder's place");

        AssertFailure(app.Tap("Load a backup"), "The folder could not be read.");
        // With the file gone there is nothing left to fail on, and only now may the list call
        // itself empty.
        File.Delete(Folder);
        Assert.Equal("Nothing yet", app.PressBack().Tap("Load a backup").Find("Empty/Empty Title").Label.Text);
    }

    [Fact]
    public void Removing_takes_only_the_chosen_file_and_only_a_refused_load_closes_the_list()
    {
        using var app = StartWithFiles("A.zav", "B.zav", "C.zav").Tap("Load a backup");
        Assert.Empty(app.FindAll("Scrollbar Vertical"));

        // The first removal is asked for and then refused, which must leave the list open with A
        // in it; the second one, of B, is confirmed.
        app.Tap(app.FindAll("Day/Remove")[0]).PressBack();
        app.Tap(app.FindAll("Day/Remove")[1]).ConfirmDialog();

        Assert.Equal(["A", "C"], Rows(app));
        Assert.Equal(["A.zav", "C.zav"], Files());
        // Tapping C only asks whether to load it. Back refuses, and that closes the list as well,
        // unlike the refused removal above.
        Assert.Empty(Rows(app.Tap("C").PressBack()));
    }

    [Fact]
    public void Dragging_a_long_list_scrolls_it_and_presses_no_row()
    {
        using var app = StartWithFiles([.. "ABCDEFGH".Select(letter => $"{letter}.zav")]).Tap("Load a backup");

        // The drag starts on row D, so it would bring up the question about loading if it counted
        // as a tap.
        app.Drag(TestApp.PointOf(app.FindText("D")), new(0, -400));

        Assert.True(app.Shows("G"));
        Assert.False(app.Shows("Load this backup?"));
    }

    [Theory]
    [InlineData(20, 0)]
    [InlineData(0, -20)]
    public void A_press_that_moves_is_no_tap_even_where_the_list_cannot_follow(float x, float y)
    {
        // A single row leaves the list nowhere to scroll, so the movement alone must spoil the
        // tap. The plain tap at the end proves that the row does answer.
        using var app = StartWithFiles("A.zav").Tap("Load a backup");

        Assert.False(app.Drag(TestApp.PointOf(app.FindText("A")), new(x, y)).Shows("Load this backup?"));
        Assert.True(app.Tap("A").Shows("Load this backup?"));
    }

    [Fact]
    public void Every_file_is_listed_under_a_true_name_that_is_cut_only_between_characters()
    {
        // One visible character made of two code points, a thumb and a skin tone, which take four
        // UTF-16 units. A cut by units could split a pair or lose the tone.
        const string thumb = "👍🏽";
        string thumbs = string.Concat(Enumerable.Repeat(thumb, 25));
        // The prefixes of one and four letters shift the thumbs against each other, so a cut at a
        // fixed number of units could not fall between characters in both names.
        using var app = StartWithFiles(".zav", "a", "b.zav", "notes.txt", $"x{thumbs}.zav", $"ywww{thumbs}.zav");

        string[] rows = Rows(app.Tap("Load a backup"));
        // Only a ".zav" behind a name is dropped: the file called just ".zav" keeps it, as do
        // names with another ending or none.
        Assert.Equal([".zav", "a", "b", "notes.txt"], rows[..4]);
        Assert.All(rows[4..], row => Assert.Matches($@"^[xyw]+({thumb})+\.\.\.$", row));
    }

    /// <summary>
    /// Creates the folder even when no names are given, and writes the files after the settings
    /// have opened but before a list is. The caller owns the app and disposes of it.
    /// </summary>
    private static TestApp StartWithFiles(params string[] names)
    {
        var app = TestApp.Start(Flow("Read")).OpenSettings();
        Directory.CreateDirectory(Folder);
        Array.ForEach(names, name => File.WriteAllText(Path.Combine(Folder, name), "older content"));
        return app;
    }

    /// <summary>
    /// Sorted, because the file system promises no order. Folders are not counted, only files.
    /// </summary>
    private static string[] Files() => [.. new DirectoryInfo(Folder).GetFiles().Select(file => file.Name).Order()];

    private static string[] Rows(TestApp app) => [.. app.FindAll("Backup Name").Select(name => name.Label.Text)];

    private static string NotSaved(string fileName, string folder) =>
        $"{fileName} could not be saved in this folder:\n\n{folder}\n\n"
        + "Check that the disk has free space and that you may write to the folder.";

    private static string InTheWay(string fileName, string path) =>
        $"In the place of {fileName} stands a folder, a pipe or a device, which Brivant does not take for a file:\n\n{path}\n\n"
        + "Once it is moved away, Brivant saves a new file in its place.";

    /// <summary>
    /// HitTest finds what a tap on the middle of the message would reach. The message must lie
    /// within the parent of that node, so a list or another pop-up drawn over it fails the test.
    /// Taking the errors also checks that the failure was reported exactly once.
    /// </summary>
    private static void AssertFailure(TestApp app, string text)
    {
        var message = app.FindText(text);
        var inFront = app.Stage.Input.HitTest(message.CanvasCenter)!;
        Assert.True(message.IsWithin(inFront.Parent!), $"{inFront} covers the message.");
        Assert.Single(app.Machine.TakeErrors());
    }
}
