/*
 * Checks when the app's data file and the key-value file are written, and what is left when
 * reading or writing fails. Watch puts a bare VPrefsApplicationLooker on a stage, with a callback
 * in place of the data save; other tests run the whole app and compare the files. Losing the
 * focus, pausing, quitting and a settled change are the save points. In a pass the data is saved
 * first and the key-value file after it, so a failure in the first keeps the second from being
 * written.
 */
using System.Text;
using Brivant.Data;
using Brivant.Tests.Files;
using Brivant.Toolkit;

namespace Brivant.Tests.Toolkit;

public sealed class SavePointTests : IDisposable
{
    private readonly TestMachine machine = new();

    /// <summary>
    /// Holds one line: three JSON maps joined by "*", as Base64. It is read at the start, so a test
    /// that wants certain contents writes them before calling Watch.
    /// </summary>
    private string PrefsFile => Path.Combine(machine.Folders.PersistentData, "Data", "data");

    public void Dispose() => machine.Dispose();

    [Fact]
    public void Losing_the_focus_pausing_and_quitting_save_and_nothing_else_does()
    {
        int saves = 0;
        var stage = Watch(() => saves++);
        stage.SetFocus(true);
        stage.SetPaused(false);
        stage.Step();
        // The file exists with three empty maps before any save has been asked for.
        Assert.Equal((0, Line("{}*{}*{}")), (saves, File.ReadAllText(PrefsFile)));

        stage.SetFocus(false);
        stage.SetPaused(true);
        Assert.True(stage.Quit());
        Assert.Equal(3, saves);
    }

    // A desktop window may keep the focus all day, and a crash or a power cut then takes every change since it got it.
    [Fact]
    public void A_change_is_saved_once_it_has_settled_in_a_window_that_keeps_the_focus_and_nothing_else_is_written()
    {
        using var app = TestApp.Start(Samples.Flow("Read"));
        string file = AppDataSerialization.FilePathIn(app.Machine.Folders);

        // The focus is never lost here, so only the wait of SettleFrames can have caused the save.
        app.TapTrackButton("Read").TurnWheel(3).PressBack().Frames(VPrefsApplicationLooker.SettleFrames);
        Assert.Equal([3], app.SavedFlow("Read").GoalData.Values);

        var saved = FileStamp.Of(file);
        // Opening and closing a flow changes nothing, so even twice the settling time must leave
        // the file's stamp as it was.
        app.OpenFlow("Read").PressBack().Frames(2 * VPrefsApplicationLooker.SettleFrames);
        Assert.Equal(saved, FileStamp.Of(file));
        Assert.Equal((0, 0), app.CostOf(frames: 60));
    }

    public static TheoryData<string> SavePoints => ["settled", "focus lost", "minimised"];

    // What a save point leaves on disk is all that a kill, a crash or a power cut leaves.
    [Theory]
    [MemberData(nameof(SavePoints))]
    public void A_save_point_saves_the_open_panel_as_closing_would_and_leaves_it_open(string savePoint)
    {
        using var app = TestApp.Start(Samples.Flow("Read"));
        app.TapTrackButton("Read").TurnWheel(5);
        Reach(app, savePoint);
        Assert.Equal([5], app.SavedFlow("Read").GoalData.Values);
        // The wheel can still be read at 5, which shows that the save did not close the panel.
        Assert.Equal("5", app.WheelCenter());

        var saved = FileStamp.Of(AppDataSerialization.FilePathIn(app.Machine.Folders));
        // One step down and one up end at the saved value, so neither closing the panel nor the
        // next save point has anything to write.
        app.TurnWheel(-1).TurnWheel(1).PressBack().SwitchAway();
        Assert.Equal(saved, FileStamp.Of(AppDataSerialization.FilePathIn(app.Machine.Folders)));
    }

    [Fact]
    public void A_name_typed_into_an_open_rename_is_saved_as_closing_would_and_the_rename_stays_open()
    {
        using var app = TestApp.Start(Samples.Flow("Read"));
        app.TapNode("Edit Title Button").Fill("Edit Name Input", "Garden").SwitchAway();
        Assert.Equal("Garden", app.SavedProject.Name);
        Assert.Equal("Garden", app.Find("Edit Name Input/Text").Label.Text);

        // A marker's name is only taken once it is accepted: closing before drops what was typed.
        app.PressBack().OpenMarkers().OpenMarkerName(0).Fill("Edit Name Input", "Rest").SwitchAway();
        Assert.DoesNotContain("Rest", app.SavedData.ColorMarkers);
    }

    [Fact]
    public void A_save_point_with_nothing_changed_writes_no_file()
    {
        using var app = TestApp.Start(Samples.Flow("Read"));
        string folder = app.Machine.Folders.PersistentData;
        string[] files =
        [
            AppDataSerialization.FilePathIn(app.Machine.Folders), DataFolder.PathOf("data", app.Machine.Folders),
            Path.Combine(folder, JsonSettingsStore.FileName),
        ];
        // This first save point gets pending writes out of the way; without it the stamps could be
        // taken too early and the comparison would fail for the wrong reason.
        app.SwitchAway();
        var stamps = files.Select(FileStamp.Of).ToArray();

        app.OpenFlow("Read").PressBack().SwitchAway().Settle();
        app.Stage.SetPaused(true);
        app.Stage.SetPaused(false);
        Assert.Equal(stamps, files.Select(FileStamp.Of));
    }

    // The frame thread only takes a copy; a quit still waits for the write.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_data_file_is_written_on_another_thread_and_a_quit_waits_for_it(bool quit)
    {
        using var app = TestApp.Start(Samples.Flow("Read"));
        // Holds up the flush of a write made on another thread. Reached being true thus proves
        // that the write does not run on the frame thread.
        using (var slow = new SlowFlushElsewhere())
        {
            app.TapTrackButton("Read").TurnWheel(3).PressBack().SwitchAway();
            Assert.True(slow.Reached());
            // The restart has to happen inside the block, while the write is still held up: a quit
            // that did not wait would lose the 3.
            if (quit)
                app.Restart();
        }

        Assert.Equal([3], app.SavedFlow("Read").GoalData.Values);
    }

    [Fact]
    public void A_failed_save_is_logged_ends_the_pass_and_fails_the_quit()
    {
        var stage = Watch(() => throw new IOException("The disk is full."));
        // The file made at the start is removed so that its absence at the end proves the pass
        // stopped at the failed data save. The focus loss and the quit each log the error once.
        File.Delete(PrefsFile);
        stage.SetFocus(false);
        Assert.False(stage.Quit());
        Assert.Equal(["The disk is full.", "The disk is full."], machine.TakeErrors());
        Assert.False(File.Exists(PrefsFile));
    }

    /// <summary>
    /// The maps hold texts, whole numbers and fractions, in this order. In the second row "x" is no
    /// number, so the second map is dropped and the sound third one with it; the first is kept. A
    /// missing map counts as damage too.
    /// </summary>
    [Theory]
    [InlineData("""{"a":"é"}*{"b":1}*{"c":0.5}""", """{"a":"é"}*{"b":1}*{"c":0.5}""", 0)]
    [InlineData("""{"a":"é"}*{"b":"x"}*{"c":0.5}""", """{"a":"é"}*{}*{}""", 1)]
    [InlineData("""{}*{"b":1}""", """{}*{"b":1}*{}""", 1)]
    [InlineData("{*[]*", "{}*{}*{}", 1)]
    public void The_maps_are_carried_over_up_to_the_first_damage(string stored, string saved, int errors)
    {
        AtomicFile.Write(PrefsFile, Line(stored));
        var stage = Watch(() => { });
        // Reading reports the damage but leaves the file alone; only the save on quitting replaces
        // it with what could be read.
        Assert.Equal((errors, Line(stored)), (machine.TakeErrors().Length, File.ReadAllText(PrefsFile)));
        Assert.Empty(machine.Faults);

        Assert.True(stage.Quit());
        Assert.Equal(Line(saved), File.ReadAllText(PrefsFile));
    }

    /// <summary>
    /// Something other than a file occupies the path. It is reported once on reading and once more
    /// on quitting, which fails, and it must not be removed to make room.
    /// </summary>
    [Theory]
    [MemberData(nameof(Odd.NoFileToReplace), MemberType = typeof(Odd))]
    public void A_key_value_file_that_is_no_file_is_reported_and_left_where_it_is(string kind)
    {
        Odd.Make(PrefsFile, kind);
        var stage = Watch(() => { });
        Assert.Contains(PrefsFile, Assert.Single(machine.TakeErrors()));

        Assert.False(stage.Quit());
        Assert.Single(machine.TakeErrors());
        Assert.Equal(kind, Odd.KindOf(PrefsFile));
    }

    /// <summary>
    /// Any name other than the first two pauses the stage, so a new entry in SavePoints needs its
    /// own branch here.
    /// </summary>
    private static void Reach(TestApp app, string savePoint)
    {
        if (savePoint == "settled")
            app.Frames(VPrefsApplicationLooker.SettleFrames);
        else if (savePoint == "focus lost")
            app.Stage.SetFocus(false);
        else
            app.Stage.SetPaused(true);
    }

    private static string Line(string plain) => Convert.ToBase64String(Encoding.UTF8.GetBytes(plain)) + "\n";

    /// <summary>
    /// The looker is added to a scene that is already loaded, and the stage is returned so that the
    /// test can set off focus, pause and quit itself.
    /// </summary>
    private Stage Watch(Action saveData)
    {
        var stage = machine.StartBareStage();
        var scene = new Scene("Main");
        stage.Load(scene);
        scene.Root.AddComponent(new VPrefsApplicationLooker(saveData));
        return stage;
    }
}
