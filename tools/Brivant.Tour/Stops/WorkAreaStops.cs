namespace Brivant.Tour;

internal static class WorkAreaStops
{
    public static Stop[] All =>
    [
    ];
}
