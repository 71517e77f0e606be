using Brivant.Data;
using Brivant.Toolkit;

namespace Brivant.Tests.Engine;

// The window sleeps through the frames in which the stage says that nothing is due, and only counts them. Skipped so, they must
// come to what running them comes to, in the same frame.
public sealed class RestTests
{
    // Longer than anything in the rows takes to act.
    private const int LongestWait = 30 * Screen.FramesPerSecond;

    public static TheoryData<string> Behaviours => ["settled save", "tutorial's own turn"];

    [Theory]
    [MemberData(nameof(Behaviours))]
    public void What_counts_frames_at_rest_acts_in_the_same_frame_when_the_frames_before_are_skipped(string behaviour)
    {
        var (begin, seen) = Row(behaviour);
        using var running = Begin(begin);
        string before = seen(running);
        int frames = 1;
        for (; seen(running.Frames(1)) == before; frames++)
            Assert.True(frames < LongestWait, "It never acted.");

        using var resting = Begin(begin);
        Assert.Equal(before, seen(resting.Rest(frames - 1)));
        Assert.True(resting.FramesSkipped > frames / 2, $"Only {resting.FramesSkipped} of {frames} frames were skipped.");
        Assert.Equal(seen(running), seen(resting.Rest(1)));
    }

    public static TheoryData<string> Screens =>
        ["work area", "flow page", "statistics", "settings", "menu", "tracking panel", "rename being typed"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_at_rest_with_nothing_pending_has_nothing_due(string screen)
    {
        using var app = TestApp.Start(Samples.Flow("Read"));
        _ = screen switch
        {
            "work area" => app,
            "flow page" => app.OpenFlow("Read"),
            "statistics" => app.OpenStatistics(),
            "settings" => app.OpenSettings(),
            "menu" => app.TapMenuButton(),
            "tracking panel" => app.TapTrackButton("Read"),
            _ => app.TapNode("Edit Title Button").Fill("Edit Name Input", "Garden"),
        };

        // The caret blinks a few seconds, and a change is saved once it has settled.
        app.Frames(VPrefsApplicationLooker.SettleFrames + 10 * Screen.FramesPerSecond);
        Assert.Null(app.Stage.FramesUntilDue);
    }

    private static TestApp Begin(Action<TestApp> begin)
    {
        var app = TestApp.Start(Samples.Flow("Read"));
        begin(app);
        return app;
    }

    // What a row starts, and what a person would see change when it acts: the screen, or the data file.
    private static (Action<TestApp> Begin, Func<TestApp, string> Seen) Row(string behaviour) => behaviour switch
    {
        "settled save" => (app => app.TapTrackButton("Read").TurnWheel(3).PressBack(), DataFile),
        _ => (app => app.OpenSettings().Tap("Tutorial"), Seen: app => string.Join('|', app.Texts)),
    };

    private static string DataFile(TestApp app)
    {
        app.Stage.WaitForBackground();
        return File.ReadAllText(AppDataSerialization.FilePathIn(app.Machine.Folders));
    }
}
