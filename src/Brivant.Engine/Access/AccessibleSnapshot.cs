using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Brivant.Engine;

/// <summary>One object of a <see cref="AccessibleSnapshot"/>: the app, its window, a group of controls, or a control.</summary>
public struct AccessibleEntry
{
    /// <summary>Stays with its node for the whole run, so that a screen reader can ask about it again.</summary>
    public int Id;
    public AccessibleRole Role;

    /// <summary>The text of a label or of the language, the same object while it reads the same.</summary>
    public string Name;
    public string Description;
    public AccessibleStates States;

    /// <summary>In screen points, from the top left corner of the screen.</summary>
    public float X, Y, Width, Height;

    /// <summary>The index of the parent, or -1 for the app.</summary>
    public int Parent;

    /// <summary>Where the children's indexes begin in <see cref="AccessibleSnapshot.Children"/>, and how many they are.</summary>
    public int ChildStart, ChildCount;

    /// <summary>The index of this entry among its parent's children.</summary>
    public int IndexInParent;

    public bool HasValue;
    public int Value, Least, Most;

    /// <summary>The line that a spin button shows for its value.</summary>
    public string? ValueText;

    /// <summary>What a text field holds, or null for any other control; with its caret and selection.</summary>
    public string? Text;
    public int Caret, SelectionStart, SelectionEnd;
}

/// <summary>
/// What a screen reader may know of the app at one moment, flat: the app first, then its window, then groups and controls in
/// reading order, each after its parent. It is read on another thread while the frame thread fills another.
/// </summary>
public sealed class AccessibleSnapshot
{
    internal AccessibleEntry[] EntryArray = new AccessibleEntry[64];
    internal int[] ChildArray = new int[64];
    internal readonly Dictionary<int, int> IndexOfId = [];
    internal readonly Dictionary<int, Node> NodeOfId = [];

    public const int AppId = 0, WindowId = 1;

    public int Count { get; internal set; }

    public ReadOnlySpan<AccessibleEntry> Entries => EntryArray.AsSpan(0, Count);

    public ReadOnlySpan<int> Children => ChildArray;

    /// <summary>The id of the focused control, or -1.</summary>
    public int FocusedId { get; internal set; } = -1;

    /// <summary>The entry of an id, or -1 where the id has gone from the screen.</summary>
    public int IndexOf(int id) => IndexOfId.TryGetValue(id, out int index) ? index : -1;

    public ref readonly AccessibleEntry this[int index] => ref EntryArray[index];

    public ReadOnlySpan<int> ChildrenOf(int index) => ChildArray.AsSpan(EntryArray[index].ChildStart, EntryArray[index].ChildCount);
}

/// <summary>What changed since the last snapshot, for a screen reader that listens.</summary>
public enum AccessibleNoticeKind
{
    /// <summary>The focus moved to the control.</summary>
    Focused,

    /// <summary>A spin button shows another line.</summary>
    ValueChanged,

    /// <summary>The focused control gained or lost the state that <c>Index</c> holds, as a switch turned on or off.</summary>
    StateChanged,

    /// <summary>A group of controls in the window, as a pop-up or the menu, came, at <c>Index</c> among the window's children.</summary>
    ChildAdded,

    /// <summary>Such a group went; it was at <c>Index</c>.</summary>
    ChildRemoved,

    /// <summary>The window became the active one, or stopped being it.</summary>
    Activated,
    Deactivated,

    /// <summary>The window is called by another page's title, as when a page opens or closes.</summary>
    Renamed,

    /// <summary>An object came into the tree, or went from it, as a screen reader's cache of it must know.</summary>
    Added,
    Removed,

    /// <summary>The focused field gained the <c>Text</c> at <c>Index</c>, or lost it from there.</summary>
    TextInserted,
    TextDeleted,

    /// <summary>The focused field's caret stands before the character <c>Index</c>.</summary>
    CaretMoved,
}

/// <param name="Index">
/// Where a child came or went among the window's children; for a changed state, the state; for a field, where in its text.
/// </param>
/// <param name="Text">What a field gained or lost, or the window's new name.</param>
public readonly record struct AccessibleNotice(AccessibleNoticeKind Kind, int Id, int Index = 0, string? Text = null);

/// <summary>What a screen reader asks a control to do.</summary>
public enum AccessibleRequestKind
{
    Click,
    Focus,
    SetValue,

    /// <summary>Replaces the characters from <c>Value</c> to <c>End</c> of a field with <c>Text</c>.</summary>
    ReplaceText,

    /// <summary>Puts a field's caret before the character <c>Value</c>.</summary>
    MoveCaret,
}

public readonly record struct AccessibleRequest(AccessibleRequestKind Kind, int Id, int Value = 0, int End = 0, string Text = "");

/// <summary>
/// The app as a screen reader sees it. The frame thread refreshes a snapshot after a frame that changed something, and the
/// screen reader's side reads the newest one; neither waits for the other. What the screen reader asks a control to do waits
/// in a queue for the next frame, which does it through the same paths as a key or a click.
/// </summary>
public sealed class AccessibleView
{
    // While the screen moves, the snapshot follows it ten times a second, which a screen reader cannot tell from every frame.
    private const int FramesBetweenRefreshes = Screen.FramesPerSecond / 10;

    // The states that a control changes while it keeps the focus.
    private static readonly AccessibleStates[] Toggles =
        [AccessibleStates.Checked, AccessibleStates.Expanded, AccessibleStates.Selected];

    private readonly Stage stage;
    private readonly string appName;
    private readonly ConditionalWeakTable<Node, StrongBox<int>> ids = [];
    private readonly ConditionalWeakTable<object, StrongBox<int>> shownIds = [];
    private readonly ConcurrentQueue<AccessibleRequest> requests = new();
    private readonly ConcurrentQueue<AccessibleNotice> notices = new();
    private readonly List<Node> controls = [];
    private readonly List<string> texts = [];
    private readonly Dictionary<int, (string[] Parts, string Joined)> descriptions = [];
    private readonly Dictionary<int, int> lastValues = [];
    private readonly Dictionary<(int Id, SpokenPart Part), (string Shown, string Spoken)> spoken = [];
    private readonly SpokenSymbols symbols;
    // The groups that stand in the window, with their places among its children, now and at the last refresh.
    private readonly List<(int Id, int Index)> groups = [];
    private readonly List<(int Id, int Index)> lastGroups = [];
    private readonly AccessibleSnapshot[] buffers = [new(), new(), new()];
    private int nextId = AccessibleSnapshot.WindowId + 1;
    // Three snapshots: the one being filled, the one being read, and the newest, which the two sides take in turn.
    private const int Fresh = 4, WhichBuffer = 3;
    private int writing = 0, reading = 1, latest = 2;
    private bool windowActive = true;
    private Node? lastFocus;
    private int lastFocusedValue;
    private AccessibleStates lastFocusedStates;
    private bool unsettled;
    private int framesSinceRefresh;
    private string? lastWindowName;
    private string? lastFocusedText;
    private int lastCaret;
    // The ids in the tree at the last refresh, and now.
    private HashSet<int> lastIds = [], ids2 = [];


    /// <summary>Starts on the stage's own thread, which the frame thread is.</summary>
    public AccessibleView(Stage stage, string appName)
    {
        (this.stage, this.appName) = (stage, appName);
        symbols = Stage.Shared<SpokenSymbols>();
        Refresh();
    }

    /// <summary>Runs on the frame thread after a notice has been queued, so that the screen reader's side can send it.</summary>
    public Action? Noticed { get; set; }

    /// <summary>Runs when a request has been queued from another thread, so that the frame loop wakes for it.</summary>
    public Action? Requested { get; set; }

    /// <summary>Queues what a screen reader asks, from any thread.</summary>
    public void Request(AccessibleRequest request)
    {
        requests.Enqueue(request);
        Requested?.Invoke();
    }

    public bool TryTakeNotice(out AccessibleNotice notice) => notices.TryDequeue(out notice);

    /// <summary>The newest snapshot, for the screen reader's side. It stays unchanged until that side asks again.</summary>
    public AccessibleSnapshot Latest()
    {
        if ((Volatile.Read(ref latest) & Fresh) != 0)
            reading = Interlocked.Exchange(ref latest, reading) & WhichBuffer;
        return buffers[reading];
    }

    /// <summary>On the frame thread before a frame: does what the screen reader asked, as keys and clicks would.</summary>
    public void RunRequests()
    {
        while (requests.TryDequeue(out var request))
        {
            var node = Find(request.Id);
            if (node is null || !stage.Input.Focus.CanTake(node))
                continue;
            switch (request.Kind)
            {
                case AccessibleRequestKind.Click:
                    stage.Input.Press(node);
                    break;
                case AccessibleRequestKind.Focus:
                    stage.Input.Focus.Set(node);
                    break;
                case AccessibleRequestKind.SetValue when Accessibility.ValueOf(node) is { } value:
                    stage.Guard((value, line: request.Value), static it => it.value.Set(
                        Math.Clamp(it.line, it.value.Least(), it.value.Most())));
                    break;
                case AccessibleRequestKind.ReplaceText when node.FindComponent<TextField>() is { Enabled: true } field:
                    stage.Guard((field, request), static it => it.field.Replace(it.request.Value, it.request.End, it.request.Text));
                    break;
                case AccessibleRequestKind.MoveCaret when node.FindComponent<TextField>() is { Enabled: true } field:
                    stage.Guard((field, request.Value), static it => it.field.MoveCaret(it.Value));
                    break;
            }
        }
    }

    /// <summary>The window became the active one, or stopped being it.</summary>
    public void SetWindowActive(bool active)
    {
        if (windowActive == active)
            return;
        windowActive = active;
        Notice(active ? AccessibleNoticeKind.Activated : AccessibleNoticeKind.Deactivated, AccessibleSnapshot.WindowId);
        Refresh();
    }

    /// <summary>
    /// On the frame thread after a frame: refreshes the snapshot at once where the focus moved or the focused wheel shows another
    /// line, and otherwise, while the screen moves, a few times a second and once more when it comes to rest.
    /// </summary>
    public void AfterFrame(bool drew)
    {
        unsettled |= drew;
        framesSinceRefresh++;
        var focused = stage.Input.Focus.Current;
        bool turned = focused is not null && Accessibility.ValueOf(focused) is { } value && value.Current() != lastFocusedValue;
        // Typing is told as it happens, character by character, as the caret moves.
        bool typed = focused?.FindComponent<TextField>() is { } field
            && (!ReferenceEquals(field.Text, lastFocusedText) || field.Marks.Caret != lastCaret);
        if (focused != lastFocus || turned || typed || (unsettled && (!drew || framesSinceRefresh >= FramesBetweenRefreshes)))
            Refresh();
    }

    private Node? Find(int id)
    {
        foreach (var buffer in buffers)
        {
            if (buffer.NodeOfId.TryGetValue(id, out var node))
                return node;
        }

        return null;
    }

    private void Refresh()
    {
        (unsettled, framesSinceRefresh) = (false, 0);
        var snapshot = buffers[writing];
        snapshot.IndexOfId.Clear();
        snapshot.NodeOfId.Clear();
        snapshot.Count = 0;

        var focus = stage.Input.Focus;
        CollectControls(focus);

        Add(snapshot, new AccessibleEntry
        {
            Id = AccessibleSnapshot.AppId,
            Role = AccessibleRole.Application,
            Name = appName,
            Description = "",
            Parent = -1,
        }, null);
        Add(snapshot, new AccessibleEntry
        {
            Id = AccessibleSnapshot.WindowId,
            Role = AccessibleRole.Frame,
            Name = Stage.Shared<SpokenTitle>().Title?.Invoke() is { Length: > 0 } title ? title : appName,
            Description = "",
            Parent = 0,
            States = AccessibleStates.Showing | AccessibleStates.Visible | AccessibleStates.Enabled
                | (windowActive ? AccessibleStates.Active : AccessibleStates.None),
            Width = Screen.Width,
            Height = Screen.Height,
        }, null);

        snapshot.FocusedId = -1;
        foreach (var control in controls)
        {
            // A list item may have come already, before a control of its row.
            if (!snapshot.IndexOfId.ContainsKey(IdOf(control)))
                AddControl(snapshot, control, ParentOf(snapshot, control, focus), focus);
        }

        LinkChildren(snapshot);
        TellChanges(snapshot, focus);
        writing = Interlocked.Exchange(ref latest, writing | Fresh) & WhichBuffer;
    }

    private void CollectControls(Focus focus)
    {
        controls.Clear();
        foreach (var scene in stage.Scenes)
            CollectIn(scene.Root, focus);
        controls.Sort(static (a, b) =>
        {
            var (pa, pb) = (a.CanvasCenter, b.CanvasCenter);
            return Math.Abs(pa.Y - pb.Y) >= 1 ? pb.Y.CompareTo(pa.Y) : pa.X.CompareTo(pb.X);
        });
    }

    private void CollectIn(Node node, Focus focus)
    {
        if (!node.Shown)
            return;
        if (focus.CanTake(node))
            controls.Add(node);
        for (int i = 0; i < node.Children.Count; i++)
            CollectIn(node.Children[i], focus);
    }

    // A control that shares a row of a list with the row's item, as a task's track button, sits in that item, so that the list
    // holds items alone and a screen reader counts them.
    private int ParentOf(AccessibleSnapshot snapshot, Node control, Focus focus)
    {
        int container = ContainerOf(snapshot, control, focus);
        if (snapshot[container].Role != AccessibleRole.List || Accessibility.RoleOf(control) == AccessibleRole.ListItem)
            return container;
        var list = snapshot.NodeOfId[snapshot[container].Id];
        for (var row = control.Parent; row is not null && row != list; row = row.Parent)
        {
            foreach (var item in row.Children)
            {
                if (item == control || control.IsWithin(item) || !item.Shown || !focus.CanTake(item)
                    || Accessibility.RoleOf(item) != AccessibleRole.ListItem)
                    continue;
                return snapshot.IndexOfId.TryGetValue(IdOf(item), out int index)
                    ? index
                    : AddControl(snapshot, item, container, focus);
            }
        }

        return container;
    }

    // The nearest group above a control that a screen reader knows, as a pop-up or the menu, added before its first control.
    private int ContainerOf(AccessibleSnapshot snapshot, Node control, Focus focus)
    {
        var container = control.Parent;
        while (container is not null && !(container.FindComponent<Accessible>() is { } group && Accessibility.IsContainer(group.Role)))
            container = container.Parent;
        if (container is null)
            return 1;

        var described = container.FindComponent<Accessible>()!;
        int id = described.Identity?.Invoke(container) is { } shown ? IdOfShown(shown) : IdOf(container);
        if (snapshot.IndexOfId.TryGetValue(id, out int index))
            return index;

        int parent = ContainerOf(snapshot, container, focus);
        texts.Clear();
        var entry = new AccessibleEntry
        {
            Id = id,
            Role = described.Role,
            Name = described.Name?.Invoke(container) ?? "",
            Description = described.Description?.Invoke(container) ?? "",
            Parent = parent,
            States = AccessibleStates.Showing | AccessibleStates.Visible | AccessibleStates.Enabled
                | (described.States?.Invoke(container) ?? AccessibleStates.None),
        };
        SetBounds(ref entry, container);
        return Add(snapshot, entry, container);
    }

    private int AddControl(AccessibleSnapshot snapshot, Node control, int parent, Focus focus)
    {
        int id = IdOf(control);
        Accessibility.TextsOf(control, texts);
        var entry = new AccessibleEntry
        {
            Id = id,
            Role = Accessibility.RoleOf(control),
            Name = Speakable(id, Accessibility.NameOf(control, texts) ?? "", SpokenPart.Name),
            Description = Speakable(id, Accessibility.GivenDescriptionOf(control) ?? Further(id), SpokenPart.Description),
            Parent = parent,
            States = Accessibility.StatesOf(control, focus),
        };
        if (Accessibility.ValueOf(control) is { } value)
        {
            (entry.HasValue, entry.Value, entry.Least, entry.Most) = (true, value.Current(), value.Least(), value.Most());
            entry.ValueText = Speakable(id, value.Text(), SpokenPart.Value);
        }

        if (control.FindComponent<TextField>() is { } field)
        {
            entry.Text = field.Text;
            (entry.Caret, entry.SelectionStart, entry.SelectionEnd) = field.Marks;
        }

        SetBounds(ref entry, control);
        int index = Add(snapshot, entry, control);
        if (focus.Current == control)
            (snapshot.FocusedId, lastFocusedValue) = (id, entry.Value);
        return index;
    }

    // The texts after the name, joined once for as long as they stay the same.
    private string Further(int id)
    {
        int further = Math.Max(0, texts.Count - 1);
        if (descriptions.TryGetValue(id, out var known) && known.Parts.Length == further)
        {
            bool same = true;
            for (int i = 0; i < further && same; i++)
                same = ReferenceEquals(known.Parts[i], texts[i + 1]);
            if (same)
                return known.Joined;
        }

        var parts = further == 0 ? [] : texts.GetRange(1, further).ToArray();
        string joined = string.Join(", ", parts);
        descriptions[id] = (parts, joined);
        return joined;
    }

    // A text with the font's symbols in words, made once for as long as the text stays the same.
    private string Speakable(int id, string shown, SpokenPart part)
    {
        if (spoken.TryGetValue((id, part), out var known) && ReferenceEquals(known.Shown, shown))
            return known.Spoken;
        string words = symbols.Speakable(shown);
        spoken[(id, part)] = (shown, words);
        return words;
    }

    private enum SpokenPart
    {
        Name,
        Description,
        Value,
    }

    private static void SetBounds(ref AccessibleEntry entry, Node node)
    {
        var a = Screen.FromCanvas(Vector2.Transform(-node.Pivot * node.Size, node.ToCanvas));
        var b = Screen.FromCanvas(Vector2.Transform((Vector2.One - node.Pivot) * node.Size, node.ToCanvas));
        var (low, high) = (Vector2.Min(a, b), Vector2.Max(a, b));
        (entry.X, entry.Y, entry.Width, entry.Height) = (low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }

    private static int Add(AccessibleSnapshot snapshot, in AccessibleEntry entry, Node? node)
    {
        if (snapshot.Count == snapshot.EntryArray.Length)
            Array.Resize(ref snapshot.EntryArray, 2 * snapshot.Count);
        int index = snapshot.Count++;
        snapshot.EntryArray[index] = entry;
        snapshot.IndexOfId[entry.Id] = index;
        if (node is not null)
            snapshot.NodeOfId[entry.Id] = node;
        return index;
    }

    // Each parent's children in the order of the entries, which is reading order.
    private static void LinkChildren(AccessibleSnapshot snapshot)
    {
        var entries = snapshot.EntryArray;
        int count = snapshot.Count;
        if (snapshot.ChildArray.Length < count)
            Array.Resize(ref snapshot.ChildArray, Math.Max(count, 2 * snapshot.ChildArray.Length));
        for (int i = 0; i < count; i++)
            entries[i].ChildCount = 0;
        for (int i = 1; i < count; i++)
            entries[entries[i].Parent].ChildCount++;
        for (int i = 0, start = 0; i < count; i++)
        {
            entries[i].ChildStart = start;
            start += entries[i].ChildCount;
            entries[i].ChildCount = 0;
        }

        for (int i = 1; i < count; i++)
        {
            ref var parent = ref entries[entries[i].Parent];
            entries[i].IndexInParent = parent.ChildCount;
            snapshot.ChildArray[parent.ChildStart + parent.ChildCount++] = i;
        }
    }

    private void TellChanges(AccessibleSnapshot snapshot, Focus focus)
    {
        TellTreeChanges(snapshot);
        string windowName = snapshot[snapshot.IndexOf(AccessibleSnapshot.WindowId)].Name;
        if (lastWindowName is not null && windowName != lastWindowName)
            Notice(AccessibleNoticeKind.Renamed, AccessibleSnapshot.WindowId, text: windowName);
        lastWindowName = windowName;

        groups.Clear();
        foreach (int child in snapshot.ChildrenOf(snapshot.IndexOf(AccessibleSnapshot.WindowId)))
        {
            if (Accessibility.IsContainer(snapshot[child].Role))
                groups.Add((snapshot[child].Id, snapshot[child].IndexInParent));
        }

        foreach (var (id, index) in lastGroups)
        {
            if (!Holds(groups, id))
                Notice(AccessibleNoticeKind.ChildRemoved, id, index);
        }

        foreach (var (id, index) in groups)
        {
            if (!Holds(lastGroups, id))
                Notice(AccessibleNoticeKind.ChildAdded, id, index);
        }

        lastGroups.Clear();
        lastGroups.AddRange(groups);

        bool focusMoved = focus.Current != lastFocus;
        if (focusMoved)
        {
            lastFocus = focus.Current;
            if (snapshot.FocusedId >= 0)
                Notice(AccessibleNoticeKind.Focused, snapshot.FocusedId);
        }

        else if (snapshot.FocusedId >= 0)
        {
            // A switch that the user turns, or the menu that the menu button opens, tells its new state where the focus stays.
            var states = snapshot[snapshot.IndexOf(snapshot.FocusedId)].States;
            foreach (var toggled in Toggles)
            {
                if ((states & toggled) != (lastFocusedStates & toggled))
                    Notice(AccessibleNoticeKind.StateChanged, snapshot.FocusedId, (int)toggled);
            }
        }

        lastFocusedStates = snapshot.FocusedId >= 0 ? snapshot[snapshot.IndexOf(snapshot.FocusedId)].States : 0;
        TellTyping(snapshot, focusMoved);

        foreach (ref readonly var entry in snapshot.Entries)
        {
            if (!entry.HasValue)
                continue;
            if (lastValues.TryGetValue(entry.Id, out int before) && before != entry.Value)
                Notice(AccessibleNoticeKind.ValueChanged, entry.Id);
            lastValues[entry.Id] = entry.Value;
        }
    }

    // What came into the tree and what went, for a screen reader's cache; the app and its window stay.
    private void TellTreeChanges(AccessibleSnapshot snapshot)
    {
        var now = ids2;
        now.Clear();
        foreach (ref readonly var entry in snapshot.Entries)
        {
            now.Add(entry.Id);
            if (lastIds.Count > 0 && !lastIds.Contains(entry.Id))
                Notice(AccessibleNoticeKind.Added, entry.Id);
        }

        foreach (int id in lastIds)
        {
            if (!now.Contains(id))
                Notice(AccessibleNoticeKind.Removed, id);
        }

        (ids2, lastIds) = (lastIds, now);
    }

    // The focused field's typing, as what it lost and gained between its old and its new text, and where its caret went.
    private void TellTyping(AccessibleSnapshot snapshot, bool focusMoved)
    {
        int index = snapshot.FocusedId >= 0 ? snapshot.IndexOf(snapshot.FocusedId) : -1;
        if (index < 0 || snapshot[index].Text is not { } text)
        {
            lastFocusedText = null;
            return;
        }

        int caret = snapshot[index].Caret;
        if (!focusMoved && lastFocusedText is { } before && !ReferenceEquals(before, text))
        {
            int start = 0;
            while (start < before.Length && start < text.Length && before[start] == text[start])
                start++;
            int end = 0;
            while (end < before.Length - start && end < text.Length - start && before[^(end + 1)] == text[^(end + 1)])
                end++;
            if (before.Length - end > start)
                Notice(AccessibleNoticeKind.TextDeleted, snapshot.FocusedId, start, before[start..^end]);
            if (text.Length - end > start)
                Notice(AccessibleNoticeKind.TextInserted, snapshot.FocusedId, start, text[start..^end]);
        }

        if (!focusMoved && caret != lastCaret)
            Notice(AccessibleNoticeKind.CaretMoved, snapshot.FocusedId, caret);
        (lastFocusedText, lastCaret) = (text, caret);
    }

    private static bool Holds(List<(int Id, int Index)> list, int id)
    {
        foreach (var (each, _) in list)
        {
            if (each == id)
                return true;
        }

        return false;
    }

    private void Notice(AccessibleNoticeKind kind, int id, int index = 0, string? text = null)
    {
        notices.Enqueue(new(kind, id, index, text));
        Noticed?.Invoke();
    }

    private int IdOf(Node node)
    {
        if (!ids.TryGetValue(node, out var box))
            ids.Add(node, box = new StrongBox<int>(nextId++));
        return box.Value;
    }

    // The id of what a node shows, where it shows one thing after another.
    private int IdOfShown(object shown)
    {
        if (!shownIds.TryGetValue(shown, out var box))
            shownIds.Add(shown, box = new StrongBox<int>(nextId++));
        return box.Value;
    }
}
