using static Brivant.Desktop.Windows.Uia;

namespace Brivant.Desktop.Windows;

/// <summary>
/// The app to UI Automation on Windows: the window's procedure answers <c>WM_GETOBJECT</c> with the window's own provider,
/// whose objects answer from the snapshots of an <see cref="AccessibleView"/>. Until a client first asks, nothing of that
/// exists: no snapshot, no thread, and each frame only asks whether there is a view. UI Automation calls on the window's thread,
/// inside the message pump between frames, or on threads of its own; no answer waits for a frame, and what a client asks a
/// control to do is queued for the next one. Events go out on a thread of their own, and only while some client listens.
/// </summary>
public sealed unsafe class UiAutomation : IDisposable
{
    // Only one window is shown, and the procedure that answers for it is a plain function.
    private static UiAutomation? current;

    private readonly nint earlierProcedure;
    private readonly Func<AccessibleView> makeView;
    private readonly Lock reading = new();
    private readonly Dictionary<int, UiaElement> elements = [];
    private readonly SemaphoreSlim noticed = new(0);
    private readonly IUiaEvents events = new UiaEvents();
    private AccessibleView? view;
    private volatile Picture? picture;
    private volatile bool ending;
    private AccessibleSnapshot? snapshot;
    private UiaRoot? root;

    private UiAutomation(nint window, Func<AccessibleView> makeView)
    {
        (Window, this.makeView) = (window, makeView);
        current = this;
        earlierProcedure = SetWindowLongPtrW(window, WindowProcedure, (nint)(delegate* unmanaged<nint, uint, nuint, nint, nint>)&Answer);
    }

    /// <summary>
    /// For a client in the same process and with no window, as a test is: it sends no events of its own, but those that it has
    /// to send go to <paramref name="events"/> at each <see cref="SendPending"/>.
    /// </summary>
    internal UiAutomation(Func<AccessibleView> makeView, IUiaEvents? events = null) =>
        (this.makeView, this.events) = (makeView, events ?? new UiaEvents());

    /// <summary>Where the app's screen lies in the window's client area, in pixels.</summary>
    private sealed record Picture(int X, int Y, int Width, int Height);

    internal nint Window { get; }

    internal UiaRoot Root => root!;

    /// <summary>Wraps the procedure of a window; null where Windows does not run.</summary>
    /// <param name="makeView">Makes the view on the frame thread, when a client first asks.</param>
    public static UiAutomation? Start(nint window, Func<AccessibleView> makeView) =>
        OperatingSystem.IsWindows() && window != 0 && current is null ? new UiAutomation(window, makeView) : null;

    /// <summary>On the frame thread, when the screen's place or size in the window's client area changed.</summary>
    public void Place(PixelArea shown) => picture = new Picture(shown.X, shown.Y, shown.Width, shown.Height);

    /// <summary>On the frame thread before a frame: does what a client asked.</summary>
    public void BeforeFrame() => view?.RunRequests();

    /// <summary>On the frame thread after a frame that may have changed what the screen shows.</summary>
    public void AfterFrame(bool drew) => view?.AfterFrame(drew);

    public void SetWindowActive(bool active) => view?.SetWindowActive(active);

    public void Dispose()
    {
        ending = true;
        noticed.Release();
        if (Window == 0)
            return;
        SetWindowLongPtrW(Window, WindowProcedure, earlierProcedure);
        // Clients let go of what they hold of the window.
        if (root is not null)
            UiaReturnRawElementProvider(Window, 0, 0, 0);
        current = null;
    }

    /// <summary>What a first <c>WM_GETOBJECT</c> does, for a client in the same process.</summary>
    internal UiaRoot Connect()
    {
        Begin(sendEvents: false);
        return Root;
    }

    internal void Request(AccessibleRequest request) => Volatile.Read(ref view)?.Request(request);

    /// <summary>Reads an object of the newest snapshot; false where it has gone from the screen.</summary>
    internal bool TryRead(int id, out AccessibleEntry entry)
    {
        lock (reading)
        {
            int index = Newest() is { } newest ? newest.IndexOf(id) : -1;
            entry = index < 0 ? default : snapshot![index];
            return index >= 0;
        }
    }

    /// <summary>
    /// Whether an object is a list or a table that chooses among its children, and the ids of those that it has chosen; false
    /// where it has gone from the screen.
    /// </summary>
    internal bool TryChosen(int id, out bool chooses, List<int> chosen)
    {
        chooses = false;
        chosen.Clear();
        lock (reading)
        {
            var newest = Newest();
            int index = newest?.IndexOf(id) ?? -1;
            if (newest is null || index < 0)
                return false;
            chooses = Accessibility.Chooses(newest, index);
            foreach (int child in newest.ChildrenOf(index))
            {
                if (chooses && Accessibility.IsChosen(newest[child].States))
                    chosen.Add(newest[child].Id);
            }

            return true;
        }
    }

    /// <summary>The object beside, above or below another among the window's; the app itself is left out.</summary>
    internal bool TryRelated(int id, Direction direction, out int related)
    {
        related = -1;
        lock (reading)
        {
            var newest = Newest();
            int index = newest?.IndexOf(id) ?? -1;
            if (newest is null || index < 0)
                return false;
            ref readonly var entry = ref newest[index];
            bool isRoot = id == AccessibleSnapshot.WindowId;
            var siblings = isRoot ? [] : newest.ChildrenOf(entry.Parent);
            var children = newest.ChildrenOf(index);
            int at = direction switch
            {
                Direction.Parent when !isRoot => entry.Parent,
                Direction.NextSibling when entry.IndexInParent + 1 < siblings.Length => siblings[entry.IndexInParent + 1],
                Direction.PreviousSibling when !isRoot && entry.IndexInParent > 0 => siblings[entry.IndexInParent - 1],
                Direction.FirstChild when children.Length > 0 => children[0],
                Direction.LastChild when children.Length > 0 => children[^1],
                _ => -1,
            };
            if (at >= 0)
                related = newest[at].Id;
            return at >= 0;
        }
    }

    internal int? FocusedId()
    {
        lock (reading)
            return Newest() is { FocusedId: >= 0 } newest ? newest.FocusedId : null;
    }

    /// <summary>The smallest object under a point of the screen, in pixels, or the window where none is.</summary>
    internal UiaElement? ElementAt(double x, double y)
    {
        var (origin, shown) = (ClientOrigin(), picture);
        if (shown is null || shown.Width == 0 || shown.Height == 0)
            return null;
        float px = (float)((x - origin.X - shown.X) * Screen.Width / shown.Width);
        float py = (float)((y - origin.Y - shown.Y) * Screen.Height / shown.Height);
        int found = -1;
        lock (reading)
        {
            if (Newest() is not { } newest)
                return null;
            float smallest = float.MaxValue;
            for (int i = 0; i < newest.Count; i++)
            {
                ref readonly var entry = ref newest[i];
                bool inside = px >= entry.X && px < entry.X + entry.Width && py >= entry.Y && py < entry.Y + entry.Height;
                if (inside && entry.Id != AccessibleSnapshot.AppId && entry.Width * entry.Height < smallest)
                    (found, smallest) = (entry.Id, entry.Width * entry.Height);
            }
        }

        return found < 0 ? null : ElementOf(found);
    }

    /// <summary>Where an object stands on the screen, in pixels.</summary>
    internal UiaRect Pixels(in AccessibleEntry entry)
    {
        if (picture is not { } shown)
            return default;
        var origin = ClientOrigin();
        double across = shown.Width / Screen.Width, down = shown.Height / Screen.Height;
        return new UiaRect
        {
            Left = origin.X + shown.X + (entry.X * across),
            Top = origin.Y + shown.Y + (entry.Y * down),
            Width = entry.Width * across,
            Height = entry.Height * down,
        };
    }

    /// <summary>The one object for an id, so that a client that holds it finds it again.</summary>
    internal UiaElement ElementOf(int id)
    {
        if (id == AccessibleSnapshot.WindowId)
            return Root;
        lock (elements)
        {
            if (!elements.TryGetValue(id, out var element))
                elements[id] = element = new UiaElement(this, id);
            return element;
        }
    }

    // Under the lock: the snapshot stays the same for one answer.
    private AccessibleSnapshot? Newest() => snapshot = Volatile.Read(ref view)?.Latest();

    private Point ClientOrigin()
    {
        var origin = default(Point);
        if (Window != 0)
            ClientToScreen(Window, &origin);
        return origin;
    }

    [System.Runtime.InteropServices.UnmanagedCallersOnly]
    private static nint Answer(nint window, uint message, nuint first, nint second)
    {
        var host = current!;
        try
        {
            if (message == GetObjectMessage && (int)second == RootObjectId)
                return host.AnswerForRoot(first, second);
            if (message == DestroyMessage && host.root is not null)
                UiaReturnRawElementProvider(window, 0, 0, 0);
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            // Nothing may pass back into the window's procedure: the window goes on without its objects.
        }

        return CallWindowProcW(host.earlierProcedure, window, message, first, second);
    }

    // On the frame thread, inside the message pump between two frames.
    private nint AnswerForRoot(nuint first, nint second)
    {
        Begin(sendEvents: true);
        nint provider = UiaElement.Pointer<IRawElementProviderSimple>(root);
        try
        {
            return UiaReturnRawElementProvider(Window, first, second, provider);
        }
        finally
        {
            System.Runtime.InteropServices.Marshal.Release(provider);
        }
    }

    private void Begin(bool sendEvents)
    {
        if (view is not null)
            return;
        var made = makeView();
        root = new UiaRoot(this);
        if (sendEvents)
            made.Noticed = () => noticed.Release();
        Volatile.Write(ref view, made);
        if (sendEvents)
            new Thread(SendNotices) { IsBackground = true, Name = "UI Automation events" }.Start();
    }

    private void SendNotices()
    {
        while (true)
        {
            noticed.Wait();
            if (ending)
                return;
            SendPending();
        }
    }

    /// <summary>Raises what changed since the last time, if a client listens; otherwise it is dropped.</summary>
    internal void SendPending()
    {
        bool listened = events.ClientsListen;
        while (view!.TryTakeNotice(out var notice))
        {
            if (listened)
                Raise(notice);
        }
    }

    private void Raise(AccessibleNotice notice)
    {
        // A pop-up, the menu or a page that went is told by the window, with the id that it had.
        if (notice.Kind == AccessibleNoticeKind.ChildRemoved)
        {
            events.RaiseStructure(Root, ChildRemoved, notice.Id);
            return;
        }

        if (!TryRead(notice.Id, out var entry))
            return;
        var element = ElementOf(notice.Id);
        switch (notice.Kind)
        {
            case AccessibleNoticeKind.Focused:
                events.Raise(element, FocusChangedEvent);
                break;
            case AccessibleNoticeKind.ValueChanged when entry.HasValue:
                events.RaiseProperty(element, RangeValueValueProperty, Variant.Of((double)entry.Value));
                events.RaiseProperty(element, ValueValueProperty, Variant.Of(entry.ValueText ?? ""));
                break;
            case AccessibleNoticeKind.StateChanged:
                RaiseState(element, entry, (AccessibleStates)notice.Index);
                break;
            case AccessibleNoticeKind.ChildAdded:
                events.RaiseStructure(element, ChildAdded, notice.Id);
                // A pop-up is a window of its own to a screen reader, which says it as it opens.
                if (entry.Role is AccessibleRole.Dialog or AccessibleRole.Alert)
                    events.Raise(element, WindowOpenedEvent);
                if (entry.Role == AccessibleRole.Alert)
                    events.Raise(element, SystemAlertEvent);
                break;
        }
    }

    private void RaiseState(UiaElement element, in AccessibleEntry entry, AccessibleStates state)
    {
        bool on = entry.States.HasFlag(state);
        switch (state)
        {
            case AccessibleStates.Checked when entry.Role == AccessibleRole.ToggleButton:
                events.RaiseProperty(element, ToggleStateProperty, Variant.Of(on ? On : Off));
                break;
            case AccessibleStates.Expanded:
                events.RaiseProperty(element, ExpandCollapseStateProperty, Variant.Of(on ? Expanded : Collapsed));
                break;
            case AccessibleStates.Checked or AccessibleStates.Selected:
                events.RaiseProperty(element, SelectionItemIsSelectedProperty, Variant.Of(on));
                break;
        }
    }
}

/// <summary>The events that a client may listen for, as the provider raises them; a test takes them in place of Windows.</summary>
internal interface IUiaEvents
{
    bool ClientsListen { get; }

    void Raise(UiaElement element, int eventId);

    /// <summary>Raises a property's new value, and frees it.</summary>
    void RaiseProperty(UiaElement element, int property, Variant after);

    void RaiseStructure(UiaElement element, int change, int id);
}

/// <summary>The events as UI Automation raises them.</summary>
internal sealed unsafe class UiaEvents : IUiaEvents
{
    public bool ClientsListen => UiaClientsAreListening() != 0;

    public void Raise(UiaElement element, int eventId) => With(element, provider => UiaRaiseAutomationEvent(provider, eventId));

    public void RaiseProperty(UiaElement element, int property, Variant after)
    {
        nint provider = UiaElement.Pointer<IRawElementProviderSimple>(element);
        try
        {
            UiaRaiseAutomationPropertyChangedEvent(provider, property, default, after);
        }
        finally
        {
            System.Runtime.InteropServices.Marshal.Release(provider);
            VariantClear(&after);
        }
    }

    public void RaiseStructure(UiaElement element, int change, int id) => With(element, provider =>
    {
        int* runtimeId = stackalloc int[] { AppendRuntimeId, id };
        return UiaRaiseStructureChangedEvent(provider, change, runtimeId, 2);
    });

    private static void With(UiaElement element, Func<nint, int> raise)
    {
        nint provider = UiaElement.Pointer<IRawElementProviderSimple>(element);
        try
        {
            raise(provider);
        }
        finally
        {
            System.Runtime.InteropServices.Marshal.Release(provider);
        }
    }
}
