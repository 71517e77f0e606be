namespace Brivant.Tour;

internal static class CalendarStops
{
    public static Stop[] All =>
    [
    ];
}
