using Brivant.Data;

namespace Brivant.Tour;

/// <summary>One screen of the tour, and how a user reaches it from the start of the app.</summary>
public sealed record Stop(string Name, Action<TestApp> Reach)
{
    /// <summary>A caret blinks, and the tutorial turns its pages, for a while before they rest.</summary>
    public const int FramesUntilRest = 60 * Screen.FramesPerSecond;

    public static IReadOnlyList<Stop> All { get; } =
    [
        .. NavigationStops.All,
        .. WorkAreaStops.All,
        .. TrackingStops.All,
        .. CalendarStops.All,
        .. CreatingStops.All,
        .. FlowPageStops.All,
        .. StatisticsStops.All,
        .. MarkerStops.All,
        .. SettingsStops.All,
        .. OnboardingStops.All,
        .. FocusStops.All,
        .. TenYearsStops.All,
    ];

    public Func<SerializableData> Data { get; init; } = Samples.Showcase;

    /// <summary>Changes settings or files before the app starts.</summary>
    public Action<TestMachine>? Prepare { get; init; }

    /// <summary>Starts the app and walks to this screen.</summary>
    public TestApp Visit(Toolkit.Language language, bool dark)
    {
        var app = TestApp.Start(new Installation(Data()) { Language = language, Dark = dark, Prepare = Prepare });
        Reach(app);
        return app;
    }
}
