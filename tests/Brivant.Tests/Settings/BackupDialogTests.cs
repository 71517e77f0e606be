using Brivant.Data;
using static Brivant.Tour.Samples;

namespace Brivant.Tests.Settings;

public sealed class BackupDialogTests
{
    private const string NotWritten = "The file could not be written.";

    // The name under which a file is written before it takes its own. A folder of that name makes every write fail.
    private const string Temporary = ".brivant-tmp";

    private static string Folder => AppBackupSerialization.BackupsPath;

    [Theory]
    [InlineData("", "ZavBackup.zav")]
    [InlineData("Größe 旅行", "Größe 旅行.zav")]
    public void A_backup_replaces_its_namesake_and_the_dialog_says_where_it_is(string typed, string fileName)
    {
        using var app = StartWithFiles(fileName).CreateBackup(typed);

        Assert.Equal([fileName], Files());
        Assert.Equal("Read", AppDataSerialization.LoadDataFromFile(Path.Combine(Folder, fileName))!.FlowGroups[0].Flows[0].Name);
        Assert.Contains(app.Texts, text => text.Contains(fileName) && text.EndsWith(Folder, StringComparison.Ordinal));
        Assert.Empty(app.ConfirmDialog().FindAll("Panel"));
    }

    [Fact]
    public void A_backup_that_fails_says_so_and_leaves_the_older_file()
    {
        using var app = StartWithFiles("Old.zav");

        AssertFailure(app.CreateBackup("../Old"), NotWritten);
        Assert.False(File.Exists(Path.Combine(Folder, "..", "Old.zav")));

        Directory.CreateDirectory(Path.Combine(Folder, Temporary));
        AssertFailure(app.PressBack().CreateBackup("Old"), NotWritten);
        Assert.Equal("older content", File.ReadAllText(Path.Combine(Folder, "Old.zav")));
    }

    [Fact]
    public void Creating_can_be_cancelled_until_the_ring_starts()
    {
        using var app = StartWithFiles().Tap("Create a backup").Fill("Edit Name Input", "Dropped").PressBack();
        Assert.Empty(Files());

        app.Tap("Create a backup").Hastily(quickly => quickly.ConfirmDialog().PressBack().TapOutside()).Settle();
        Assert.Equal(["ZavBackup.zav"], Files());
    }

    [Fact]
    public void The_export_reports_what_really_happened()
    {
        using var app = StartWithFiles();
        Directory.CreateDirectory(CsvBuilder.FilePath);
        AssertFailure(app.Tap("Export to CSV"), NotWritten);

        Directory.Delete(CsvBuilder.FilePath);
        app.ConfirmDialog().Tap("Export to CSV");
        Assert.Contains("Read", File.ReadAllText(CsvBuilder.FilePath));
        Assert.Contains(app.Texts, text => text.StartsWith("Brivant.csv was saved.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_backup_that_cannot_be_loaded_says_so_in_front_of_the_list_and_changes_nothing()
    {
        using var app = StartWithFiles("Broken.zav").LoadBackup("Broken");

        AssertFailure(app, "The backup could not be loaded. Your data is unchanged.");
        Assert.Equal(["Broken"], Rows(app.PressBack()));
        Assert.Equal("Read", app.SwitchAway().SavedProject.Flows.Single().Name);
    }

    [Fact]
    public void A_backup_that_cannot_be_removed_says_so_in_front_of_the_list()
    {
        using var app = StartWithFiles("Stuck.zav").Tap("Load a backup");
        File.Delete(Path.Combine(Folder, "Stuck.zav"));
        Directory.CreateDirectory(Path.Combine(Folder, "Stuck.zav"));

        AssertFailure(app.TapNode("Day/Remove").ConfirmDialog(), "The backup could not be removed.");
        Assert.Equal(["Stuck"], Rows(app.PressBack()));
    }

    [Fact]
    public void A_folder_that_cannot_be_read_is_not_called_empty()
    {
        using var app = TestApp.Start().OpenSettings();
        AtomicFile.Write(Folder, "a file in the folder's place");

        AssertFailure(app.Tap("Load a backup"), "The folder could not be read.");
        File.Delete(Folder);
        Assert.Equal("Nothing yet", app.PressBack().Tap("Load a backup").Find("Empty/Empty Title").Label.Text);
    }

    [Fact]
    public void Removing_takes_only_the_chosen_file_and_only_a_refused_load_closes_the_list()
    {
        using var app = StartWithFiles("A.zav", "B.zav", "C.zav").Tap("Load a backup");
        Assert.Empty(app.FindAll("Scrollbar Vertical"));

        app.Tap(app.FindAll("Day/Remove")[0]).PressBack();
        app.Tap(app.FindAll("Day/Remove")[1]).ConfirmDialog();

        Assert.Equal(["A", "C"], Rows(app));
        Assert.Equal(["A.zav", "C.zav"], Files());
        Assert.Empty(Rows(app.Tap("C").PressBack()));
    }

    [Fact]
    public void Dragging_a_long_list_scrolls_it_and_presses_no_row()
    {
        using var app = StartWithFiles([.. "ABCDEFGH".Select(letter => $"{letter}.zav")]).Tap("Load a backup");

        app.Drag(TestApp.PointOf(app.FindText("D")), new(0, -400));

        Assert.True(app.Shows("G"));
        Assert.False(app.Shows("Load this backup?"));
    }

    [Theory]
    [InlineData(20, 0)]
    [InlineData(0, -20)]
    public void A_press_that_moves_is_no_tap_even_where_the_list_cannot_follow(float x, float y)
    {
        using var app = StartWithFiles("A.zav").Tap("Load a backup");

        Assert.False(app.Drag(TestApp.PointOf(app.FindText("A")), new(x, y)).Shows("Load this backup?"));
        Assert.True(app.Tap("A").Shows("Load this backup?"));
    }

    [Fact]
    public void Every_file_is_listed_under_a_true_name_that_is_cut_only_between_characters()
    {
        const string thumb = "👍🏽";
        string thumbs = string.Concat(Enumerable.Repeat(thumb, 25));
        using var app = StartWithFiles(".zav", "a", "b.zav", "notes.txt", $"x{thumbs}.zav", $"ywww{thumbs}.zav");

        string[] rows = Rows(app.Tap("Load a backup"));
        Assert.Equal([".zav", "a", "b", "notes.txt"], rows[..4]);
        Assert.All(rows[4..], row => Assert.Matches($@"^[xyw]+({thumb})+\.\.\.$", row));
    }

    private static TestApp StartWithFiles(params string[] names)
    {
        var app = TestApp.Start(Flow("Read")).OpenSettings();
        Directory.CreateDirectory(Folder);
        Array.ForEach(names, name => File.WriteAllText(Path.Combine(Folder, name), "older content"));
        return app;
    }

    private static string[] Files() => [.. new DirectoryInfo(Folder).GetFiles().Select(file => file.Name).Order()];

    private static string[] Rows(TestApp app) => [.. app.FindAll("Backup Name").Select(name => name.Label.Text)];

    private static void AssertFailure(TestApp app, string text)
    {
        var message = app.FindText(text);
        var inFront = app.Stage.Input.HitTest(message.CanvasCenter)!;
        Assert.True(message.IsWithin(inFront.Parent!), $"{inFront} covers the message.");
        Assert.Single(app.Machine.TakeErrors());
    }
}
