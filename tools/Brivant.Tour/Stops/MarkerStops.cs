namespace Brivant.Tour;

internal static class MarkerStops
{
    public static Stop[] All =>
    [
    ];
}
