namespace Brivant.Engine;

/// <summary>Draws the ring round the focused control, with the node of the area that the control lies in.</summary>
internal sealed class FocusRing
{
    public const float Gap = 6, Thickness = 4;

    private const float SameSize = 2;
    private const float PlainCorner = 16;

    private readonly Dictionary<float, Sprite> sprites = [];
    private readonly List<(Node Area, Node Ring)> areaRings = [];

    public Node? Main
    {
        get;
        set
        {
            field = value;
            value?.Active = false;
        }
    }

    /// <summary>Where the ring was drawn last.</summary>
    public Vector2 LastCentre { get; private set; }

    public void UseWithin(Node area, Node ring)
    {
        areaRings.Add((area, ring));
        ring.Active = false;
    }

    public void Hide() => ShowOnly(null);

    public void PlaceAround(Node control)
    {
        var ring = RingFor(control);
        ShowOnly(ring);
        if (ring?.Parent is not { } layer)
            return;

        LastCentre = control.CanvasCenter;
        var shape = control.RingAround ?? control;
        var a = Vector2.Transform(-shape.Pivot * shape.Size, shape.ToCanvas);
        var b = Vector2.Transform((Vector2.One - shape.Pivot) * shape.Size, shape.ToCanvas);
        var scale = Vector2.Abs(b - a) / Vector2.Max(shape.Size, Vector2.One);
        var fromLayer = Vector2.Transform(-layer.Pivot * layer.Size, layer.ToCanvas);
        (ring.AnchorMin, ring.AnchorMax, ring.Pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // A control as wide as the screen would have its ring's sides drawn beyond the edges; they stay just inside.
        var low = Vector2.Max(Vector2.Min(a, b) - fromLayer - new Vector2(Gap), Vector2.Zero);
        var high = Vector2.Min(Vector2.Max(a, b) - fromLayer + new Vector2(Gap), layer.Size);
        ring.Position = low;
        ring.SizeDelta = Vector2.Max(high - low, Vector2.Zero);

        float corner = MathF.Round(CornerOf(shape) * Math.Min(scale.X, scale.Y) + Gap);
        if (!sprites.TryGetValue(corner, out var sprite))
            sprites[corner] = sprite = Sprite.Outline(corner, Thickness);
        ring.Image.Sprite = sprite;
    }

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

    private void ShowOnly(Node? shown)
    {
        Main?.Active = Main == shown;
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

        return Main;
    }
}
