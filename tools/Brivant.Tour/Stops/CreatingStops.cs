namespace Brivant.Tour;

internal static class CreatingStops
{
    public static Stop[] All =>
    [
    ];
}
