using Tmds.DBus.Protocol;

namespace Brivant.Desktop;

/// <summary>
/// The app on the desktop's accessibility bus: it embeds its root in the registry, answers from the snapshots of an
/// <see cref="AccessibleView"/>, and sends the events that some screen reader listens for. All of it runs on the bus's threads.
/// </summary>
internal sealed class AtSpiBridge : IAsyncDisposable
{
    private readonly AccessibleView view;
    private readonly ILog log;
    private readonly DBusConnection connection;
    private readonly SemaphoreSlim noticed = new(0);
    private readonly CancellationTokenSource ending = new();
    private readonly Lock listening = new();
    private readonly List<string> listened = [];
    private AtSpiObjects? objects;
    private Task? sending;

    private AtSpiBridge(AccessibleView view, string address, ILog log)
    {
        (this.view, this.log) = (view, log);
        connection = new DBusConnection(address);
    }

    /// <summary>Where the window is, for the screen coordinates of controls; set by the frame thread as it changes.</summary>
    public WindowPlacement? Placement
    {
        set => objects?.Placement = value;
    }

    /// <summary>Connects to the accessibility bus at an address and embeds the app; a failure is logged and ends nothing.</summary>
    public static async Task<AtSpiBridge?> Start(AccessibleView view, string address, ILog log, WindowPlacement? placement)
    {
        var bridge = new AtSpiBridge(view, address, log);
        try
        {
            await bridge.Connect(placement).ConfigureAwait(false);
            return bridge;
        }
        catch (Exception failure) when (failure is DBusExceptionBase or IOException or ObjectDisposedException)
        {
            log.Error($"A screen reader cannot reach {BrivantApp.Name}: {failure.Message}");
            await bridge.DisposeAsync().ConfigureAwait(false);
            return null;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await ending.CancelAsync().ConfigureAwait(false);
        noticed.Release();
        if (sending is not null)
            await sending.ConfigureAwait(false);
        connection.Dispose();
        ending.Dispose();
        noticed.Dispose();
    }

    private async Task Connect(WindowPlacement? placement)
    {
        await connection.ConnectAsync().ConfigureAwait(false);
        objects = new AtSpiObjects(view, connection.UniqueName!) { Placement = placement };
        connection.AddMethodHandler(objects);
        connection.AddMethodHandler(objects.Cache);

        // Listeners first, so that no event that a screen reader asked for before is kept from it.
        await connection.AddMatchAsync(
            new MatchRule { Type = MessageType.Signal, Interface = AtSpi.Registry, Path = AtSpi.RegistryPath },
            static (message, _) => (message.MemberAsString, ReadListener(message)),
            static change =>
            {
                if (change.HasValue)
                    ((AtSpiBridge)change.State!).Listen(change.Value.MemberAsString, change.Value.Item2);
            },
            emitOnCapturedContext: false, ObserverFlags.None, this).ConfigureAwait(false);
        foreach (string listener in await RegisteredEvents().ConfigureAwait(false))
            AddListener(listener);

        objects.Parent = await Embed().ConfigureAwait(false);
        view.Noticed = () => noticed.Release();
        sending = Task.Run(SendNotices);

        // A window that was active before the screen reader could know of it is announced now, or it would never be.
        if (objects.TryRead(AccessibleSnapshot.WindowId, out var window, out _) && window.States.HasFlag(AccessibleStates.Active)
            && Wants("window", "activate", ""))
            SendWindowEvent("Activate");
    }

    private static string ReadListener(Message message)
    {
        var body = message.GetBodyReader();
        _ = body.ReadString();
        return body.ReadString();
    }

    private void Listen(string? member, string listener)
    {
        if (member == "EventListenerRegistered")
            AddListener(listener);
        else if (member == "EventListenerDeregistered")
            lock (listening)
                listened.Remove(Normal(listener));
    }

    private void AddListener(string listener)
    {
        lock (listening)
            listened.Add(Normal(listener));
    }

    // "object:state-changed:" and "object:state-changed" ask for the same.
    private static string Normal(string listener) => listener.TrimEnd(':');

    private async Task<List<string>> RegisteredEvents()
    {
        var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(AtSpi.RegistryName, AtSpi.RegistryPath, AtSpi.Registry, "GetRegisteredEvents", null, 0);
        var message = writer.CreateMessage();
        writer.Dispose();
        return await connection.CallMethodAsync(message, static (reply, _) =>
        {
            var body = reply.GetBodyReader();
            List<string> events = [];
            var end = body.ReadArrayStart(DBusType.Struct);
            while (body.HasNext(end))
            {
                _ = body.ReadString();
                events.Add(body.ReadString());
            }

            return events;
        }, null).ConfigureAwait(false);
    }

    private async Task<(string, string)> Embed()
    {
        var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(AtSpi.RegistryName, AtSpi.RootPath, AtSpi.Socket, "Embed", "(so)", 0);
        writer.WriteStructureStart();
        writer.WriteString(connection.UniqueName!);
        writer.WriteObjectPath(AtSpi.RootPath);
        var message = writer.CreateMessage();
        writer.Dispose();
        return await connection.CallMethodAsync(message, static (reply, _) =>
        {
            var body = reply.GetBodyReader();
            body.AlignStruct();
            return (body.ReadString(), body.ReadObjectPathAsString());
        }, null).ConfigureAwait(false);
    }

    private bool Wants(string kind, string member, string detail)
    {
        lock (listening)
        {
            foreach (string listener in listened)
            {
                if (Covers(listener, kind, member, detail))
                    return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether a listener asks for an event. It names a kind, a kind and a member, or all three, separated by colons, as
    /// "object:state-changed:focused" or, as the registry passes it on, "Object:StateChanged:Focused"; what it names must match.
    /// </summary>
    internal static bool Covers(string listener, string kind, string member, string detail)
    {
        if (listener.Length == 0)
            return true;
        var parts = listener.Split(':');
        return Same(parts[0], kind)
            && (parts.Length < 2 || parts[1].Length == 0 || Same(parts[1], member))
            && (parts.Length < 3 || parts[2].Length == 0 || Same(parts[2], detail));
    }

    private static bool Same(string listened, string name) =>
        string.Equals(listened.Replace("-", ""), name.Replace("-", ""), StringComparison.OrdinalIgnoreCase);

    // On a thread of its own, so that the frame thread only counts a semaphore up.
    private async Task SendNotices()
    {
        while (!ending.IsCancellationRequested)
        {
            try
            {
                await noticed.WaitAsync(ending.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }

            while (view.TryTakeNotice(out var notice))
            {
                try
                {
                    Send(notice);
                }
                catch (Exception failure) when (failure is DBusExceptionBase or ObjectDisposedException)
                {
                    log.Debug($"An event for a screen reader was not sent: {failure.Message}");
                }
            }
        }
    }

    private void Send(AccessibleNotice notice)
    {
        if (objects is null)
            return;
        if (notice.Kind is AccessibleNoticeKind.ChildAdded or AccessibleNoticeKind.ChildRemoved)
        {
            bool added = notice.Kind == AccessibleNoticeKind.ChildAdded;
            if (Wants("object", "children-changed", added ? "add" : "remove"))
                SendChildrenChanged(added, notice.Id, notice.Index);
            return;
        }

        if (notice.Kind is AccessibleNoticeKind.Added or AccessibleNoticeKind.Removed)
        {
            // A reader that keeps a cache of the tree listens for events too; none listens while none is registered.
            if (AnyListener())
                SendCacheChange(notice.Kind == AccessibleNoticeKind.Added, notice.Id);
            return;
        }

        if (notice.Kind == AccessibleNoticeKind.Renamed)
        {
            if (Wants("object", "property-change", "accessible-name"))
                SendObjectEvent(notice.Id, "PropertyChange", "accessible-name", 0, 0, value: null, text: notice.Text);
            return;
        }

        if (notice.Kind is AccessibleNoticeKind.Activated or AccessibleNoticeKind.Deactivated)
        {
            bool active = notice.Kind == AccessibleNoticeKind.Activated;
            if (Wants("window", active ? "activate" : "deactivate", ""))
                SendWindowEvent(active ? "Activate" : "Deactivate");
            if (Wants("object", "state-changed", "active"))
                SendObjectEvent(AccessibleSnapshot.WindowId, "StateChanged", "active", active ? 1 : 0, 0, value: null);
            return;
        }

        if (!objects.TryRead(notice.Id, out var entry, out _))
            return;
        bool inserted = notice.Kind == AccessibleNoticeKind.TextInserted;
        switch (notice.Kind)
        {
            case AccessibleNoticeKind.Focused when Wants("object", "state-changed", "focused"):
                SendObjectEvent(notice.Id, "StateChanged", "focused", detail1: 1, 0, value: null);
                break;
            case AccessibleNoticeKind.StateChanged when AtSpi.StateName((AccessibleStates)notice.Index) is { } state
                && Wants("object", "state-changed", state):
                SendObjectEvent(notice.Id, "StateChanged", state, entry.States.HasFlag((AccessibleStates)notice.Index) ? 1 : 0, 0, null);
                break;
            case AccessibleNoticeKind.ValueChanged when entry.HasValue && Wants("object", "property-change", "accessible-value"):
                SendObjectEvent(notice.Id, "PropertyChange", "accessible-value", detail1: 0, 0, value: entry.Value);
                break;
            case AccessibleNoticeKind.TextInserted or AccessibleNoticeKind.TextDeleted when entry.Text is { } text
                && Wants("object", "text-changed", inserted ? "insert" : "delete"):
                // The bus counts characters, where the field counts the halves of those beyond the first 65536; both texts
                // agree up to where the change begins.
                SendObjectEvent(notice.Id, "TextChanged", inserted ? "insert" : "delete", AtSpiText.Offset(text, notice.Index),
                    AtSpiText.Length(notice.Text ?? ""), value: null, text: notice.Text ?? "");
                break;
            case AccessibleNoticeKind.CaretMoved when entry.Text is { } text && Wants("object", "text-caret-moved", ""):
                SendObjectEvent(notice.Id, "TextCaretMoved", "", AtSpiText.Offset(text, notice.Index), 0, value: null);
                break;
        }
    }

    // The window's children changed: a pop-up or the menu came or went, at a place among them.
    private void SendChildrenChanged(bool added, int child, int index)
    {
        var writer = connection.GetMessageWriter();
        writer.WriteSignalHeader(null, objects!.PathOf(AccessibleSnapshot.WindowId), AtSpi.ObjectEvents, "ChildrenChanged", "siiva{sv}");
        writer.WriteString(added ? "add" : "remove");
        writer.WriteInt32(index);
        writer.WriteInt32(0);
        writer.WriteSignature("(so)");
        writer.WriteStructureStart();
        writer.WriteString(connection.UniqueName!);
        writer.WriteObjectPath(objects.PathOf(child));
        writer.WriteDictionaryEnd(writer.WriteDictionaryStart());
        connection.TrySendMessage(writer.CreateMessage());
        writer.Dispose();
    }

    // An object came into the tree, with what a reader asks first, or went from it.
    private void SendCacheChange(bool added, int id)
    {
        var writer = connection.GetMessageWriter();
        writer.WriteSignalHeader(null, AtSpi.CachePath, AtSpi.Cache, added ? "AddAccessible" : "RemoveAccessible",
            added ? AtSpiObjects.CacheItemSignature : "(so)");
        if (added ? objects!.WriteCacheItem(ref writer, id) : objects!.WriteReferenceTo(ref writer, id))
            connection.TrySendMessage(writer.CreateMessage());
        writer.Dispose();
    }

    private bool AnyListener()
    {
        lock (listening)
            return listened.Count > 0;
    }

    private void SendWindowEvent(string member)
    {
        var writer = connection.GetMessageWriter();
        writer.WriteSignalHeader(null, objects!.PathOf(AccessibleSnapshot.WindowId), AtSpi.WindowEvents, member, "siiva{sv}");
        writer.WriteString("");
        writer.WriteInt32(0);
        writer.WriteInt32(0);
        writer.WriteVariantInt32(0);
        writer.WriteDictionaryEnd(writer.WriteDictionaryStart());
        connection.TrySendMessage(writer.CreateMessage());
        writer.Dispose();
    }

    // An event of an object: its detail, two numbers and a value or a text, and no further properties.
    private void SendObjectEvent(int id, string member, string detail, int detail1, int detail2, double? value, string? text = null)
    {
        var writer = connection.GetMessageWriter();
        writer.WriteSignalHeader(null, objects!.PathOf(id), AtSpi.ObjectEvents, member, "siiva{sv}");
        writer.WriteString(detail);
        writer.WriteInt32(detail1);
        writer.WriteInt32(detail2);
        if (value is { } number)
            writer.WriteVariantDouble(number);
        else if (text is not null)
            writer.WriteVariantString(text);
        else
            writer.WriteVariantInt32(0);
        writer.WriteDictionaryEnd(writer.WriteDictionaryStart());
        connection.TrySendMessage(writer.CreateMessage());
        writer.Dispose();
    }
}
