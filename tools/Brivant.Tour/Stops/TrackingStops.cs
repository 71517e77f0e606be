namespace Brivant.Tour;

internal static class TrackingStops
{
    public static Stop[] All =>
    [
    ];
}
