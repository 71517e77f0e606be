/*
 * Builds its stops with Of, which adds the ten-year records and a prefix to the name, and shares
 * ScrollThrough among the long pages.
 */
using Brivant.Toolkit;

namespace Brivant.Tour;

/// <summary>The screens that a long history makes heavy, each scrolled through.</summary>
internal static class TenYearsStops
{
    public static Stop[] All =>
    [
        Of("work-area", ScrollThrough),
        Of("tracking", app => app.TapTrackButton(0).Fling(new(400, 1100), new(0, 300)).TapOutside()),
        Of("flow-page", app => ScrollThrough(app.OpenFlow(0))),
        Of("statistics", app => ScrollThrough(app.OpenStatistics())),
        Of("markers", app => ScrollThrough(app.TapMenuButton().Tap(TextKeysHolder.Plumora))),
    ];

    /// <summary>
    /// The prefix keeps a picture from taking the file name of another stop, such as work-area or
    /// statistics.
    /// </summary>
    private static Stop Of(string name, Action<TestApp> reach) => new($"ten-years-{name}", reach) { Data = Samples.TenYears };

    /// <summary>
    /// Drags from y = 1400 up to 400, goes on with a fling, and then scrolls half a screen back, so
    /// the page moves both ways.
    /// </summary>
    private static void ScrollThrough(TestApp app) =>
        app.Drag(new(12, 1400), new(0, -1000)).Fling(new(12, 1400), new(0, -600)).Scroll(-Screen.Height / 2);
}
