namespace Brivant.Desktop;

/// <summary>
/// Watches on the session bus whether the desktop's assistive technology is on, and while it is, shows the app to it on the
/// accessibility bus. While it is off nothing of that runs: no snapshot, no connection to that bus, and only the watch's one
/// sleeping thread.
/// </summary>
internal sealed class AssistiveTechnology : IAssistiveTechnology
{
    private const string SessionBusVariable = "DBUS_SESSION_BUS_ADDRESS";

    private readonly Stage stage;
    private readonly ILog log;
    private readonly Action wake;
    private readonly StatusWatch watch;

    // Where the accessibility bus is, while assistive technology is on; set by the watch's thread.
    private volatile string? bus;
    private AccessibleView? view;
    private Task<AtSpiBridge?>? starting;
    private AtSpiBridge? bridge;
    private WindowPlacement? placement;

    private AssistiveTechnology(Stage stage, ILog log, Action wake, string address)
    {
        (this.stage, this.log, this.wake) = (stage, log, wake);
        watch = StatusWatch.Start(address, log, Changed);
    }

    /// <summary>
    /// Starts to watch where the session names its bus; without one the program goes on as it always has, and no thread starts
    /// to look for a bus where one might be.
    /// </summary>
    /// <param name="wake">Wakes the frame loop from any thread, for what a screen reader asks.</param>
    public static AssistiveTechnology? Start(Stage stage, ILog log, Action wake) =>
        OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable(SessionBusVariable) is { Length: > 0 } address
            ? new AssistiveTechnology(stage, log, wake, address)
            : null;

    /// <summary>On the frame thread before a frame: turns the snapshot on or off, and does what the screen reader asked.</summary>
    public void BeforeFrame(WindowPlacement where)
    {
        string? accessibilityBus = bus;
        if (accessibilityBus is not null && view is null)
            TurnOn(where, accessibilityBus);
        else if (accessibilityBus is null && view is not null)
            TurnOff();

        if (starting is { IsCompleted: true })
        {
            bridge = starting.IsCompletedSuccessfully ? starting.Result : null;
            starting = null;
        }

        if (where != placement)
        {
            placement = where;
            bridge?.Placement = where;
        }

        view?.RunRequests();
    }

    /// <summary>On the frame thread after a frame that may have changed what the screen shows.</summary>
    public void AfterFrame(bool drew) => view?.AfterFrame(drew);

    public void SetWindowActive(bool active) => view?.SetWindowActive(active);

    public void Dispose()
    {
        watch.Dispose();
        TurnOff();
    }

    private void Changed(string? accessibilityBus)
    {
        bus = accessibilityBus;
        wake();
    }

    private void TurnOn(WindowPlacement where, string address)
    {
        view = new AccessibleView(stage, BrivantApp.Name) { Requested = wake };
        placement = where;
        var shown = view;
        starting = Task.Run(() => AtSpiBridge.Start(shown, address, log, where));
    }

    // The bridge ends on its own threads, so that the frame goes on.
    private void TurnOff()
    {
        var (ending, pending) = (bridge, starting);
        (view, bridge, starting) = (null, null, null);
        if (ending is not null)
            _ = ending.DisposeAsync().AsTask();
        pending?.ContinueWith(static start => start.Result?.DisposeAsync(), TaskContinuationOptions.OnlyOnRanToCompletion);
    }
}
