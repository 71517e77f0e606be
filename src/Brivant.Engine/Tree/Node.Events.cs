namespace Brivant.Engine;

public sealed partial class Node
{
    private List<(PointerEvent Event, Action Handler)>? handlers;
    private bool? focusable;

    /// <summary>While false, the pointer passes through this node and all below it.</summary>
    public bool Interactive { get; set; } = true;

    /// <summary>
    /// Gets the turn of the mouse wheel over this node or a descendant without such a handler, in notches, upward positive. A
    /// touchpad sends fractions.
    /// </summary>
    public Action<float>? WheelHandler { get; set; }

    /// <summary>
    /// Like <see cref="WheelHandler"/> for a sideways turn: a tilted wheel, a touchpad, or the wheel with Shift. Rightward
    /// positive.
    /// </summary>
    public Action<float>? SidewaysWheelHandler { get; set; }

    /// <summary>
    /// Gets the keys that the focus does not take itself while the focus is on this node or below it, or in the pop-up that this
    /// node is: the arrows, Page Up and Down, Home and End. Answers whether it used the key.
    /// </summary>
    public Func<Key, KeyModifiers, bool>? KeyHandler { get; set; }

    /// <summary>Brings a node from here down onto the screen, as a page or a list that scrolls does, when it takes the focus.</summary>
    public Action<Node>? Reveal { get; set; }

    /// <summary>Tab reaches it. By default a node that takes clicks.</summary>
    public bool Focusable
    {
        get => focusable ?? handlers?.Exists(static handler => handler.Event == PointerEvent.Click) == true;
        set => focusable = value;
    }

    /// <summary>
    /// What the focus ring outlines while this node has the focus, where the node takes the pointer over more than it draws and
    /// the ring round all of it would cross what lies beside. By default the node itself.
    /// </summary>
    public Node? RingAround { get; set; }

    internal bool HasHandlers => handlers is not null;

    /// <summary>Adds a handler, to run after those added before, and makes the node's graphic take the pointer.</summary>
    public void On(PointerEvent pointerEvent, Action handler)
    {
        (handlers ??= []).Add((pointerEvent, handler));
        Graphic?.TakesPointer = true;
    }

    /// <summary>Sets a <see cref="WheelHandler"/> that adds fractions up and reports whole notches.</summary>
    public void OnWheelNotches(Action<int> handler) => WheelHandler = WholeNotches(handler);

    /// <summary>Sets a <see cref="SidewaysWheelHandler"/> that adds fractions up and reports whole notches.</summary>
    public void OnSidewaysWheelNotches(Action<int> handler) => SidewaysWheelHandler = WholeNotches(handler);

    private static Action<float> WholeNotches(Action<int> handler)
    {
        float turned = 0;
        return notches =>
        {
            turned += notches;
            int whole = (int)turned;
            turned -= whole;
            if (whole != 0)
                handler(whole);
        };
    }

    /// <summary>The frontmost node from here down whose enabled graphic takes the pointer at a canvas point.</summary>
    public Node? HitTest(Vector2 canvasPoint)
    {
        if (!Active || !Interactive || (Mask && !Contains(canvasPoint)))
            return null;

        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].HitTest(canvasPoint) is { } hit)
                return hit;
        }

        return Graphic is { Enabled: true, TakesPointer: true } && Contains(canvasPoint) ? this : null;
    }

    internal void Raise(PointerEvent pointerEvent)
    {
        for (int i = 0; i < handlers?.Count; i++)
        {
            if (handlers[i].Event == pointerEvent)
                stage?.Guard(handlers[i].Handler, static handler => handler());
        }
    }
}

/// <summary>
/// A press raises <c>Enter</c> and <c>Down</c>; its release raises <c>Up</c> on the same node, <c>Click</c> if the pointer is
/// still over it, and <c>Exit</c>. Like a finger, the pointer is nowhere while it is not pressed.
/// </summary>
public enum PointerEvent
{
    Enter,
    Exit,
    Down,
    Up,
    Click,
}
