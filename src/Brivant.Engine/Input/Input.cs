namespace Brivant.Engine;

/// <summary>A finger on the screen, or the pressed mouse button. Both values are in canvas terms, y upward.</summary>
/// <param name="Delta">The movement in this frame.</param>
public readonly record struct Touch(Vector2 Position, Vector2 Delta);

/// <summary>
/// The host reports what the user does, at any time and in screen points; the app sees it frame by frame. However quick the user
/// is, a press, its movement and its release fall in different frames, and nothing is dropped or reordered.
/// </summary>
public sealed class Input
{
    // No finger or mouse has this number.
    private const long KeyPointer = long.MinValue;

    private readonly Stage stage;
    private readonly Queue<Report> reports = [];
    private readonly List<Pointer> pointers = [];
    private readonly List<Touch> touches = [];
    private readonly HashSet<Key> held = [];
    private bool pressedOrReleased;

    // The time of the frames, for the turns of the wheel that the host gives none.
    private double frameSeconds;

    // The press of the focused control by a key, released in the next frame.
    private Pointer? keyPress;

    internal Input(Stage stage)
    {
        this.stage = stage;
        Focus = new Focus(this);
    }

    private enum Kind
    {
        Down,
        Move,
        Up,
        Cancel,
        Wheel,
        SidewaysWheel,
        KeyDown,
        KeyUp,
        Text,
        Composition,
        Press,
    }

    /// <summary>How far, in canvas units, a press must go before it reports movement, so that a shaky click is a tap.</summary>
    public float Slop { get; set; }

    /// <summary>The touches of this frame, oldest first.</summary>
    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>
    /// When the turn of the wheel that a <see cref="Node.WheelHandler"/> gets now was made: the time that the host gave, or else
    /// the time of the frame that took it, counted from the first frame.
    /// </summary>
    public TimeSpan WheelTime { get; private set; }

    /// <summary>Whether the user did anything in this frame that the app saw, or holds a pointer down.</summary>
    public bool Acted { get; private set; }

    /// <summary>The field that takes the keyboard, if any. The host turns text input on while there is one.</summary>
    public TextField? Editing { get; internal set; }

    public Focus Focus { get; }

    /// <summary>A key clicks the focused control, as Enter and Space do, rather than a pointer: true while its press lasts.</summary>
    public bool PressingByKey => keyPress is not null;

    internal IReadOnlyList<Scene> Scenes => stage.Scenes;

    public bool IsHeld(Key key) => held.Contains(key);

    public void PointerDown(long pointer, Vector2 screenPoint) => reports.Enqueue(new(Kind.Down, pointer, screenPoint));

    /// <summary>Ignored for a pointer that is not down.</summary>
    public void PointerMove(long pointer, Vector2 screenPoint) => reports.Enqueue(new(Kind.Move, pointer, screenPoint));

    public void PointerUp(long pointer) => reports.Enqueue(new(Kind.Up, pointer));

    /// <summary>Ends a press without a click.</summary>
    public void PointerCancel(long pointer) => reports.Enqueue(new(Kind.Cancel, pointer));

    /// <param name="notches">Upward positive.</param>
    /// <param name="time">
    /// When the user turned it, on the host's own clock, which need not be the frames' one. A busy frame may take notches that
    /// came far apart, and a quick turn is told from a slow one by this. A host that gives it gives it for every turn.
    /// </param>
    public void Wheel(Vector2 screenPoint, float notches, TimeSpan? time = null) =>
        reports.Enqueue(new(Kind.Wheel, Point: screenPoint, Notches: notches, Time: time));

    /// <param name="notches">Rightward positive.</param>
    public void SidewaysWheel(Vector2 screenPoint, float notches) =>
        reports.Enqueue(new(Kind.SidewaysWheel, Point: screenPoint, Notches: notches));

    /// <summary>Also for each repetition of a key that is held.</summary>
    public void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        reports.Enqueue(new(Kind.KeyDown, Key: key, Modifiers: modifiers));

    /// <summary>
    /// A button of the mouse that stands for a key, as its back button does: it acts as the key and hides the ring, as every press
    /// of the pointer does. Its release is <see cref="KeyUp"/>.
    /// </summary>
    public void ButtonDown(Key key) => reports.Enqueue(new(Kind.KeyDown, Key: key, ByPointer: true));

    public void KeyUp(Key key) => reports.Enqueue(new(Kind.KeyUp, Key: key));

    /// <summary>Focuses a control and clicks it, as Enter does, for a screen reader that asks so.</summary>
    public void Press(Node control) => reports.Enqueue(new(Kind.Press, Target: control));

    public void Type(string text) => reports.Enqueue(new(Kind.Text, Text: text));

    /// <summary>What an input method is composing and has not typed yet; empty when it is done.</summary>
    public void Compose(string text) => reports.Enqueue(new(Kind.Composition, Text: text));

    /// <summary>
    /// Forgets what the app has not seen yet, and cancels every press and releases every key that it has. The host calls it when
    /// its window is minimised: a key pressed on the way out must not act when the window comes back, however long it stays away.
    /// </summary>
    public void LetGo()
    {
        reports.Clear();
        foreach (var pointer in pointers)
            PointerCancel(pointer.Id);
        foreach (var key in held)
            KeyUp(key);
    }

    /// <summary>The frontmost node that takes the pointer at a canvas point.</summary>
    public Node? HitTest(Vector2 canvasPoint)
    {
        for (int i = stage.Scenes.Count - 1; i >= 0; i--)
        {
            if (stage.Scenes[i].Root.HitTest(canvasPoint) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>Whether the next frame has input to take, a press to hold or release, or a focus to give back.</summary>
    internal bool Busy => reports.Count > 0 || pointers.Count > 0 || keyPress is not null || Focus.Waiting
        || Editing is { Node.Shown: false };

    internal void Skip(int frames) => frameSeconds += frames * (double)Screen.FrameSeconds;

    internal void Step()
    {
        if (Editing is { Node.Shown: false })
            Editing.EndEditing();

        foreach (var pointer in pointers)
            pointer.BeginFrame();
        frameSeconds += stage.FrameSeconds;

        pressedOrReleased = false;
        if (keyPress is not null && pointers.Remove(keyPress))
        {
            keyPress.Release(cancelled: false);
            pressedOrReleased = true;
        }

        keyPress = null;
        int taken = 0;
        for (; !pressedOrReleased && reports.TryPeek(out var report) && Take(report); taken++)
            reports.Dequeue();
        Acted = taken > 0 || pointers.Count > 0;

        touches.Clear();
        foreach (var pointer in pointers)
        {
            pointer.FollowPosition();
            touches.Add(new(pointer.Position, pointer.Delta));
        }
    }

    /// <summary>Acts on a report, or answers false when it has to wait for the next frame.</summary>
    private bool Take(in Report report)
    {
        var point = Screen.ToCanvas(report.Point);
        var pointer = Find(report.Pointer);
        switch (report.Kind)
        {
            case Kind.Down when pointer is null:
                pointers.Add(new Pointer(stage, report.Pointer, point));
                pointers[^1].Press(sharedWith: pointers);
                pressedOrReleased = true;
                break;
            case Kind.Move:
                pointer?.MoveTo(point, Slop);
                break;
            case Kind.Up or Kind.Cancel when pointer is not null:
                if (pointer.Delta != Vector2.Zero)
                    return false;
                pointers.Remove(pointer);
                pointer.Release(cancelled: report.Kind == Kind.Cancel);
                pressedOrReleased = true;
                break;
            case Kind.Wheel:
                WheelTime = report.Time ?? TimeSpan.FromSeconds(frameSeconds);
                TurnWheel(point, report.Notches, static node => node.WheelHandler);
                break;
            case Kind.SidewaysWheel:
                TurnWheel(point, report.Notches, static node => node.SidewaysWheelHandler);
                break;
            case Kind.KeyDown when Editing is not null && report.Key is not (Key.Back or Key.Escape or Key.Tab):
                stage.Guard((Editing, report), static it => it.Editing.Press(it.report.Key, it.report.Modifiers));
                break;
            case Kind.KeyDown:
                if (report.ByPointer)
                    Focus.Hide();
                pressedOrReleased = held.Add(report.Key);
                stage.Guard((input: this, report, first: pressedOrReleased), static it => it.input.Act(it.report, it.first));
                break;
            case Kind.KeyUp:
                pressedOrReleased = held.Remove(report.Key);
                break;
            case Kind.Text:
                Editing?.Type(report.Text);
                break;
            case Kind.Composition:
                Editing?.Compose(report.Text);
                break;
            case Kind.Press when report.Target is { } control:
                // Keys are in use, so the ring is drawn and follows the focus into whatever the press opens.
                Editing?.EndEditing();
                Focus.Show();
                Focus.Set(control);
                PressByKey(control, Key.Enter);
                pressedOrReleased = keyPress is not null;
                break;
        }

        return true;
    }

    // What a key does beyond a text field. Enter and Space click once however long they are held.
    private void Act(in Report report, bool first)
    {
        var focused = Focus.Current;
        switch (report.Key)
        {
            case Key.Tab:
                Editing?.EndEditing();
                Focus.Navigation.Move(backward: report.Modifiers.HasFlag(KeyModifiers.Select));
                focused = null;
                break;
            case Key.Enter or Key.Space when first && !Focus.Show() && Focus.Current is { } node:
                PressByKey(node, report.Key);
                break;
            case Key.Enter or Key.Space or Key.Back or Key.Escape or Key.Menu:
                break;
            default:
                if (!Focus.Navigation.HandleKey(report.Key, report.Modifiers) && report.Key is Key.Home or Key.End or Key.PageUp or Key.PageDown)
                    Focus.Navigation.Jump(report.Key);
                break;
        }

        // A field that a key brings the focus to takes the typing at once, as on any desktop, with its text selected. Were it
        // only focused, what is typed would be lost until a key clicked it.
        if (Focus.Current != focused && Focus.Current?.FindComponent<TextField>() is { IsEditing: false } field
            && Focus.CanTake(field.Node))
            field.EditAll();
    }

    private void PressByKey(Node node, Key key)
    {
        if (pointers.Count > 0 || !Focus.CanTake(node))
            return;

        // A field whose typing Enter ended takes it again where it ended, and a space typed there is a space.
        if (node.FindComponent<TextField>() is { } field)
        {
            field.BeginEditing();
            if (key == Key.Space && field.IsEditing)
                field.Type(" ");
            return;
        }

        keyPress = new Pointer(stage, KeyPointer, node.CanvasCenter, target: node);
        pointers.Add(keyPress);
        keyPress.Press(sharedWith: pointers);
    }

    private Pointer? Find(long id)
    {
        foreach (var pointer in pointers)
        {
            if (pointer.Id == id)
                return pointer;
        }

        return null;
    }

    // The nearest handler from the node under the pointer upward.
    private void TurnWheel(Vector2 point, float notches, Func<Node, Action<float>?> handlerOf)
    {
        var node = HitTest(point);
        while (node is not null && handlerOf(node) is null)
            node = node.Parent;
        if (node is not null)
            stage.Guard((handler: handlerOf(node)!, notches), static it => it.handler(it.notches));
    }

    private readonly record struct Report(
        Kind Kind, long Pointer = 0, Vector2 Point = default, float Notches = 0, Key Key = default,
        KeyModifiers Modifiers = default, string Text = "", bool ByPointer = false, TimeSpan? Time = null, Node? Target = null);
}
