namespace Brivant.Engine;

/// <summary>
/// The controls that can take the focus, in the order in which they are read: what stays in place, as a bar, before what
/// scrolls, however far that is scrolled; then rows from the top down, and left to right within a row. Centres less than
/// <see cref="RowHeight"/> apart in height lie in one row, counted from the highest of the row, so that the order is the same
/// however the controls were found, also while some of them move.
/// </summary>
internal sealed class ReadingOrder
{
    /// <summary>How far below the top of a row a centre may lie and still be in the row.</summary>
    public const float RowHeight = 1;

    private readonly List<Entry> entries = [];
    private readonly List<Node> controls = [];

    /// <summary>The controls found by the last <see cref="Collect"/>, in reading order.</summary>
    public IReadOnlyList<Node> Controls => controls;

    public void Collect(IReadOnlyList<Scene> scenes, Func<Node, bool> canTake)
    {
        entries.Clear();
        foreach (var scene in scenes)
            CollectIn(scene.Root, canTake, revealable: false);

        // Canvas y grows upward. The place where each was found breaks the last ties, so that no two compare equal.
        entries.Sort(static (a, b) => a.Revealable.CompareTo(b.Revealable) is var order and not 0 ? order
            : b.Centre.Y.CompareTo(a.Centre.Y) is var height and not 0 ? height
            : a.Found.CompareTo(b.Found));
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            bool sameRow = i > 0 && entries[i - 1] is var above && above.Revealable == entry.Revealable
                && above.RowTop - entry.Centre.Y < RowHeight;
            entries[i] = entry with { RowTop = sameRow ? entries[i - 1].RowTop : entry.Centre.Y };
        }

        entries.Sort(static (a, b) => a.Revealable.CompareTo(b.Revealable) is var order and not 0 ? order
            : b.RowTop.CompareTo(a.RowTop) is var row and not 0 ? row
            : a.Centre.X.CompareTo(b.Centre.X) is var across and not 0 ? across
            : a.Found.CompareTo(b.Found));

        controls.Clear();
        foreach (var entry in entries)
            controls.Add(entry.Node);
    }

    /// <summary>The index of the first control after a point in reading order, or the count where none is.</summary>
    public int Following(Vector2 point)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (point.Y > entry.RowTop || (point.Y > entry.RowTop - RowHeight && entry.Centre.X > point.X))
                return i;
        }

        return entries.Count;
    }

    private void CollectIn(Node node, Func<Node, bool> canTake, bool revealable)
    {
        if (!node.Shown)
            return;
        revealable |= node.Reveal is not null;
        if (canTake(node))
            entries.Add(new Entry(node, revealable, node.CanvasCenter, entries.Count));
        for (int i = 0; i < node.Children.Count; i++)
            CollectIn(node.Children[i], canTake, revealable);
    }

    private readonly record struct Entry(Node Node, bool Revealable, Vector2 Centre, int Found)
    {
        public float RowTop { get; init; }
    }
}
