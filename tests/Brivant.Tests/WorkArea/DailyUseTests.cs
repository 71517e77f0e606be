/*
 * Plays one session from end to end: tracks two flows on two days, reorders them, restarts the app
 * and expects the same values, order and weekly figures.
 */
using Brivant.Data;
using static Brivant.Tour.Samples;

namespace Brivant.Tests.Work;

public sealed class DailyUseTests
{
    [Fact]
    public void What_was_tracked_and_reordered_with_a_mouse_is_all_there_at_the_next_start()
    {
        using var app = TestApp.Start(Flow("Read"), Flow("Guitar", FlowType.Stars));

        app.TapTrackButton("Read").TurnWheel(12).TapOutside();
        app.PickDay(6).TapTrackButton("Guitar").TurnWheel(4).TapOutside();
        app.TapTrackButton("Read").TurnWheel(5).TapOutside();
        app.MoveFlow("Guitar", -1);
        var weeks = PageThroughWeeks(app);
        // In week 42 Read's 12 per cent is shared between two flows, which gives 6, as Guitar has
        // nothing on that day.
        Assert.Equal(["Week 42: 6.0000%", "Week 41: 6.5000%", "Week 40: 0.0000%"], weeks);

        app.Restart();

        Assert.True(app.Shows("Today"));
        Assert.Equal(["Guitar", "Read"], app.ListedFlows);
        Assert.Equal(["", "12"], app.ListedFlows.Select(app.DayValueOf));
        Assert.Equal(["4ʽ", "5"], app.PickDay(6).ListedFlows.Select(app.DayValueOf));
        Assert.Equal(weeks, PageThroughWeeks(app));
    }

    /// <summary>
    /// Swiping moves the card for good, so the elements have to be read in this order, one week
    /// further back at a time.
    /// </summary>
    private static List<string> PageThroughWeeks(TestApp app) =>
        [Summary(app.RevealWeeks().ShownWeek), Summary(app.SwipeWeeks(-1).ShownWeek), Summary(app.SwipeWeeks(-1).ShownWeek)];

    private static string Summary(Node week) =>
        $"{week["Week Number"].Label.ShownText}: {week["Completed Percentage"].Label.ShownText}";
}
