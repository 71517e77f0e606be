namespace Brivant.Tour;

/// <summary>What a careful eye would object to in the texts of a screen.</summary>
public static class Blemishes
{
    private const float Tolerance = 2;

    /// <summary>Texts of the app's own that are cut off, and texts of one layer that run into each other.</summary>
    public static IEnumerable<string> On(TestApp app)
    {
        var labels = app.Labels.ToList();
        var cut = labels.Where(label => label is { IsCutOff: true, Plain: false } && !label.ShownText.Contains(Samples.LongName))
            .Select(label => $"\"{label.ShownText}\" is cut off");
        var overlapping =
            from pair in labels.Index()
            from other in labels.Skip(pair.Index + 1)
            where LayerOf(pair.Item.Node) == LayerOf(other.Node) && Overlap(pair.Item, other)
            select $"\"{pair.Item.ShownText}\" overlaps \"{other.ShownText}\"";
        return [.. cut, .. overlapping];
    }

    // A pop-up, a panel, the top bar or the pages: a child of one of the canvas's layers. A list is a layer of its own.
    private static Node LayerOf(Node node) =>
        node.Parent?.Parent is null or { Tag: not null } || node.FindComponent<ScrollView>() is not null
            ? node
            : LayerOf(node.Parent!);

    private static bool Overlap(Label a, Label b)
    {
        var ((firstA, lastA), (firstB, lastB)) = (a.CanvasExtent, b.CanvasExtent);
        return Math.Min(lastA.X, lastB.X) - Math.Max(firstA.X, firstB.X) > Tolerance
            && Math.Min(firstA.Y, firstB.Y) - Math.Max(lastA.Y, lastB.Y) > Tolerance;
    }
}
