/*
 * Tests the track button in a flow's row: what it shows for the chosen day, and when a press on it
 * begins tracking. Values are tracked beforehand or turned in the panel, and the row is then read
 * back as the icon in view, the day's value and the total. Storing a value has to update all
 * three, and it can also bring a flow onto the day's list.
 */
using Brivant.Data;
using static Brivant.Tour.Samples;

namespace Brivant.Tests.Work;

public sealed class TrackButtonTests
{
    [Theory]
    [InlineData(FlowType.Count, 102, "", "110", "110")]
    [InlineData(FlowType.Done, 1, "", "ʿ", "1 ʿ")]
    [InlineData(FlowType.Symbol, 1, "ˀ", "ʾ", "1 ʾ")]
    [InlineData(FlowType.Stars, 4, "", "4ʽ", "4ʽ")]
    [InlineData(FlowType.TimeS, 65, "", "1m 05s", "1m 05s")]
    [InlineData(FlowType.TimeM, 65, "", "1h 05m", "1h 05m")]
    [InlineData(FlowType.TimeH, 25, "", "1d 1h", "1d 1h")]
    public void A_row_shows_the_days_value_and_the_total(FlowType type, int line, string untracked, string tracked, string total)
    {
        using var app = TestApp.Start(
            Flow("Today", type).Tracked("2026-10-13", line), Flow("Before", type).Tracked("2026-10-12", line));

        // The second flow was tracked the day before, so its row is blank for today although its
        // total is the same.
        Assert.Equal([tracked, untracked], app.ListedFlows.Select(app.DayValueOf));
        Assert.Equal(["Done", "Default"], app.ListedFlows.Select(name => Look(app, name)));
        Assert.All(app.FindAll("Flow Stats"), stats => Assert.Equal($"ˁ  {total}", stats.Label.ShownText));
    }

    [Fact]
    public void A_hold_starts_tracking_by_itself_and_leaving_the_button_or_scrolling_gives_the_press_up()
    {
        using var app = TestApp.Start(Flow("Read"));
        var button = app.Find("Flow Track");

        // The first drag leaves the button sideways and the second moves 30 units up as a scroll
        // does, so neither may start tracking.
        app.Drag(TestApp.PointOf(button), new(-200, 0)).Drag(TestApp.PointOf(button), new(0, -30));
        app.Press(TestApp.PointOf(button)).Frames(39);
        Assert.Equal("Default", Look(app, "Read"));
        Assert.Empty(app.Machine.Vibrations);

        // This is the fortieth frame after the press, and the button fires while it is still held.
        app.Frames(1).Settle();
        Assert.Equal("Track", Look(app, "Read"));
        Assert.Equal([25], app.Machine.Vibrations);
    }

    [Fact]
    public void The_row_follows_what_the_panel_stored()
    {
        using var app = TestApp.Start(Flow("Read").Tracked("2026-10-12", 10));

        app.TapTrackButton("Read").TurnWheel(3).TapOutside();
        Assert.Equal(("Done", "3", "ˁ  13"), Row());
        app.TapTrackButton("Read").TurnWheel(-3).PressBack();
        Assert.Equal(("Default", "", "ˁ  10"), Row());
        // Taps start tracking without the vibration that a hold gives.
        Assert.Empty(app.Machine.Vibrations);

        (string, string, string) Row() => (Look(app, "Read"), app.DayValueOf("Read"), app.Find("Flow Stats").Label.ShownText);
    }

    // The day's change rebuilds the list without the tracked flow, and hands its row to the other one.
    [Theory]
    [InlineData(4, new[] { "New", "Old" }, new[] { "4", "7" })]
    [InlineData(0, new[] { "Old" }, new[] { "7" })]
    public void A_flow_tracked_before_its_start_comes_onto_that_days_list(int line, string[] listed, string[] values)
    {
        using var app = TestApp.Start(Flow("New", started: "2026-10-13"), Flow("Old").Tracked("2026-10-05", 7));

        // Storing 4 on day 5 moves New's start back to that day, so it is listed with Old. Zero
        // stores nothing, the start stays on the 13th, and day 5 lists Old alone.
        app.TapTrackButton("New").PickDay(5).TurnWheel(line).TapOutside();

        Assert.Equal(listed, app.ListedFlows);
        Assert.Equal(values, listed.Select(app.DayValueOf));
        Assert.All(listed, name => Assert.Equal("Done", Look(app, name)));
        // Y grows upwards, so this node must lie more than 100 units below the last row, whether
        // the list has one row or two.
        Assert.True(app.Find("WorkArea Second").Y < app.FlowRows[^1].Y - 100);
    }

    /// <summary>The icons that show in a flow's button.</summary>
    private static string Look(TestApp app, string name)
    {
        var button = app.FlowRow(name)["Flow Track"];
        string[] icons = ["Face/Default", "Track", "Move", "Done"];
        // An icon outside the button's bounds is not in view even if it is opaque, so opacity
        // alone would not tell. Two icons in view join into one text, such as "TrackDone", and
        // fail the comparison.
        return string.Concat(icons.Select(icon => button[icon])
            .Where(icon => icon.Opacity > 0 && button.Contains(icon.CanvasCenter)).Select(icon => icon.Name));
    }
}
