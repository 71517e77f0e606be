/*
 * Tests the wheel on which a value is turned: its range for each type, how drags and flings come
 * to rest, how mouse notches add up, and what is stored when the panel closes under a moving
 * wheel. The wheel holds lines counted from 0; a flow's data keeps the line, while the screen
 * shows its text. Most tests open the panel at a known line, move the wheel and compare the centre
 * or the saved line. Hastily and Notches control the frames between inputs, on which coasting and
 * spinning depend.
 */
using Brivant.Data;
using static Brivant.Assets.AppFontCustomization;
using static Brivant.Tour.Samples;

namespace Brivant.Tests.Work;

public sealed class WheelTests
{
    /// <summary>
    /// The height of one line in screen units, about 90.9.
    /// </summary>
    private const float Step = 1000f / 11;

    [Theory]
    [InlineData(FlowType.Count, "0", "1", "10000", 1180)]
    [InlineData(FlowType.Done, Cross, Done, Done, 1)]
    [InlineData(FlowType.Symbol, Down, Up, Up, 1)]
    [InlineData(FlowType.Stars, $"0{Star}", $"1{Star}", $"5{Star}", 5)]
    [InlineData(FlowType.TimeS, "0s", "1s", "15m 00s", 900)]
    [InlineData(FlowType.TimeM, "0m", "1m", "23h 59m", 1439)]
    [InlineData(FlowType.TimeH, "0h", "1h", "59d 23h", 1439)]
    public void Every_type_turns_from_its_first_line_to_its_last_and_no_further(
        FlowType type, string first, string second, string last, int lastLine)
    {
        using var app = TestApp.Start(Flow("Read", type)).TapTrackButton("Read").TurnWheel(-3);
        Assert.Equal(first, app.WheelCenter());
        // Lines run upwards from low to high, so at the first line nothing may stand below it, and
        // at the last line nothing above it.
        Assert.Equal([second, first], app.WheelLines().TakeLast(2));

        Assert.Equal(second, app.TurnWheel(1).WheelCenter());

        // 2000 notches are more than the longest wheel has lines, 1439, so every type runs into
        // its end.
        Assert.Equal(last, app.TurnWheel(2000).WheelCenter());
        Assert.Equal(last, app.WheelLines()[0]);
        Assert.Equal([lastLine], app.PressBack().SwitchAway().SavedFlow("Read").GoalData.Values);
    }

    /// <summary>
    /// Dragging down raises the line: 20 + 1.7 is nearest to 22, and 20 - 1.3 is nearest to 19.
    /// </summary>
    [Theory]
    [InlineData(0.4f, "20")]
    [InlineData(1.7f, "22")]
    [InlineData(-1.3f, "19")]
    [InlineData(-1.7f, "18")]
    public void A_calm_drag_rests_on_the_nearest_line(float stepsDown, string rest)
    {
        using var app = OpenAt(20);
        Assert.Equal(rest, app.Drag(app.WheelPoint(), new(0, stepsDown * Step)).WheelCenter());
    }

    // Six frames of 20 units, of which the last five count: 120 + 2.7 * 3 * 100 units are 10.2 lines.
    [Theory]
    [InlineData(120, "31")]
    [InlineData(-120, "9")]
    public void A_fling_carries_on_to_the_next_line_in_its_direction(float down, string rest)
    {
        using var app = OpenAt(20);
        Assert.Equal(rest, app.Fling(app.WheelPoint(), new(0, down)).WheelCenter());
    }

    [Theory]
    [InlineData(3, -6000, "0", 0)]
    [InlineData(1170, 6000, "10000", 1180)]
    public void The_hardest_fling_stops_at_the_end(int start, float down, string rest, int stored)
    {
        using var app = OpenAt(start);
        app.Hastily(quickly => quickly.Fling(app.WheelPoint(), new(0, down)).PressBack()).Settle();
        // Sum instead of Single, because a value of zero leaves no entry and an empty sum is 0.
        Assert.Equal(stored, app.SwitchAway().SavedFlow("Read").GoalData.Values.Sum());

        app.TapTrackButton("Read").TurnWheel(start - stored).Fling(app.WheelPoint(), new(0, down));
        Assert.Equal(rest, app.WheelCenter());
    }

    [Fact]
    public void An_end_gives_way_a_little_and_springs_back()
    {
        using var app = OpenAt(0);
        app.Press(app.WheelPoint()).Move(new(0, -900), frames: 30).Frames(60);
        Assert.InRange(app.Find("Track Module/point 0").Y, 10, 45);

        Assert.Equal("0", app.Release().WheelCenter());
    }

    [Fact]
    public void The_back_key_stores_the_line_in_the_centre_of_a_wheel_that_still_coasts()
    {
        using var app = OpenAt(20);

        // It would come to rest on 31.
        app.Hastily(quickly => quickly.Fling(app.WheelPoint(), new(0, 120)).Frames(3).PressBack()).Settle();

        Assert.InRange(app.SwitchAway().SavedFlow("Read").GoalData.Values.Single(), 23, 27);
    }

    [Fact]
    public void Notches_all_count_though_the_panel_is_closed_before_the_wheel_gets_there()
    {
        using var app = OpenAt(20);
        // Ten frames apart is slow enough for every notch to count singly: 1 + 1 + 3 - 1 = 4
        // lines, so 24, although the wheel is still turning when the panel closes.
        app.Hastily(quickly => Notches(quickly, [1, 1, 3, -1], framesApart: 10).PressBack()).Settle();
        Assert.Equal([24], app.SwitchAway().SavedFlow("Read").GoalData.Values);
    }

    // A notch well over a fifteenth of a second after the last is a line, as notches a tenth of a second apart come from a hand
    // that counts them, also where one busy frame takes them all. Quicker ones, or some four frames apart, are a spin, which
    // carries a long wheel further only as it is kept up: a flick of twenty, however quick, stays within a few hundred lines,
    // a spin of three seconds crosses the wheel, and a short wheel turns a line a notch.
    [Theory]
    [InlineData(FlowType.TimeS, 500, 20, 20, 20)]
    [InlineData(FlowType.Count, 150, 10, 10, 10)]
    [InlineData(FlowType.Count, 100, 20, 20, 20)]
    [InlineData(FlowType.TimeS, 16, 3, 3, 3)]
    [InlineData(FlowType.Count, 0, 20, 20, 400)]
    [InlineData(FlowType.Count, 20, 20, 20, 400)]
    [InlineData(FlowType.Count, 66, 20, 20, 400)]
    [InlineData(FlowType.TimeS, 60, 50, 900, 900)]
    [InlineData(FlowType.TimeS, 68, 45, 900, 900)]
    [InlineData(FlowType.TimeM, 66, 45, 1439, 1439)]
    [InlineData(FlowType.Count, 50, 60, 1180, 1180)]
    [InlineData(FlowType.Stars, 30, 4, 4, 4)]
    public void A_spin_that_is_kept_up_turns_a_long_wheel_further_and_a_flick_does_not(
        FlowType type, int millisecondsApart, int notches, int lowest, int highest)
    {
        using var app = TestApp.Start(Flow("Read", type)).TapTrackButton("Read");
        app.TurnWheel(notches, TimeSpan.FromMilliseconds(millisecondsApart));
        string shown = app.WheelCenter()!;

        int stored = app.PressBack().SwitchAway().SavedFlow("Read").GoalData.Values.Single();
        Assert.InRange(stored, lowest, highest);
        // Reopening reads the line back from the data, so the text shown before closing must have
        // been the one that was stored.
        Assert.Equal(shown, app.TapTrackButton("Read").WheelCenter());
    }

    // The notches are timed by the frames that take them, twenty a second.
    [Fact]
    public void After_a_quick_turn_a_slow_notch_or_one_the_other_way_is_one_line_again()
    {
        using var app = TestApp.Start(Flow("Read", FlowType.TimeS)).TapTrackButton("Read");
        app.Hastily(quickly => Notches(quickly, Enumerable.Repeat(1, 20), framesApart: 3)).Settle();
        int spun = app.PressBack().SwitchAway().SavedFlow("Read").GoalData.Values.Single();
        Assert.InRange(spun, 21, 400);

        // The same twenty notches lead from spun to twice spun, and the notch back must take off
        // one line, however fast the spin was. The two slow notches then add one each, which gives
        // 2 * spun + 1.
        app.TapTrackButton("Read").Hastily(quickly => Notches(quickly, Enumerable.Repeat(1, 20), framesApart: 3).TurnWheel(-1));
        app.Settle().TurnWheel(1).TurnWheel(1).PressBack();
        Assert.Equal([2 * spun + 1], app.SwitchAway().SavedFlow("Read").GoalData.Values);
    }

    [Fact]
    public void A_resting_wheel_draws_and_allocates_nothing()
    {
        using var app = OpenAt(20).TurnWheel(3);
        // 20 and three notches put 23 in the middle of five lines.
        Assert.Equal(["25", "24", "23", "22", "21"], app.WheelLines());

        Assert.Equal((0, 0), app.CostOf(frames: 100));
    }

    /// <summary>
    /// The frame that takes a notch is part of the distance, hence the minus one. The aggregate
    /// ignores its running value, as the steps all act on the same app.
    /// </summary>
    private static TestApp Notches(TestApp app, IEnumerable<int> notches, int framesApart) =>
        notches.Aggregate(app, (_, notch) => app.TurnWheel(notch).Frames(framesApart - 1));

    /// <summary>
    /// Starts with the line already stored for today, so the wheel opens on it without having been
    /// turned.
    /// </summary>
    private static TestApp OpenAt(int line) =>
        TestApp.Start(Flow("Read").Tracked(TestMachine.DefaultToday, line)).TapTrackButton("Read");
}
