namespace Brivant.Engine;

/// <summary>
/// What moves the focus by keys: Tab and Shift+Tab in reading order, Home, End, Page Up and Page Down, and the arrows within a
/// strip or a pop-up. Other keys go to the first key handler from the focus up, then into the pop-up that holds the focus.
/// </summary>
internal sealed class FocusNavigation(Focus focus)
{
    // How far Page Up and Page Down go: a screen but for the bar and a row.
    private const float AScreen = Screen.Height * 0.75f;

    private ReadingOrder Order => focus.Order;

    /// <summary>Tab, or Shift+Tab: the next control in reading order, and after the last the first again.</summary>
    public void Move(bool backward)
    {
        focus.Drawn = true;
        var candidates = focus.Collect();
        if (candidates.Count == 0)
        {
            focus.MoveTo(null);
            return;
        }

        // Forward from the control or the point that was pressed last, else from the top or the bottom.
        // A control that the focus was given back to, and that is still covered, keeps the place.
        int index = focus.Current is { } current ? IndexOf(candidates, current) : -1;
        if (index < 0 && (focus.Awaited?.CanvasCenter ?? focus.StartAfter) is { } point)
            index = Order.Following(point) - (backward ? 0 : 1);
        else if (index < 0 && backward)
            index = 0;

        int count = candidates.Count;
        focus.MoveTo(candidates[((index + (backward ? -1 : 1)) % count + count) % count]);
    }

    /// <summary>
    /// Home and End, and Page Up and Page Down, where nothing takes them for itself: the first or the last control, or the one
    /// about a screen further up or down, which the page scrolls to show.
    /// </summary>
    public void Jump(Key key)
    {
        focus.Drawn = true;
        var candidates = focus.Collect();
        if (candidates.Count == 0)
            return;

        int index = focus.Current is { } current ? IndexOf(candidates, current) : -1;
        float from = index < 0 ? Screen.Height / 2 : candidates[index].CanvasCenter.Y;
        focus.MoveTo(key switch
        {
            Key.Home => candidates[0],
            Key.End => candidates[^1],
            Key.PageUp => FirstWithin(candidates, from, upward: true) ?? candidates[0],
            _ => FirstWithin(candidates, from, upward: false) ?? candidates[^1],
        });
    }

    /// <summary>The first key handler from the focus up, then the scope's.</summary>
    public bool HandleKey(Key key, KeyModifiers modifiers)
    {
        var current = focus.Current;
        var scope = focus.Scope;
        if (current?.KeyHandler is { } own && own(key, modifiers))
            return true;
        if (modifiers == KeyModifiers.None && Direction(key) is { } way && current is not null && Group(current) is { } group
            && Beside(group, current, way) is { } beside)
        {
            focus.MoveTo(beside);
            return true;
        }

        for (var node = current ?? scope; node is not null; node = node == scope ? null : node.Parent)
        {
            if (node.KeyHandler is { } handler && handler(key, modifiers))
                return true;
        }

        // A pop-up's wheel takes the arrows wherever the focus is in it.
        return scope is not null && HandleIn(scope, key, modifiers);
    }

    /// <summary>A strip that turns by keys turns its controls out of sight: the focus goes to the one that took their place.</summary>
    public Node? NearestInStrip(Node lost, Vector2 point)
    {
        var strip = lost.Parent;
        while (strip is not null && strip.KeyHandler is null)
            strip = strip.Parent;
        if (strip is null || !strip.Shown || (focus.Scope is { } scope && !strip.IsWithin(scope)))
            return null;

        Node? nearest = null;
        NearestIn(strip, point, ref nearest);
        return nearest;
    }

    private static int IndexOf(IReadOnlyList<Node> candidates, Node node)
    {
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] == node)
                return i;
        }

        return -1;
    }

    // Page Up: the highest within a screen above; Page Down: the lowest within a screen below.
    private static Node? FirstWithin(IReadOnlyList<Node> candidates, float from, bool upward)
    {
        if (upward)
        {
            for (int i = 0; i < candidates.Count; i++)
            {
                if (candidates[i].CanvasCenter.Y - from <= AScreen)
                    return candidates[i];
            }

            return null;
        }

        for (int i = candidates.Count - 1; i >= 0; i--)
        {
            if (from - candidates[i].CanvasCenter.Y <= AScreen)
                return candidates[i];
        }

        return null;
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

    // The arrows move the focus among the days of a calendar and the items of a picker: within the strip that holds the
    // focus, or else within a pop-up that has nothing of its own to turn by keys.
    private Node? Group(Node node)
    {
        var scope = focus.Scope;
        for (var above = node.Parent; above is not null && above != scope; above = above.Parent)
        {
            if (above.KeyHandler is not null)
                return above;
        }

        return scope is not null && !HasKeyHandlerIn(scope) ? scope : null;
    }

    // The nearest control in a direction, where one straight that way counts nearer than one askew.
    private Node? Beside(Node group, Node from, Vector2 way)
    {
        Node? best = null;
        float bestCost = float.MaxValue;
        BesideIn(group, from, way, ref best, ref bestCost);
        return best;
    }

    private void BesideIn(Node node, Node from, Vector2 way, ref Node? best, ref float bestCost)
    {
        if (!node.Shown)
            return;
        if (node.Focusable && node != from)
        {
            var offset = node.CanvasCenter - from.CanvasCenter;
            float ahead = Vector2.Dot(offset, way), aside = Math.Abs(Vector2.Dot(offset, new Vector2(way.Y, -way.X)));
            float cost = ahead + 2 * aside;
            if (ahead >= 1 && aside <= ahead * 2 && cost < bestCost && focus.CanTake(node))
                (best, bestCost) = (node, cost);
        }

        for (int i = 0; i < node.Children.Count; i++)
            BesideIn(node.Children[i], from, way, ref best, ref bestCost);
    }

    private void NearestIn(Node node, Vector2 point, ref Node? nearest)
    {
        if (!node.Shown)
            return;
        if (node.Focusable && focus.CanTake(node)
            && (nearest is null || Vector2.Distance(node.CanvasCenter, point) < Vector2.Distance(nearest.CanvasCenter, point)))
            nearest = node;
        for (int i = 0; i < node.Children.Count; i++)
            NearestIn(node.Children[i], point, ref nearest);
    }
}
