namespace Brivant.Tour;

internal static class OnboardingStops
{
    public static Stop[] All =>
    [
    ];
}
