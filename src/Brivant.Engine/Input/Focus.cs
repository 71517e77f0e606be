namespace Brivant.Engine;

/// <summary>
/// Where keys act: one control at a time, which Tab and Shift+Tab move in reading order, from the top of the screen down and
/// from left to right. It reaches only what a tap could reach: nothing hidden, faded, clipped away or covered, and, while a
/// pop-up holds it, nothing outside the pop-up. Its ring shows from the first key and hides at the next press of a pointer.
/// </summary>
public sealed class Focus
{
    /// <summary>How far the ring lies outside the control, and how thick it is.</summary>
    public const float RingGap = 6, RingThickness = 4;

    // Below this a control is faded out, or dimmed to say that it does not act.
    private const float LeastOpacity = 0.5f;
    private const float SameSize = 2;
    private const float PlainCorner = 16;

    // How far Page Up and Page Down go: a screen but for the bar and a row.
    private const float AScreen = Screen.Height * 0.75f;

    private readonly Input input;
    private readonly List<(Node Scope, Node? Before)> scopes = [];
    private readonly List<Node> candidates = [];
    private readonly Dictionary<float, Sprite> rings = [];
    private readonly List<(Node Area, Node Ring)> areaRings = [];
    private Vector2? startAfter;

    // Where the ring was drawn last.
    private Vector2 lastCentre;

    internal Focus(Input input) => this.input = input;

    /// <summary>The focused control. While the ring is hidden it is where the next Tab starts.</summary>
    public Node? Current { get; private set; }

    /// <summary>Keys are in use, so the ring is drawn.</summary>
    public bool Drawn { get; private set; }

    /// <summary>
    /// The node that draws the ring, in front of all that can take the focus. Its graphic should be an image in the accent
    /// colour; the focus gives it its shape and place, and keeps it inactive while no ring is drawn.
    /// </summary>
    public Node? Ring
    {
        get;
        set
        {
            field = value;
            value?.Active = false;
        }
    }

    /// <summary>Draws the ring of the controls within an area with another node, as where the accent is the background.</summary>
    public void UseRingWithin(Node area, Node ring)
    {
        areaRings.Add((area, ring));
        ring.Active = false;
    }

    /// <summary>The newest scope that holds the focus, or none.</summary>
    private Node? Scope => scopes.Count > 0 ? scopes[^1].Scope : null;

    /// <summary>
    /// Keeps the focus within a node from now on, as a pop-up or a panel does while it is open, until it is let go or hidden.
    /// </summary>
    public void Hold(Node scope)
    {
        Let(scope);
        scopes.Add((scope, Current));
        if (Current?.IsWithin(scope) != true)
            Current = null;
    }

    /// <summary>The focus goes back to where it was when the scope took it.</summary>
    public void Let(Node scope)
    {
        int index = scopes.FindLastIndex(held => held.Scope == scope);
        if (index < 0)
            return;
        var before = scopes[index].Before;
        scopes.RemoveAt(index);
        if (Current is null || Current.IsWithin(scope))
            Current = before;
    }

    /// <summary>Focuses a control, as when a key opens a field.</summary>
    public void Set(Node node) => (Current, startAfter) = (node, null);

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
            (Current, startAfter) = (null, canvasPoint);
    }

    /// <summary>Hides the ring and keeps the focus where it is, for a button of the pointer that presses no control.</summary>
    internal void Hide() => Drawn = false;

    /// <summary>Tab, or Shift+Tab: the next control in reading order, and after the last the first again.</summary>
    internal void Move(bool backward)
    {
        Drawn = true;
        Collect();
        if (candidates.Count == 0)
        {
            Current = null;
            return;
        }

        // Forward from the control or the point that was pressed last, else from the top or the bottom.
        int index = Current is null ? -1 : candidates.IndexOf(Current);
        if (index < 0 && startAfter is { } point)
            index = Following(point) - (backward ? 0 : 1);
        else if (index < 0 && backward)
            index = 0;

        int count = candidates.Count;
        Current = candidates[((index + (backward ? -1 : 1)) % count + count) % count];
        startAfter = null;
        RevealCurrent();
    }

    /// <summary>
    /// Home and End, and Page Up and Page Down, where nothing takes them for itself: the first or the last control, or the one
    /// about a screen further up or down, which the page scrolls to show.
    /// </summary>
    internal void Jump(Key key)
    {
        Drawn = true;
        Collect();
        if (candidates.Count == 0)
            return;

        int index = Current is null ? -1 : candidates.IndexOf(Current);
        float from = index < 0 ? Screen.Height / 2 : candidates[index].CanvasCenter.Y;
        Current = key switch
        {
            Key.Home => candidates[0],
            Key.End => candidates[^1],
            Key.PageUp => candidates.Find(candidate => candidate.CanvasCenter.Y - from <= AScreen) ?? candidates[0],
            _ => candidates.FindLast(candidate => from - candidate.CanvasCenter.Y <= AScreen) ?? candidates[^1],
        };
        startAfter = null;
        RevealCurrent();
    }

    /// <summary>Shows the ring without moving the focus, as any key of the focus does when it is hidden.</summary>
    internal bool Show()
    {
        if (Drawn)
            return false;
        Drawn = true;
        if (Current is not null && !CanTake(Current))
            Current = null;
        Follow();
        return true;
    }

    /// <summary>The first key handler from the focus up, then the scope's.</summary>
    internal bool HandleKey(Key key, KeyModifiers modifiers)
    {
        if (Current?.KeyHandler is { } own && own(key, modifiers))
            return true;
        if (modifiers == KeyModifiers.None && Direction(key) is { } way && Current is not null && Group(Current) is { } group
            && Beside(group, Current.CanvasCenter, way) is { } beside)
        {
            Current = beside;
            RevealCurrent();
            return true;
        }

        for (var node = Current ?? Scope; node is not null; node = node == Scope ? null : node.Parent)
        {
            if (node.KeyHandler is { } handler && handler(key, modifiers))
                return true;
        }

        // A pop-up's wheel takes the arrows wherever the focus is in it.
        return Scope is { } scope && HandleIn(scope, key, modifiers);
    }

    private static Vector2? Direction(Key key) => key switch
    {
        Key.Left => -Vector2.UnitX,
        Key.Right => Vector2.UnitX,
        Key.Up => Vector2.UnitY,
        Key.Down => -Vector2.UnitY,
        _ => null,
    };

    private static bool HasKeyHandlerIn(Node node)
    {
        if (node.KeyHandler is not null)
            return true;
        for (int i = 0; i < node.Children.Count; i++)
        {
            if (HasKeyHandlerIn(node.Children[i]))
                return true;
        }

        return false;
    }

    // The arrows move the focus among the days of a calendar and the items of a picker: within the strip that holds the
    // focus, or else within a pop-up that has nothing of its own to turn by keys.
    private Node? Group(Node node)
    {
        for (var above = node.Parent; above is not null && above != Scope; above = above.Parent)
        {
            if (above.KeyHandler is not null)
                return above;
        }

        return Scope is { } scope && !HasKeyHandlerIn(scope) ? scope : null;
    }

    // The nearest control in a direction, where one straight that way counts nearer than one askew.
    private Node? Beside(Node group, Vector2 from, Vector2 way)
    {
        Node? best = null;
        float bestCost = float.MaxValue;
        BesideIn(group, from, way, ref best, ref bestCost);
        return best;
    }

    private void BesideIn(Node node, Vector2 from, Vector2 way, ref Node? best, ref float bestCost)
    {
        if (!node.Shown)
            return;
        if (node.Focusable && node != Current)
        {
            var offset = node.CanvasCenter - from;
            float ahead = Vector2.Dot(offset, way), aside = Math.Abs(Vector2.Dot(offset, new Vector2(way.Y, -way.X)));
            float cost = ahead + 2 * aside;
            if (ahead >= 1 && aside <= ahead * 2 && cost < bestCost && CanTake(node))
                (best, bestCost) = (node, cost);
        }

        for (int i = 0; i < node.Children.Count; i++)
            BesideIn(node.Children[i], from, way, ref best, ref bestCost);
    }

    private static bool HandleIn(Node node, Key key, KeyModifiers modifiers)
    {
        if (!node.Shown)
            return false;
        if (node.KeyHandler is { } handler && handler(key, modifiers))
            return true;
        for (int i = 0; i < node.Children.Count; i++)
        {
            if (HandleIn(node.Children[i], key, modifiers))
                return true;
        }

        return false;
    }

    /// <summary>Each frame: lets go of scopes that have vanished, keeps the focus on what can take it, and places the ring.</summary>
    internal void Follow()
    {
        for (int i = scopes.Count - 1; i >= 0; i--)
        {
            if (!scopes[i].Scope.Shown)
                Let(scopes[i].Scope);
        }

        if (!Drawn)
        {
            ShowOnly(null);
            return;
        }

        if (Current is not null && !CanTake(Current))
            Current = NearestInStrip(Current) ?? (Current is { Shown: true, Focusable: false } ? Preceding() : null);
        if (Current is null && First() is { } first)
        {
            Current = first;
            RevealCurrent();
        }

        PlaceRing();
    }

    private static Node? HandlerOf(Node? node) => node is null or { HasHandlers: true } ? node : HandlerOf(node.Parent);

    // Reading order: what stays in place, as a bar, before what scrolls, however far that is scrolled; then rows from the top
    // down, and left to right within a row. Canvas y grows upward.
    private static int ReadingOrder(Node a, Node b) => IsRevealable(a).CompareTo(IsRevealable(b)) is var order and not 0
        ? order
        : Compare(a.CanvasCenter, b.CanvasCenter);

    private static bool IsRevealable(Node node) => node.Reveal is not null || (node.Parent is { } parent && IsRevealable(parent));

    private static int Compare(Vector2 a, Vector2 b) =>
        Math.Abs(a.Y - b.Y) >= 1 ? b.Y.CompareTo(a.Y) : a.X.CompareTo(b.X);

    // The shape of a control may be drawn by the node itself or by the node around its touch area.
    private static float CornerOf(Node node)
    {
        foreach (var shape in (ReadOnlySpan<Node?>)[node, node.Parent])
        {
            if (shape is { Graphic: Image { Sprite: { } sprite } } && Vector2.Distance(shape.Size, node.Size) <= SameSize)
                return sprite.MaskRadius(shape.Size);
        }

        return Math.Min(PlainCorner, Math.Min(node.Width, node.Height) / 2);
    }

    // A strip that turns by keys turns its controls out of sight: the focus goes to the one that took their place.
    private Node? NearestInStrip(Node lost)
    {
        var strip = lost.Parent;
        while (strip is not null && strip.KeyHandler is null)
            strip = strip.Parent;
        if (strip is null || !strip.Shown || (Scope is { } scope && !strip.IsWithin(scope)))
            return null;

        Node? nearest = null;
        NearestIn(strip, lastCentre, ref nearest);
        return nearest;
    }

    private void NearestIn(Node node, Vector2 point, ref Node? nearest)
    {
        if (!node.Shown)
            return;
        if (node.Focusable && CanTake(node)
            && (nearest is null || Vector2.Distance(node.CanvasCenter, point) < Vector2.Distance(nearest.CanvasCenter, point)))
            nearest = node;
        for (int i = 0; i < node.Children.Count; i++)
            NearestIn(node.Children[i], point, ref nearest);
    }

    // A control that stops taking the focus where it stands, as an arrow that pales on the last page, hands it to the one before
    // it, so that the user goes on from where they were rather than from the top.
    private Node? Preceding()
    {
        Collect();
        return candidates.Count == 0 ? null : candidates[Math.Max(0, Following(lastCentre) - 1)];
    }

    private Node? First()
    {
        Node? first = null;
        foreach (var scene in input.Scenes)
            first = FirstIn(scene.Root, first);
        return first;
    }

    private Node? FirstIn(Node node, Node? best)
    {
        if (!node.Shown)
            return best;
        if (node.Focusable && (best is null || ReadingOrder(node, best) < 0) && CanTake(node))
            best = node;
        for (int i = 0; i < node.Children.Count; i++)
            best = FirstIn(node.Children[i], best);
        return best;
    }

    private void Collect()
    {
        candidates.Clear();
        foreach (var scene in input.Scenes)
            CollectIn(scene.Root);
        candidates.Sort(ReadingOrder);
    }

    private void CollectIn(Node node)
    {
        if (!node.Shown)
            return;
        if (CanTake(node))
            candidates.Add(node);
        for (int i = 0; i < node.Children.Count; i++)
            CollectIn(node.Children[i]);
    }

    // The index of the first candidate after a point in reading order.
    private int Following(Vector2 point)
    {
        int index = candidates.FindIndex(candidate => Compare(candidate.CanvasCenter, point) > 0);
        return index < 0 ? candidates.Count : index;
    }

    private void RevealCurrent()
    {
        for (var node = Current; node is not null; node = node.Parent)
            node.Reveal?.Invoke(Current!);
    }

    private void ShowOnly(Node? shown)
    {
        Ring?.Active = Ring == shown;
        foreach (var (_, ring) in areaRings)
            ring.Active = ring == shown;
    }

    private Node? RingFor(Node node)
    {
        foreach (var (area, ring) in areaRings)
        {
            if (node.IsWithin(area))
                return ring;
        }

        return Ring;
    }

    private void PlaceRing()
    {
        var ring = Current is null ? null : RingFor(Current);
        ShowOnly(ring);
        if (Current is null || ring?.Parent is not { } layer)
            return;

        lastCentre = Current.CanvasCenter;
        var shape = Current.RingAround ?? Current;
        var a = Vector2.Transform(-shape.Pivot * shape.Size, shape.ToCanvas);
        var b = Vector2.Transform((Vector2.One - shape.Pivot) * shape.Size, shape.ToCanvas);
        var scale = Vector2.Abs(b - a) / Vector2.Max(shape.Size, Vector2.One);
        var fromLayer = Vector2.Transform(-layer.Pivot * layer.Size, layer.ToCanvas);
        (ring.AnchorMin, ring.AnchorMax, ring.Pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // A control as wide as the screen would have its ring's sides drawn beyond the edges; they stay just inside.
        var low = Vector2.Max(Vector2.Min(a, b) - fromLayer - new Vector2(RingGap), Vector2.Zero);
        var high = Vector2.Min(Vector2.Max(a, b) - fromLayer + new Vector2(RingGap), layer.Size);
        ring.Position = low;
        ring.SizeDelta = Vector2.Max(high - low, Vector2.Zero);

        float corner = MathF.Round(CornerOf(shape) * Math.Min(scale.X, scale.Y) + RingGap);
        if (!rings.TryGetValue(corner, out var sprite))
            rings[corner] = sprite = Sprite.Outline(corner, RingThickness);
        ring.Image.Sprite = sprite;
    }
}
