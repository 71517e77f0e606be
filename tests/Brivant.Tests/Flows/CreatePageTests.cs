/*
 * Drives the page that makes a new flow through a simulated app, from a plain creation to hasty,
 * held and dragged presses. Each test starts a TestApp of its own, opens the page with
 * OpenCreatePage and chains user actions on it. Where a test asks what was kept, it calls Restart
 * before it reads SavedFlow or SavedProject, so that the answer has outlived the running app.
 */
using Brivant.Data;
using Brivant.Kit;
using static System.DayOfWeek;
using static Brivant.Tour.Samples;

namespace Brivant.Tests.Flows;

public sealed class CreatePageTests
{
    [Fact]
    public void A_new_flow_comes_last_starts_today_and_takes_the_goal_of_its_own_row()
    {
        using var app = TestApp.Start("2026-03-14", Flow("A"), Flow("B"), Flow("C")).OpenCreatePage().Type("读书 <b>");
        app.TapGoal().TurnWheel(5).PressBack();
        app.Tap("Stars").TapGoal().TurnWheel(-2).PressBack();
        Assert.True(app.Tap("Count").Shows("100"));

        app.Tap("Stars").Tap("Create task");

        Assert.Equal(["A", "B", "C", "读书 <b>"], app.ListedFlows);
        var flow = app.Restart().SavedFlow("读书 <b>");
        // Order counts from 0, so 3 is the place behind A, B and C.
        Assert.Equal((FlowType.Stars, 2, 3, 20260314), (flow.Type, flow.GoalInt, (int)flow.Order, flow.DateStarted));
        Assert.Empty(flow.Reminders!);
    }

    [Fact]
    public void In_the_dark_a_day_without_a_reminder_and_its_circle_stand_out_from_the_card()
    {
        using var app = TestApp.Start(new Installation(Empty()) { Dark = true }).OpenCreatePage();
        var card = AppTheming.GetColor(ColorTheme.WorkAreaBackground);
        var (day, circle) = (app.Find("Reminders Day View/Day"), app.Find("Reminders Day View/Button"));
        // WCAG asks for a contrast of at least 4.5 for text and 3 for graphics; 21, black on
        // white, is the highest possible.
        Assert.InRange(Legibility.Contrast(day.Graphic!.Color, card), 4.5f, 21);
        Assert.InRange(Legibility.Contrast(circle.Graphic!.Color, card), 3, 21);
    }

    [Fact]
    public void A_flow_needs_a_name_and_nothing_of_a_cancelled_one_is_kept()
    {
        using var app = TestApp.Start().OpenCreatePage().Tap("Create task");
        Assert.True(app.Shows("Create task"));

        app.Type("Dropped").TapReminders(Monday).Tap("Count").TurnWheel(3).PressBack().Tap("Hours");
        app.OpenIconPicker().Choose(Choices.Icon, 3).Choose(Choices.Color, 3).PressBack().PressBack();
        app.OpenCreatePage().Type("Kept").Tap("Create task");

        var flow = Assert.Single(app.Restart().SavedProject.Flows);
        Assert.Equal(("Kept", FlowType.Count, 4, 0, 0), (flow.Name, flow.Type, flow.GoalInt, (int)flow.Icon, (int)flow.Color));
        Assert.Empty(flow.Reminders!);
    }

    [Fact]
    public void Impatient_taps_create_one_flow_with_the_time_of_the_closing_picker_and_never_an_eighth()
    {
        using var app = TestApp.Start([.. Enumerable.Range(1, 6).Select(i => Flow($"Task {i}"))]);
        app.OpenCreatePage().Type("Seventh").TapReminders(Sunday).TapReminderTime(Sunday).TurnWheel(-1, WheelColumn.Hours);
        // The point is taken beforehand, so that the taps keep hitting the same place while the
        // page goes away.
        var button = TestApp.PointOf(app.FindText("Create task"));

        // The time picker is still closing when the first tap lands, yet its turned hour must
        // reach the flow.
        app.Hastily(quickly => quickly.PressBack());
        for (int i = 0; i < 12; i++)
            app.Hastily(quickly => quickly.Tap(button));

        Assert.True(app.Settle().OpenCreatePage().Shows("Seven tasks at most"));
        Assert.Equal(7, app.Restart().SavedProject.Flows.Length);
        Assert.Equal(new VellTime(9, 0), app.SavedFlow("Seventh").Reminders![0]);
    }

    [Theory]
    [InlineData("Create task", 38)]
    [InlineData("Count", 30)]
    public void A_press_that_is_held_while_the_page_is_cancelled_does_nothing(string text, int framesBeforeBack)
    {
        using var app = TestApp.Start().OpenCreatePage().Type("Dropped");
        var target = app.FindText(text);

        app.Reveal(target).Press(TestApp.PointOf(target)).Frames(framesBeforeBack).PressBack().Frames(40).Release();

        // A release that still counted would open the goal wheel in the Count row, or store a flow
        // in the other.
        Assert.Empty(app.FindAll("Track Module"));
        Assert.Empty(app.Restart().SavedProject.Flows);
    }

    [Fact]
    public void A_pop_up_opened_right_after_the_create_button_does_not_stay_behind()
    {
        using var app = TestApp.Start().OpenCreatePage().Type("Read").Scroll(2 * Screen.Height);

        app.Hastily(quickly => quickly.Tap("Create task").OpenIconPicker()).Settle();

        Assert.False(app.Shows("Choose an icon"));
        Assert.Equal(["Read"], app.ListedFlows);
    }

    [Fact]
    public void A_hold_on_a_type_acts_as_one_tap_and_a_drag_only_scrolls()
    {
        using var app = TestApp.Start().OpenCreatePage();
        var hours = app.FindText("Hours");
        var before = TestApp.PointOf(hours);

        app.Drag(before, new(0, -100));
        // Y grows downwards, so a drag by -100 moves the label up, and its point must be looked up
        // again.
        Assert.True(TestApp.PointOf(hours).Y < before.Y - 50);
        Assert.False(app.Shows("25 hours."));

        Assert.True(app.Press(TestApp.PointOf(hours)).Frames(100).Shows("25 hours."));
        Assert.Empty(app.Release().FindAll("Track Module"));
    }
}
