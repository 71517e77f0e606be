/*
 * Drags, flings and wheels two strips of pages sideways and checks which one comes to rest.
 * ThreeWeeks opens on week 42, the last; many tests first step back to 41 with SwipeWeeks(-1), to
 * have a neighbour on either side. Dragging to the right leads to earlier weeks, whereas a
 * positive count in SwipeWeeks or SwipePicker leads to later ones. AssertRestsOn checks title and
 * position together, so a strip left between two steps fails.
 */
using System.Globalization;
using static Brivant.Tour.Samples;

namespace Brivant.Tests.Kit;

/// <summary>Swiping, tried on the weeks 40 to 42 of the weekly card and on the months of the day picker.</summary>
public sealed class StripTests
{
    [Theory]
    [InlineData(450, "Week 40")]
    [InlineData(350, "Week 41")]
    [InlineData(-350, "Week 41")]
    [InlineData(-450, "Week 42")]
    public void A_slow_drag_ends_on_the_nearest_step(float distance, string week)
    {
        using var app = ThreeWeeks().SwipeWeeks(-1);

        // Starting half the distance before x = 400 centres the drag there: 450 runs from 175 to
        // 625, and -450 runs back over the same stretch.
        app.Drag(OnWeeks(app, x: 400 - distance / 2), new(distance, 0));

        AssertRestsOn(week, app);
    }

    /// <summary>
    /// Speed makes the difference: 120 is far less than the 350 from which a slow drag falls back,
    /// yet it turns a week.
    /// </summary>
    [Theory]
    [InlineData(120, "Week 40")]
    [InlineData(-120, "Week 42")]
    [InlineData(60, "Week 41")]
    public void A_short_fling_moves_one_step_and_a_twitch_none(float distance, string week)
    {
        using var app = ThreeWeeks().SwipeWeeks(-1);

        app.Fling(OnWeeks(app), new(distance, 0));

        AssertRestsOn(week, app);
    }

    [Theory]
    [InlineData(1, "Week 40")]
    [InlineData(-1, "Week 42")]
    public void An_end_stops_any_fling_and_gives_way_only_a_little(int direction, string end)
    {
        using var app = ThreeWeeks().SwipeWeeks(-1);

        app.Fling(OnWeeks(app), new(direction * 3000, 0));
        AssertRestsOn(end, app);

        // The finger stays down for 60 more frames, so this measures how far the strip gives while
        // held. Multiplying by the direction lets one range serve both ends.
        app.Press(OnWeeks(app)).Move(new(direction * 3000, 0), frames: 30).Frames(60);
        Assert.InRange(direction * app.ShownWeek.X, 100, 0.3f * app.ShownWeek.Width + 0.1f);
        AssertRestsOn(end, app.Release());

        // The same sign leads back inside: 1 goes from week 40 to 41, and -1 from 42 to 41.
        AssertRestsOn("Week 41", app.SwipeWeeks(direction));
    }

    [Fact]
    public void A_vertical_drag_scrolls_the_page_and_a_sideways_one_holds_it_until_the_release()
    {
        using var app = ThreeWeeks();
        float before = OnWeeks(app).Y;

        // The first direction decides: once the drag has gone sideways, the 150 down leaves the
        // page where it was. The still frames before the release keep it from ending as a fling.
        app.Press(OnWeeks(app, x: 150)).Move(new(500, 0), frames: 10).Move(new(0, 150), frames: 10).Frames(15).Release();
        Assert.Equal(before, OnWeeks(app).Y, tolerance: 1);
        AssertRestsOn("Week 41", app);

        // Now mostly downward at first, so the page scrolls by 100 and the 500 sideways turn no
        // week.
        app.Press(OnWeeks(app, x: 150)).Move(new(20, 100), frames: 20).Move(new(500, 0), frames: 10).Frames(15).Release();
        Assert.Equal(before + 100, OnWeeks(app).Y, tolerance: 5);
        AssertRestsOn("Week 41", app);
    }

    /// <summary>
    /// Three times -0.3 makes -0.9, short of a step; a fourth makes -1.2 and turns one. Three whole
    /// notches back still stop at week 40, the first.
    /// </summary>
    [Theory]
    [InlineData("1", "Week 42")]
    [InlineData("-1", "Week 40")]
    [InlineData("-1 -1 -1", "Week 40")]
    [InlineData("-0.3 -0.3 -0.3", "Week 41")]
    [InlineData("-0.3 -0.3 -0.3 -0.3", "Week 40")]
    public void A_sideways_wheel_turns_a_step_a_notch_and_a_touchpad_once_its_fractions_make_one(string notches, string week)
    {
        using var app = ThreeWeeks().SwipeWeeks(-1);

        foreach (string notch in notches.Split(' '))
            app.SidewaysWheel(OnWeeks(app), float.Parse(notch, CultureInfo.InvariantCulture));

        AssertRestsOn(week, app.Settle());
    }

    [Theory]
    [InlineData(20, "October 2026")]
    [InlineData(400, "September 2026")]
    public void A_swipe_that_starts_on_a_day_does_not_choose_it(float distance, string month)
    {
        using var app = TestApp.Start().OpenDayPicker();

        app.Drag(TestApp.PointOf(app.PickerDay(6)), new(distance, 0));

        Assert.Equal(month, app.PickerMonth["Month"].Label.Text);
        // Today is still the chosen day once the picker is closed, so the press on the 6th chose
        // nothing.
        Assert.True(app.TapOutside().Shows("Today"));
    }

    [Fact]
    public void A_long_way_there_and_back_loses_no_step()
    {
        using var app = TestApp.Start().OpenDayPicker();

        Assert.Equal("August 2025", app.SwipePicker(-14).PickerMonth["Month"].Label.Text);
        Assert.Equal("September 2026", app.SwipePicker(13).PickerMonth["Month"].Label.Text);
        // Only one of the three steps is possible, as October 2026 is the last month.
        Assert.Equal("October 2026", app.SwipePicker(3).PickerMonth["Month"].Label.Text);
        Assert.Equal(0, app.PickerMonth.X, tolerance: 0.1);
    }

    /// <summary>
    /// The flow starts in week 40, which makes that the earliest week to swipe to.
    /// </summary>
    private static TestApp ThreeWeeks() => TestApp.Start(Flow("Read", started: "2026-10-01")).RevealWeeks();

    // On the row of the days' rings.
    private static Vector2 OnWeeks(TestApp app, float x = 400) => TestApp.PointOf(app.Find("DayView")) with { X = x };

    private static void AssertRestsOn(string week, TestApp app)
    {
        Assert.Equal(week, app.ShownWeek["Week Number"].Label.Text);
        Assert.Equal(0, app.ShownWeek.X, tolerance: 0.1);
    }
}
