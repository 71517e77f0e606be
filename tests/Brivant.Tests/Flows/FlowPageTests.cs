/*
 * Checks what the page of a single flow shows and does: the estimate, the time line, the
 * reminders, and the steps of completing, resuming, archiving and removing. The page has two
 * views, one with the progress and one for a flow that is finished or has reached its goal, and
 * many tests tell them apart by texts such as "Task progress" and "Archive". Unless a test sets
 * another date, today is 13 October 2026. Saved data is read after SwitchAway.
 */
using Brivant.Data;
using static Brivant.Tour.Samples;

namespace Brivant.Tests.Flows;

public sealed class FlowPageTests
{
    [Theory]
    [InlineData(new int[0], "0%", "≈ 23 Oct 2026", 9)]
    [InlineData(new[] { 3, 4 }, "70%", "≈ 13 Oct 2026", 0)]
    [InlineData(new[] { 1, 1, 1, 1 }, "40%", "≈ 19 Oct 2026", 5)]
    [InlineData(new[] { 1, 2 }, "30%", "≈ 17 Oct 2026", 3)]
    [InlineData(new[] { 2 }, "20%", "≈ 17 Oct 2026", 3)]
    public void The_estimate_follows_the_daily_average(int[] values, string percentage, string estimate, int daysLeft)
    {
        var flow = Flow("Read", started: "2026-10-01", goal: 0);
        foreach (var (index, value) in values.Index())
            flow.Tracked($"2026-10-0{index + 1}", value);

        using var app = TestApp.Start(flow).OpenFlow("Read");

        string[] expected = [percentage, $"{values.Sum()}", "10", "1 Oct 2026", estimate, $"Days left: {daysLeft}"];
        Assert.Empty(expected.Except(app.Texts));
    }

    [Fact]
    public void An_estimate_beyond_the_calendar_stops_at_its_last_day()
    {
        using var app = TestApp.Start(Flow("Piano", FlowType.TimeM, goal: 9999).Tracked("2026-10-12", 1)).OpenFlow("Piano");

        Assert.True(app.Shows("≈ 31 Dec 9999"));
    }

    [Theory]
    [InlineData("2026-10-13", 9, 1)] // Starts and ends today.
    [InlineData("2026-10-04", 1, 0.52)]
    [InlineData("2026-12-01", 1, 0)] // The clock was set back.
    public void The_time_line_is_filled_as_far_as_today(string started, int value, double share)
    {
        // The flow is made on its own start date, and only then does the clock move to the day on
        // which the page is opened.
        using var app = TestApp.Start(today: started, Flow("Read", started: started, goal: 0).Tracked(started, value));
        app.Machine.Now = new(2026, 10, 13, 9, 0, 0);
        app.OpenFlow("Read");

        var (done, rest) = (app.Find("Line done"), app.Find("Line estimate"));
        // A share of 0 is a line as wide as it is high, and a share of 1 is one 2848 wide. Both
        // end days count: from 4 October, with 9 left at one a day, the end is 22 October, and
        // today is day 10 of 19, about 0.526.
        Assert.Equal(share, (done.Width - done.Height) / (2848 - done.Height), tolerance: 0.01);
        // Even when the first line is full, the rest keeps at least the width of its own height.
        Assert.True(rest.Width >= rest.Height);
    }

    [Fact]
    public void The_reminders_are_those_of_the_open_flow_in_the_order_of_the_week()
    {
        var read = Flow("Read");
        // The keys are days of the week: 0 is Sunday and 5 is Friday.
        read.Reminders = new() { [0] = new(7, 30), [5] = new(9, 0) };
        using var app = TestApp.Start(read, Flow("Run"));

        Assert.Equal(["Fri", "Sun"], DaysOn(app.OpenFlow("Read")));
        // Run has no reminders, so whatever appears here would be left over from Read.
        Assert.Empty(DaysOn(app.PressBack().OpenFlow("Run")));

        app.PressBack().OpenSettings().Tap("First day of the week").Tap("Sunday").PressBack().PressBack();
        Assert.Equal(["Sun", "Fri"], DaysOn(app.OpenFlow("Read")));

        // A day with a reminder is told by its hidden "Line"; an item whose line is visible is
        // left out.
        static IEnumerable<string> DaysOn(TestApp app) => app.Find("ViewFlow Reminders Part").Children
            .Where(item => item.Find("Line") is { Active: false }).Select(item => item["Day"].Label.Text);
    }

    [Fact]
    public void A_flow_is_completed_resumed_and_archived()
    {
        using var app = TestApp.Start(Flow("Yoga", FlowType.Stars, "2024-03-05", goal: 2).Tracked("2026-10-01", 5));

        app.OpenFlow("Yoga").Tap("Mark as completed").SwitchAway();
        Assert.Empty(new[] { "Task completed", "33.33% of the goal", "Days tracked since 5.3.2024: 1" }.Except(app.Texts));
        Assert.True(app.SavedFlow("Yoga") is { Finished: true, DateFinished: 20261013 });

        app.Tap("Resume task").SwitchAway();
        Assert.True(app.Shows("Task progress"));
        Assert.False(app.Shows("Archive"));
        // Resuming also clears the date, so that a later completion starts afresh.
        Assert.True(app.SavedFlow("Yoga") is { Finished: false, DateFinished: 0 });

        app.Tap("Mark as completed").Tap("Archive").SwitchAway();
        Assert.True(app.Shows("My year"));
        Assert.Empty(app.ListedFlows);
        Assert.True(app.SavedProject is { Flows: [], ArchivedFlows: [{ Finished: true, DateFinished: 20261013 }] });
    }

    [Fact]
    public void Only_a_flow_that_was_finished_short_of_its_goal_can_be_resumed()
    {
        using var app = TestApp.Start(Flow("Read").Tracked("2026-10-01", 100), Flow("Run").FinishedOn("2026-10-01"));

        app.OpenFlow("Read");
        Assert.Empty(new[] { "Goal reached!", "100% of the goal", "Total: 100", "Archive" }.Except(app.Texts));
        Assert.False(app.Shows("Resume task"));

        app.PressBack().OpenFlow("Run");
        Assert.Empty(new[] { "0% of the goal", "Total: —", "Resume task", "Archive" }.Except(app.Texts));
    }

    [Fact]
    public void An_edit_of_the_goal_comes_back_to_the_view_that_fits_it()
    {
        using var app = TestApp.Start(Flow("Read").Tracked("2026-10-01", 90)).OpenFlow("Read");

        // One line down the goal is 90, exactly what is tracked; one line up it is 100 again, and
        // the progress view must return.
        app.TapMenuButton().TapGoal().TurnWheel(-1).PressBack().PressBack();
        Assert.True(app.Shows("100% of the goal"));

        app.TapMenuButton().TapGoal().TurnWheel(1).PressBack().PressBack();
        Assert.True(app.Shows("90%"));
        Assert.False(app.Shows("Archive"));
    }

    [Fact]
    public void Removing_needs_a_yes()
    {
        using var app = TestApp.Start(Flow("Read"), Flow("Run")).OpenFlow("Read");

        // PressBack answers the question with no, so both flows must still be stored.
        app.Tap("Remove").PressBack().SwitchAway();
        Assert.Equal(2, app.SavedProject.Flows.Length);

        app.Tap("Remove").TapNode("Accept/Handle").SwitchAway();
        Assert.Equal(["Run"], app.ListedFlows);
        Assert.True(app.SavedProject is { Flows: [{ Name: "Run" }], ArchivedFlows: [] });
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 7)]
    [InlineData(true, 0)]
    [InlineData(true, 7)]
    public void Leaving_just_after_completing_keeps_the_change_and_shows_it_on_the_next_visit(bool toEdit, int frames)
    {
        using var app = TestApp.Start(Flow("Read"), Flow("Run")).OpenFlow("Read").Scroll(Screen.Height);

        app.Hastily(quickly =>
        {
            quickly.Tap("Mark as completed").Frames(frames);
            _ = toEdit ? quickly.TapMenuButton() : quickly.PressBack();
        });
        // The finished view must not flash up while the page is being left, so each frame is
        // looked at and not just the last.
        for (int frame = 0; frame < 30; frame++)
            Assert.Empty(app.Frames(1).FindAll("ViewFlow Content Finished"));

        // Coming back, from the edit page or from the list, must show the change that was held
        // back.
        _ = toEdit ? app.Settle().PressBack() : app.Settle().OpenFlow("Read");
        Assert.True(app.Shows("Resume task"));
        Assert.False(app.Shows("Task progress"));

        // The other flow was not completed, so the view of the first must not stick to the page.
        app.PressBack().OpenFlow("Run");
        Assert.True(app.Shows("Task progress"));
        Assert.False(app.Shows("Archive"));
    }

    [Fact]
    public void A_flow_that_is_being_resumed_cannot_be_archived()
    {
        // Finished without any progress, the flow offers both "Resume task" and "Archive", which
        // the hasty taps below need.
        using var app = TestApp.Start(Flow("Read").FinishedOn("2026-10-01")).OpenFlow("Read");

        // Late in the countdown, when the archive button has slid down and hardly moves.
        app.Scroll(Screen.Height).Hastily(quickly => quickly.Tap("Resume task").Frames(6).Tap("Archive")).Settle().SwitchAway();

        Assert.True(app.SavedProject is { Flows: [{ Finished: false }], ArchivedFlows: [] });
    }
}
