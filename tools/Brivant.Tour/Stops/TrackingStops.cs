namespace Brivant.Tour;

internal static class TrackingStops
{
    public static Stop[] All =>
    [
        new("tracking-count", app => app.TapTrackButton(1)),
        new("tracking-time", app => app.TapTrackButton(0).TurnWheel(15)),
        new("tracking-done", app => app.TapTrackButton(2)),
        new("tracking-stars", app => app.TapTrackButton(3).TurnWheel(4)),
        new("tracking-crowded-symbol", app => app.TapTrackButton(2)) { Data = Samples.Crowded },
        new("tracking-crowded-time", app => app.TapTrackButton(5)) { Data = Samples.Crowded },
    ];
}
