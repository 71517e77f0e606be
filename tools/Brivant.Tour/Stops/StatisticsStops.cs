namespace Brivant.Tour;

internal static class StatisticsStops
{
    public static Stop[] All =>
    [
    ];
}
