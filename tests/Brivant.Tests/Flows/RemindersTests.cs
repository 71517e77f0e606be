/*
 * Drives the reminder list of a flow and checks the rows on screen or what is stored. One test
 * starts on the create page; the others go through Editing, which stores a flow with given
 * reminders and opens its menu. Tests of stored times restart the app before reading the flow, so
 * what counts is what was saved. Reminders are keyed by day of the week, with Sunday as 0.
 */
using Brivant.Data;
using static System.DayOfWeek;
using static Brivant.Tour.Samples;

namespace Brivant.Tests.Flows;

public sealed class RemindersTests
{
    [Fact]
    public void A_day_that_is_switched_on_takes_the_time_picked_last()
    {
        using var app = TestApp.Start().OpenCreatePage().Type("Read").TapReminders(Monday, Wednesday);

        // A positive notch turns a wheel back: one hour from 8 gives 7, and thirty minutes on from
        // 00 gives 30, so Wednesday becomes 7:30.
        app.TapReminderTime(Wednesday).TurnWheel(1, WheelColumn.Hours).TurnWheel(-30, WheelColumn.Minutes).PressBack();
        // Friday was off; tapping its time switches it on with 7:30, while Monday keeps 8:00.
        app.TapReminderTime(Friday).Tap("Create task");

        Assert.Equal(
            new() { [1] = new(8, 0), [3] = new(7, 30), [5] = new VellTime(7, 30) }, app.Restart().SavedFlow("Read").Reminders);
    }

    [Fact]
    public void A_stored_day_keeps_its_own_time_and_the_first_one_on_screen_lends_it_to_new_days()
    {
        using var app = Editing(new() { [0] = new(21, 0), [2] = new(6, 15), [5] = new(12, 0) });

        // Sunday goes off and on again and gets its 21:00 back. Thursday takes 6:15 from Tuesday,
        // because Sunday stands last on screen although its key is lowest. Friday goes off and
        // loses its entry.
        app.TapReminders(Sunday, Sunday, Thursday, Friday).PressBack();

        Assert.Equal(
            new() { [0] = new(21, 0), [2] = new(6, 15), [4] = new VellTime(6, 15) }, app.Restart().SavedFlow("Read").Reminders);
    }

    [Theory]
    [InlineData("EnglishFormat", 1, "Saturday (day off) 1:00 PM", "Sunday 12:05 AM")]
    [InlineData("EnglishFormat", 0, "Saturday (day off) 13:00", "Sunday 0:05")]
    [InlineData("DaysFromSunday", 1, "Sunday 12:05 AM", "Saturday (day off) 1:00 PM")]
    [InlineData("DayOff", 0, "Saturday 1:00 PM", "Sunday (day off) 12:05 AM")]
    public void The_rows_follow_the_settings(string key, int value, string upper, string lower)
    {
        using var app = Editing(new() { [0] = new(0, 5), [6] = new(13, 0) }, machine => machine.Settings.Set(key, value));

        Assert.Equal([upper, lower], app.ShownReminders);
    }

    [Fact]
    public void A_hold_switches_a_day_once_in_its_38th_frame_and_vibrates()
    {
        using var app = Editing([]);
        // Drops what was recorded on the way here, so that the list holds only what the press
        // causes.
        app.Machine.Vibrations.Clear();

        // The press itself takes the first frame, so 36 more end on the 37th.
        app.Press(TestApp.PointOf(app.FindText("Tuesday"))).Frames(36);
        Assert.Empty(app.Machine.Vibrations);
        Assert.Equal([25], app.Frames(1).Machine.Vibrations);

        // Neither holding on nor letting go switches the day back.
        Assert.Equal(["Tuesday 8:00 AM"], app.Frames(100).Release().ShownReminders);
        Assert.Single(app.Machine.Vibrations);
    }

    private static TestApp Editing(Dictionary<int, VellTime> reminders, Action<TestMachine>? prepare = null)
    {
        var flow = Flow("Read");
        flow.Reminders = reminders;
        return TestApp.Start(new Installation(Project([flow])) { Prepare = prepare }).OpenFlow("Read").TapMenuButton();
    }
}
