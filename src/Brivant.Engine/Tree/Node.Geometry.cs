namespace Brivant.Engine;

// Lengths are canvas units and y grows upward. A node's own space has its origin at the pivot.
public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>The lower left anchor, as a share of the parent. Where the two anchors differ, the node stretches.</summary>
    public Vector2 AnchorMin { get; set => Set(ref field, value); } = Middle;

    public Vector2 AnchorMax { get; set => Set(ref field, value); } = Middle;

    /// <summary>The point that is placed, scaled and turned around, as a share of this node.</summary>
    public Vector2 Pivot { get; set => Set(ref field, value); } = Middle;

    /// <summary>The pivot's distance from the anchors.</summary>
    public Vector2 Position { get; set => Set(ref field, value); }

    /// <summary>The size beyond the span of the anchors: simply the size where they coincide.</summary>
    public Vector2 SizeDelta { get; set => Set(ref field, value); }

    public Vector2 Scale { get; set => Set(ref field, value); } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set => Set(ref field, value); }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    public Vector2 Size
    {
        get => SizeDelta + AnchorSpan;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => Size.X;
        set => SizeDelta = SizeDelta with { X = value - AnchorSpan.X };
    }

    public float Height
    {
        get => Size.Y;
        set => SizeDelta = SizeDelta with { Y = value - AnchorSpan.Y };
    }

    /// <summary>From the lower left anchor to the lower left corner. Setting it leaves the opposite corner in place.</summary>
    public Vector2 OffsetMin
    {
        get => Position - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper right anchor to the upper right corner. Setting it leaves the opposite corner in place.</summary>
    public Vector2 OffsetMax
    {
        get => Position + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>Where the pivot is, as a canvas point.</summary>
    public Vector2 CanvasPosition => ToCanvas.Translation;

    /// <summary>Where the middle of the rectangle is, as a canvas point.</summary>
    public Vector2 CanvasCenter => Vector2.Transform((Middle - Pivot) * Size, ToCanvas);

    /// <summary>From this node's own space to the canvas.</summary>
    public Matrix3x2 ToCanvas => Parent is null ? ToParent(Vector2.Zero) : ToParent(Parent.Size) * Parent.ToCanvas;

    private Vector2 AnchorSpan => AnchorMin == AnchorMax || Parent is null ? Vector2.Zero : (AnchorMax - AnchorMin) * Parent.Size;

    /// <summary>Makes this the last child of another node while it keeps its place and size on screen.</summary>
    public void MoveTo(Node parent)
    {
        var (onCanvas, size) = (ToCanvas, Size);
        parent.Add(this);
        Size = size;

        // A parent that is scaled to nothing has no place that could be kept.
        if (!Matrix3x2.Invert(parent.ToCanvas, out var fromCanvas))
            return;

        var wanted = onCanvas * fromCanvas;
        Scale = new(new Vector2(wanted.M11, wanted.M12).Length(), new Vector2(wanted.M21, wanted.M22).Length());
        Rotation = float.RadiansToDegrees(MathF.Atan2(wanted.M12, wanted.M11));
        Position = wanted.Translation - AnchorPoint(parent.Size);
    }

    /// <summary>
    /// A canvas point measured from the rectangle's top left corner, y downward; null while the node is scaled to nothing.
    /// </summary>
    public Vector2? PointWithin(Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(ToCanvas, out var fromCanvas))
            return null;
        var fromLowerLeft = Vector2.Transform(canvasPoint, fromCanvas) + Pivot * Size;
        return fromLowerLeft with { Y = Height - fromLowerLeft.Y };
    }

    public bool Contains(Vector2 canvasPoint) =>
        PointWithin(canvasPoint) is { X: >= 0, Y: >= 0 } point && point.X <= Width && point.Y <= Height;

    internal Vector2 SizeWithin(Vector2 parentSize) => SizeDelta + (AnchorMax - AnchorMin) * parentSize;

    internal Matrix3x2 ToParent(Vector2 parentSize)
    {
        var matrix = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        matrix.Translation = AnchorPoint(parentSize) + Position;
        return matrix;
    }

    private Vector2 AnchorPoint(Vector2 parentSize) =>
        (AnchorMin + (AnchorMax - AnchorMin) * Pivot - (Parent?.Pivot ?? Middle)) * parentSize;

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        Position = min + SizeDelta * Pivot;
    }
}
