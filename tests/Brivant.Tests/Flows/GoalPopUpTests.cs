/*
 * Checks the pop-up with the wheel on which a goal is chosen: its labels, its range, its speed,
 * and where the chosen line ends up. A goal is stored as the index of a line, not as the amount
 * shown. Tracking a day's value also uses a wheel, so the last two tests make sure that a line
 * turned for one purpose does not land in the other.
 */
using System.Globalization;
using Brivant.Data;
using Brivant.Flows;
using Brivant.Kit;
using Brivant.Work;
using static Brivant.Assets.AppFontCustomization;
using static Brivant.Tour.Samples;

namespace Brivant.Tests.Flows;

public sealed class GoalPopUpTests
{
    [Theory]
    [InlineData(FlowType.Count, "Count", "100", "500000", 1088)]
    [InlineData(FlowType.Done, "Done", $"50 {Done}", $"10000 {Done}", 559)]
    [InlineData(FlowType.Symbol, "", $"50 {Up}", $"10000 {Up}", 559)]
    [InlineData(FlowType.Stars, "Stars", $"50 {Star}", $"10000 {Star}", 559)]
    [InlineData(FlowType.TimeS, "Minutes", "50", "50000", 9999)]
    [InlineData(FlowType.TimeM, "Hours", "50", "50000", 9999)]
    [InlineData(FlowType.TimeH, "Days", "50", "5000", 999)]
    public void It_opens_on_the_goal_and_turns_up_to_the_highest(
        FlowType type, string title, string goal, string highest, int line)
    {
        using var app = TestApp.Start(Flow("Read", type, goal: 9)).OpenFlow("Read").TapMenuButton().TapGoal();
        Assert.Equal((title, goal), (app.Find("Upper background/Info").Label.Text, app.WheelCenter()));

        // More notches than the longest wheel has lines, so the wheel must stop at its end.
        Assert.Equal(highest, app.TurnWheel(20_000).WheelCenter());
        Assert.Equal(line, app.TapOutside().PressBack().SwitchAway().SavedFlow("Read").GoalInt);
    }

    // The longest wheel of all, whose line L shows 5 L + 5 minutes: a flick of twenty notches turns it a few hundred lines at
    // most, and a spin kept up for three seconds crosses it from one end to the other, either way.
    [Fact]
    public void A_flick_turns_the_longest_wheel_a_little_and_a_spin_of_three_seconds_across()
    {
        using var app = TestApp.Start(Flow("Read", FlowType.TimeS, goal: 9)).OpenFlow("Read").TapMenuButton().TapGoal();
        app.TurnWheel(-3).TurnWheel(20, TimeSpan.FromMilliseconds(66));
        Assert.InRange(int.Parse(app.WheelCenter()!, CultureInfo.InvariantCulture), 5 * 20 + 5, 5 * 400 + 5);

        // Fifty notches at this distance make three seconds. They cross 9999 lines, so notches in
        // quick succession must count for more than one line each.
        var apart = TimeSpan.FromMilliseconds(60);
        Assert.Equal("50000", app.TurnWheel(50, apart).WheelCenter());
        Assert.Equal("5", app.TurnWheel(-50, apart).WheelCenter());
    }

    [Fact]
    public void A_goal_is_kept_when_the_page_is_left_at_once_and_is_never_mixed_up_with_a_days_value()
    {
        // Gives the day a value of 3 first, so that a goal stored in the wrong place would show.
        using var app = TestApp.Start(Flow("Read", goal: 9)).TapTrackButton("Read").TurnWheel(3).PressBack();

        app.OpenFlow("Read").TapMenuButton().TapGoal().Hastily(quickly => quickly.TurnWheel(2).PressBack().PressBack()).Settle();

        Assert.Equal("3", app.PressBack().TapTrackButton("Read").WheelCenter());
        var saved = app.PressBack().SwitchAway().SavedFlow("Read");
        Assert.Equal((11, 3), (saved.GoalInt, saved.GoalData.Values.Single()));
    }

    // The dimming layers keep the pointer from doing this today, and the data must not depend on them.
    [Fact]
    public void A_host_that_loses_the_wheel_keeps_its_own_line()
    {
        using var app = TestApp.Start(Flow("Read"), Flow("Run")).TapTrackButton("Read").TurnWheel(3);
        int? goal = null;

        // Takes the wheel from the tracking of Read, which stands at 3. The next notch must go to
        // this callback, 40 to 41, and leave Read as it is.
        Areas.Of<ModuleTrackGoal>().Open(Vector2.Zero, new(FlowType.Count, 40, line => goal = line));
        app.Settle().TurnWheel(1);
        // Flow 1 is Run. Its seven notches must reach neither the goal nor Read.
        Areas.Of<TrackArea>().StartNewSession(new(AppData.GetCurrentGroup().Flows[1], Day("2026-10-01"), () => { }));
        app.Settle().TurnWheel(7).PressBack().SwitchAway();

        Assert.Equal(41, goal);
        Assert.Equal([3, 7], app.SavedProject.Flows.Select(flow => flow.GoalData.Values.Single()));
    }
}
