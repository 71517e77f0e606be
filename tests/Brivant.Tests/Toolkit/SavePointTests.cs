using System.Text;
using Brivant.Data;
using Brivant.Tests.Engine;
using Brivant.Toolkit;

namespace Brivant.Tests.Toolkit;

public sealed class SavePointTests : IDisposable
{
    private readonly TestMachine machine = new();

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

        app.TapTrackButton("Read").TurnWheel(3).PressBack().Frames(VPrefsApplicationLooker.SettleFrames);
        Assert.Equal([3], app.SavedFlow("Read").GoalData.Values);

        var saved = FileStamp.Of(file);
        app.OpenFlow("Read").PressBack().Frames(2 * VPrefsApplicationLooker.SettleFrames);
        Assert.Equal(saved, FileStamp.Of(file));
        Assert.Equal((0, 0), app.CostOf(frames: 60));
    }

    [Fact]
    public void A_failed_save_is_logged_ends_the_pass_and_fails_the_quit()
    {
        var stage = Watch(() => throw new IOException("The disk is full."));
        File.Delete(PrefsFile);
        stage.SetFocus(false);
        Assert.False(stage.Quit());
        Assert.Equal(["The disk is full.", "The disk is full."], machine.TakeErrors());
        Assert.False(File.Exists(PrefsFile));
    }

    [Theory]
    [InlineData("""{"a":"é"}*{"b":1}*{"c":0.5}""", """{"a":"é"}*{"b":1}*{"c":0.5}""", 0)]
    [InlineData("""{"a":"é"}*{"b":"x"}*{"c":0.5}""", """{"a":"é"}*{}*{}""", 1)]
    [InlineData("""{}*{"b":1}""", """{}*{"b":1}*{}""", 1)]
    [InlineData("{*[]*", "{}*{}*{}", 1)]
    public void The_maps_are_carried_over_up_to_the_first_damage(string stored, string saved, int errors)
    {
        AtomicFile.Write(PrefsFile, Line(stored));
        var stage = Watch(() => { });
        Assert.Equal((errors, Line(stored)), (machine.TakeErrors().Length, File.ReadAllText(PrefsFile)));
        Assert.Empty(machine.Faults);

        Assert.True(stage.Quit());
        Assert.Equal(Line(saved), File.ReadAllText(PrefsFile));
    }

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

    private static string Line(string plain) => Convert.ToBase64String(Encoding.UTF8.GetBytes(plain)) + "\n";

    private Stage Watch(Action saveData)
    {
        var stage = machine.StartBareStage();
        var scene = new Scene("Main");
        stage.Load(scene);
        scene.Root.AddComponent(new VPrefsApplicationLooker(saveData));
        return stage;
    }
}
