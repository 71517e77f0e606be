/*
 * Lists the calendar's screens as stops, each with the steps that lead to it from the start; those
 * without Data of their own show the Showcase records.
 */
namespace Brivant.Tour;

internal static class CalendarStops
{
    public static Stop[] All =>
    [
        new("calendar-picker", app => app.OpenDayPicker().Tap(app.PickerDay(9))),
        new("calendar-picker-earlier-month", app => app.PickDay(28, monthsBack: 1).OpenDayPicker()),
        new("calendar-week", app => app.RevealWeeks()),
        new("calendar-week-earlier", app => app.SwipeWeeks(-1)),
        new("calendar-week-empty", app => app.RevealWeeks()) { Data = Samples.Empty },
        new("calendar-week-crowded", app => app.SwipeWeeks(-2)) { Data = Samples.Crowded },
    ];
}
