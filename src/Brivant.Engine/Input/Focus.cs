namespace Brivant.Engine;

/// <summary>
/// Where keys act: one control at a time, which Tab and Shift+Tab move in reading order, from the top of the screen down and
/// from left to right. It reaches only what a tap could reach: nothing hidden, faded, clipped away or covered, and, while a
/// pop-up holds it, nothing outside the pop-up. Its ring shows from the first key and hides at the next press of a pointer.
/// </summary>
public sealed class Focus
{
    /// <summary>How far the ring lies outside the control, and how thick it is.</summary>
    public const float RingGap = FocusRing.Gap, RingThickness = FocusRing.Thickness;

    // Below this a control is faded out, or dimmed to say that it does not act.
    private const float LeastOpacity = 0.5f;

    // The longest way out of a pop-up or a page, in frames: by then what it gives the focus back to can take it, or never will.
    private const int LongestWayBack = 60;

    private readonly Input input;
    private readonly FocusRing ring = new();
    private readonly List<(Node Scope, Node? Before)> scopes = [];
    private readonly List<Node?> openers = [];

    // The focus has been given back to the current control, or to the first where there is none, which the pop-up that is
    // closing may still cover, or the page that is being left may still hide; until it can take the focus, no ring is drawn.
    private int framesToWait;
    private Node? leaving;

    internal Focus(Input input)
    {
        this.input = input;
        Navigation = new FocusNavigation(this);
    }

    /// <summary>The focused control. While the ring is hidden it is where the next Tab starts.</summary>
    public Node? Current { get; private set; }

    /// <summary>Keys are in use, so the ring is drawn.</summary>
    public bool Drawn { get; internal set; }

    /// <summary>
    /// The node that draws the ring, in front of all that can take the focus. Its graphic should be an image in the accent
    /// colour; the focus gives it its shape and place, and keeps it inactive while no ring is drawn.
    /// </summary>
    public Node? Ring
    {
        get => ring.Main;
        set => ring.Main = value;
    }

    internal FocusNavigation Navigation { get; }

    internal ReadingOrder Order { get; } = new();

    /// <summary>The newest scope that holds the focus, or none.</summary>
    internal Node? Scope => scopes.Count > 0 ? scopes[^1].Scope : null;

    /// <summary>Where the next Tab goes on from while no control has the focus: the point that was pressed last.</summary>
    internal Vector2? StartAfter { get; private set; }

    /// <summary>The control that the focus has been given back to, while it cannot take it yet.</summary>
    internal Node? Awaited => framesToWait > 0 ? Current : null;

    // Whether it can take its control may change in any frame while it waits.
    internal bool Waiting => framesToWait > 0;

    /// <summary>Draws the ring of the controls within an area with another node, as where the accent is the background.</summary>
    public void UseRingWithin(Node area, Node ring) => this.ring.UseWithin(area, ring);

    /// <summary>
    /// Keeps the focus within a node from now on, as a pop-up or a panel does while it is open, until it is let go or hidden.
    /// </summary>
    public void Hold(Node scope)
    {
        Let(scope);
        scopes.Add((scope, Current));
        framesToWait = 0;
        if (Current?.IsWithin(scope) != true)
            Current = null;
    }

    /// <summary>
    /// The focus goes back to where it was when the scope took it, as soon as that can take it. What was opened from within the
    /// scope goes back to the same place, since what opened it has gone with the scope.
    /// </summary>
    public void Let(Node scope)
    {
        int index = scopes.FindLastIndex(held => held.Scope == scope);
        if (index < 0)
            return;
        var before = scopes[index].Before;
        scopes.RemoveAt(index);
        for (int i = 0; i < scopes.Count; i++)
        {
            if (scopes[i].Before?.IsWithin(scope) == true)
                scopes[i] = scopes[i] with { Before = before };
        }

        for (int i = 0; i < openers.Count; i++)
        {
            if (openers[i]?.IsWithin(scope) == true)
                openers[i] = before;
        }

        if (Current is null || Current.IsWithin(scope))
            GiveBackTo(before, scope);
    }

    /// <summary>
    /// Notes the focused control as the one that opens a page, which <see cref="GiveBack"/> gives the focus back to. Pages
    /// opened from a page nest.
    /// </summary>
    public void Remember() => openers.Add(Current);

    /// <summary>
    /// The page that the newest <see cref="Remember"/> noted is left: the focus goes back to the control that opened it, as soon
    /// as that can take it.
    /// </summary>
    public void GiveBack()
    {
        if (openers.Count == 0)
            return;
        var opener = openers[^1];
        openers.RemoveAt(openers.Count - 1);
        GiveBackTo(opener, leaving: null);
    }

    /// <summary>Focuses a control, as when a key opens a field.</summary>
    public void Set(Node node) => (Current, StartAfter, framesToWait) = (node, null, 0);

    /// <summary>Whether a control can take the focus now.</summary>
    public bool CanTake(Node node)
    {
        if (!node.Shown || !node.Focusable || node.Graphic is not { Enabled: true, TakesPointer: true })
            return false;
        if (Scope is { } scope && !node.IsWithin(scope))
            return false;

        var centre = node.CanvasCenter;
        if (centre.X is < -Screen.Width / 2 or > Screen.Width / 2)
            return false;

        bool revealable = false, inSight = Math.Abs(centre.Y) < Screen.Height / 2;
        float opacity = 1;
        for (var above = node; above is not null; above = above.Parent)
        {
            if (!above.Interactive)
                return false;
            opacity *= above.Opacity;
            revealable |= above.Reveal is not null;
            if (above.Mask && above != node && !above.Contains(centre))
            {
                // A strip shows one part at a time beside the others, which no scrolling brings up.
                var within = above.PointWithin(centre);
                if (within is not { } point || point.X < 0 || point.X > above.Width)
                    return false;
                inSight = false;
            }
        }

        if (opacity < LeastOpacity)
            return false;
        // What a page holds may lie under the bar and is scrolled out from under it; a pop-up over it holds the focus.
        if (!inSight || revealable)
            return revealable;

        var hit = input.HitTest(centre);
        return hit is not null && (hit.IsWithin(node) || HandlerOf(hit) == node);
    }

    internal void PointerPressed(Node? pressed, Vector2 canvasPoint)
    {
        Drawn = false;
        if (pressed is not null && pressed.Focusable)
            Set(pressed);
        else
            (Current, StartAfter, framesToWait) = (null, canvasPoint, 0);
    }

    /// <summary>Hides the ring and keeps the focus where it is, for a button of the pointer that presses no control.</summary>
    internal void Hide() => Drawn = false;

    /// <summary>Shows the ring without moving the focus, as any key of the focus does when it is hidden.</summary>
    internal bool Show()
    {
        if (Drawn)
            return false;
        Drawn = true;
        if (Current is not null && Awaited is null && !CanTake(Current))
            Current = null;
        Follow();
        return true;
    }

    /// <summary>The controls that can take the focus now, in reading order.</summary>
    internal IReadOnlyList<Node> Collect()
    {
        Order.Collect(input.Scenes, CanTake);
        return Order.Controls;
    }

    /// <summary>Moves the focus by keys, and has the page bring the control into sight.</summary>
    internal void MoveTo(Node? control)
    {
        (Current, StartAfter, framesToWait) = (control, null, 0);
        for (var node = control; node is not null; node = node.Parent)
            node.Reveal?.Invoke(control!);
    }

    /// <summary>Each frame: lets go of scopes that have vanished, keeps the focus on what can take it, and places the ring.</summary>
    internal void Follow()
    {
        for (int i = scopes.Count - 1; i >= 0; i--)
        {
            if (!scopes[i].Scope.Shown)
                Let(scopes[i].Scope);
        }

        // A control that no longer takes the focus at all, as a button that is empty on this page, is waited for no longer.
        if (framesToWait > 0)
        {
            bool over = Current is { } back ? !back.Focusable || CanTake(back) : leaving?.Shown != true;
            framesToWait = over ? 0 : framesToWait - 1;
        }

        if (!Drawn || framesToWait > 0)
        {
            ring.Hide();
            return;
        }

        if (Current is not null && !CanTake(Current))
        {
            Current = Navigation.NearestInStrip(Current, ring.LastCentre)
                ?? (Current is { Shown: true, Focusable: false } ? Preceding() : null);
        }

        if (Current is null && Collect() is [var first, ..])
            MoveTo(first);

        if (Current is null)
            ring.Hide();
        else
            ring.PlaceAround(Current);
    }

    private void GiveBackTo(Node? control, Node? leaving)
    {
        Current = control;
        (this.leaving, framesToWait) = (leaving, LongestWayBack);
    }

    private static Node? HandlerOf(Node? node) => node is null or { HasHandlers: true } ? node : HandlerOf(node.Parent);

    // A control that stops taking the focus where it stands, as an arrow that pales on the last page, hands it to the one before
    // it, so that the user goes on from where they were rather than from the top.
    private Node? Preceding() =>
        Collect() is { Count: > 0 } candidates ? candidates[Math.Max(0, Order.Following(ring.LastCentre) - 1)] : null;
}
