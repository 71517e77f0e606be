namespace Brivant.Tour;

internal static class FlowPageStops
{
    public static Stop[] All =>
    [
    ];
}
