using Tmds.DBus.Protocol;

namespace Brivant.Desktop;

/// <summary>
/// Watches on the session bus whether the desktop's assistive technology is on, and while it is, shows the app to it on the
/// accessibility bus. While it is off nothing of that runs: no snapshot, no connection to that bus, no thread of its own.
/// </summary>
internal sealed class AssistiveTechnology : IAssistiveTechnology
{
    private const string SessionBusVariable = "DBUS_SESSION_BUS_ADDRESS";
    private const string StatusName = "org.a11y.Bus", StatusPath = "/org/a11y/bus";
    private const string StatusInterface = "org.a11y.Status", BusInterface = "org.a11y.Bus";

    private readonly Stage stage;
    private readonly ILog log;
    private readonly Action wake;
    private readonly DBusConnection session;
    private volatile bool wanted;
    private AccessibleView? view;
    private Task<AtSpiBridge?>? starting;
    private AtSpiBridge? bridge;
    private WindowPlacement? placement;

    private AssistiveTechnology(Stage stage, ILog log, Action wake, string address)
    {
        (this.stage, this.log, this.wake) = (stage, log, wake);
        session = new DBusConnection(address);
        _ = Task.Run(Watch);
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
        if (wanted && view is null)
            TurnOn(where);
        else if (!wanted && view is not null)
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
        TurnOff();
        session.Dispose();
    }

    private void TurnOn(WindowPlacement where)
    {
        view = new AccessibleView(stage, BrivantApp.Name) { Requested = wake };
        placement = where;
        var shown = view;
        starting = Task.Run(async () => await AccessibilityBus().ConfigureAwait(false) is { } address
            ? await AtSpiBridge.Start(shown, address, log, where).ConfigureAwait(false)
            : null);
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

    private async Task Watch()
    {
        try
        {
            await session.ConnectAsync().ConfigureAwait(false);
            await session.AddMatchAsync(
                new MatchRule { Type = MessageType.Signal, Path = StatusPath, Interface = "org.freedesktop.DBus.Properties" },
                static (_, _) => true,
                static change =>
                {
                    // On the receive thread, which must not wait: the check goes on elsewhere.
                    if (change.HasValue)
                        _ = Task.Run(((AssistiveTechnology)change.State!).Check);
                },
                emitOnCapturedContext: false, ObserverFlags.None, this).ConfigureAwait(false);
            await Check().ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is DBusExceptionBase or IOException or ObjectDisposedException)
        {
            log.Debug($"Assistive technology is not watched: {failure.Message}");
        }
    }

    private async Task Check()
    {
        try
        {
            bool on = await Status("IsEnabled").ConfigureAwait(false) || await Status("ScreenReaderEnabled").ConfigureAwait(false);
            if (on != wanted)
            {
                wanted = on;
                wake();
            }
        }
        catch (Exception failure) when (failure is DBusExceptionBase or IOException or ObjectDisposedException)
        {
            log.Debug($"Assistive technology is not watched: {failure.Message}");
        }
    }

    private Task<bool> Status(string property)
    {
        var writer = session.GetMessageWriter();
        writer.WriteMethodCallHeader(StatusName, StatusPath, "org.freedesktop.DBus.Properties", "Get", "ss", 0);
        writer.WriteString(StatusInterface);
        writer.WriteString(property);
        var message = writer.CreateMessage();
        writer.Dispose();
        return session.CallMethodAsync(message, static (reply, _) =>
        {
            var body = reply.GetBodyReader();
            body.ReadSignature("b");
            return body.ReadBool();
        }, null);
    }

    private async Task<string?> AccessibilityBus()
    {
        try
        {
            var writer = session.GetMessageWriter();
            writer.WriteMethodCallHeader(StatusName, StatusPath, BusInterface, "GetAddress", null, 0);
            var message = writer.CreateMessage();
            writer.Dispose();
            return await session.CallMethodAsync(message, static (reply, _) => reply.GetBodyReader().ReadString(), null)
                .ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is DBusExceptionBase or IOException or ObjectDisposedException)
        {
            log.Error($"The accessibility bus cannot be found: {failure.Message}");
            return null;
        }
    }
}
