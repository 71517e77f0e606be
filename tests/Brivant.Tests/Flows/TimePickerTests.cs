/*
 * Opens the time picker on a Monday reminder stored by OpenAt and turns its wheels. Where the
 * outcome is a time, Saved switches away from the app and reads Monday's reminder from the stored
 * flow. The drag test looks at the wheels themselves instead.
 */
using Brivant.Data;
using static Brivant.Tour.Samples;
using static Brivant.Tour.WheelColumn;

namespace Brivant.Tests.Flows;

public sealed class TimePickerTests
{
    /// <summary>
    /// Positive notches go back, negative ones forward, and each wheel wraps without carrying into
    /// the next. From 23:59, 49 hours on is 72, which wraps to 0, and 122 minutes on is 181, which
    /// wraps to 1. On the twelve-hour clock, an hour on from 12 PM is 1 PM, so 12:15 becomes 13:15.
    /// </summary>
    [Theory]
    [InlineData(false, "08:30", "08 30", 0, 0, 0, "08:30")]
    [InlineData(false, "00:00", "00 00", 1, 1, 0, "23:59")]
    [InlineData(false, "23:59", "23 59", -49, -122, 0, "00:01")]
    [InlineData(true, "00:15", "12 15 AM", 0, 0, -3, "12:15")]
    [InlineData(true, "12:15", "12 15 PM", -1, 0, 0, "13:15")]
    [InlineData(true, "13:01", "01 01 PM", 1, 0, 3, "00:01")]
    public void It_shows_the_time_on_either_clock_and_hands_back_what_was_turned(
        bool twelveHours, string start, string shown, int hours, int minutes, int dayPart, string picked)
    {
        using var app = OpenAt(start, twelveHours);
        WheelColumn[] columns = twelveHours ? [Hours, Minutes, DayPart] : [Hours, Minutes];
        Assert.Equal(shown, string.Join(' ', columns.Select(app.WheelCenter)));
        // Holds for times after noon too, since the wheel shows AM beside the chosen PM.
        Assert.Equal(twelveHours, app.Shows("AM"));

        // Zip stops at the shorter list, so dayPart is ignored on the 24-hour clock.
        foreach (var (column, notches) in columns.Zip([hours, minutes, dayPart]))
            app.TurnWheel(notches, column);

        Assert.Equal(Time(picked), Saved(app.TapOutside().PressBack()));
    }

    [Fact]
    public void A_drag_turns_only_its_own_wheel_at_about_half_the_fingers_pace()
    {
        using var app = OpenAt("08:30", twelveHours: false);

        app.Drag(app.WheelPoint(Hours), new(0, -260));

        // The middle line went from 08 to 10: dragging 260 up moves the wheel two hours forward.
        Assert.Equal(["08", "09", "10", "11", "12"], app.WheelLines(Hours));
        Assert.Equal("30", app.WheelCenter(Minutes));
    }

    [Fact]
    public void A_time_is_kept_when_the_page_is_left_while_the_picker_closes()
    {
        using var app = OpenAt("08:30", twelveHours: false);

        // The first PressBack closes the picker and the second leaves the page before things
        // settle. Two hours on from 8 is 10, and five minutes back from 30 is 25.
        app.Hastily(quickly => quickly.TurnWheel(-2, Hours).TurnWheel(5, Minutes).PressBack().PressBack()).Settle();

        Assert.Equal(Time("10:25"), Saved(app));
    }

    /// <summary>
    /// Needs two digits for the hour, as in "08:30": the minutes are read from the fourth character
    /// on.
    /// </summary>
    private static VellTime Time(string text) => new(int.Parse(text[..2], provider: null), int.Parse(text[3..], provider: null));

    private static VellTime Saved(TestApp app) => app.SwitchAway().SavedFlow("Read").Reminders![(int)DayOfWeek.Monday];

    private static TestApp OpenAt(string time, bool twelveHours)
    {
        var flow = Flow("Read");
        flow.Reminders = new() { [(int)DayOfWeek.Monday] = Time(time) };
        var installation = new Installation(Project([flow]))
        {
            Prepare = machine => machine.Settings.Set("EnglishFormat", twelveHours ? 1 : 0),
        };
        return TestApp.Start(installation).OpenFlow("Read").TapMenuButton().TapReminderTime(DayOfWeek.Monday);
    }
}
