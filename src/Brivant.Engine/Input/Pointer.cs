namespace Brivant.Engine;

/// <summary>A component that follows every press on its node or below, whichever node gets the pointer events.</summary>
internal interface IDragTarget
{
    void BeginDrag(Vector2 canvasPoint);

    /// <summary>Called once a frame until the release, also without movement.</summary>
    /// <returns>Whether the press has become a drag, and so is no longer meant for the node that was pressed.</returns>
    bool Drag(Vector2 canvasPoint, Vector2 delta);

    void EndDrag();
}

/// <summary>
/// One press, from down to up, and the events that it raises. A key that clicks the focused control presses it so, with a
/// target in place of what lies under a point.
/// </summary>
internal sealed class Pointer(Stage stage, long id, Vector2 start, Node? target = null)
{
    private Node? pressed;
    private Node? over;
    private IDragTarget? dragTarget;
    private bool moving;
    private bool scrolling;

    public long Id => id;

    public Vector2 Position { get; private set; } = start;

    public Vector2 Delta { get; private set; }

    public void BeginFrame() => Delta = Vector2.Zero;

    /// <summary>Only one of several fingers raises events: two buttons never fire together.</summary>
    public void Press(List<Pointer> sharedWith)
    {
        if (sharedWith.Count > 1)
            return;

        var hit = Hit();
        if (target is null)
            stage.Input.Focus.PointerPressed(HandlerOf(hit), Position);
        if (stage.Input.Editing is { } field && hit?.IsWithin(field.Node) != true)
            field.EndEditing();

        MoveOver(hit);
        pressed = HandlerOf(hit);
        dragTarget = hit?.FindComponentAbove<IDragTarget>();
        Raise(pressed, PointerEvent.Down);
        dragTarget?.BeginDrag(Position);
    }

    public void MoveTo(Vector2 point, float slop)
    {
        moving |= Vector2.Distance(point, Position) >= slop;
        if (!moving)
            return;
        Delta += point - Position;
        Position = point;
    }

    // Every frame, since a node may also move away from under a resting pointer.
    public void FollowPosition()
    {
        scrolling |= dragTarget?.Drag(Position, Delta) == true;
        if (pressed is not null || over is not null)
            MoveOver(scrolling ? null : Hit());
    }

    public void Release(bool cancelled)
    {
        // Leaving first makes whatever waits for the release give the press up.
        if (cancelled)
            MoveOver(null);

        bool click = !cancelled && !scrolling && HandlerOf(Hit()) == pressed;
        Raise(pressed, PointerEvent.Up);
        if (click)
            Raise(pressed, PointerEvent.Click);
        dragTarget?.EndDrag();
        MoveOver(null);
    }

    private Node? Hit() => target is null ? stage.Input.HitTest(Position) : stage.Input.Focus.CanTake(target) ? target : null;

    private static Node? HandlerOf(Node? node) => node is null or { HasHandlers: true } ? node : HandlerOf(node.Parent);

    private void MoveOver(Node? now)
    {
        var before = over;
        over = now;
        for (var left = before; left is not null && now?.IsWithin(left) != true; left = left.Parent)
            Raise(left, PointerEvent.Exit);
        for (var entered = now; entered is not null && before?.IsWithin(entered) != true; entered = entered.Parent)
            Raise(entered, PointerEvent.Enter);
    }

    private static void Raise(Node? node, PointerEvent pointerEvent) => node?.Raise(pointerEvent);
}
