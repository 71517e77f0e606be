using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brivant.Engine;

/// <summary>
/// All that is visible in one frame, back to front, in pixels. Two lists tell what changed between their frames.
/// </summary>
internal sealed class DisplayList
{
    // A label's text may leave its rectangle, but not by more than this. Beyond it, the text need not be shaped to be culled.
    private const float LongestOverhang = 200;

    private readonly List<Item> items = [];

    public enum Kind
    {
        Draw,
        BeginMask,
        EndMask,
    }

    public Span<Item> Items => CollectionsMarshal.AsSpan(items);

    public void Collect(Stage stage, int width, int height)
    {
        items.Clear();
        var toPixels = new Matrix3x2(width / Screen.Width, 0, 0, -height / Screen.Height, width / 2f, height / 2f);
        for (int i = 0; i < stage.Scenes.Count; i++)
            Collect(stage.Scenes[i].Root, Vector2.Zero, toPixels, 1, SKRect.Create(width, height));
    }

    /// <summary>
    /// The area in which this list looks different from the one on screen. An item that differs too little to see takes over the
    /// state on screen, so that a slow drift adds up until it shows.
    /// </summary>
    public SKRect DamageSince(DisplayList shown)
    {
        var damage = SKRect.Empty;
        Span<Item> now = Items, before = shown.Items;
        for (; now.Length > 0 && before.Length > 0 && now[0].IsSame(before[0]); now = now[1..], before = before[1..])
            Compare(ref now[0], before[0], ref damage);
        for (; now.Length > 0 && before.Length > 0 && now[^1].IsSame(before[^1]); now = now[..^1], before = before[..^1])
            Compare(ref now[^1], before[^1], ref damage);

        foreach (ref var item in now)
            Add(ref damage, item.Bounds);
        foreach (ref var item in before)
            Add(ref damage, item.Bounds);
        return damage;
    }

    private static void Compare(ref Item now, in Item before, ref SKRect damage)
    {
        if (now.LooksLike(before))
        {
            // The bounds follow the masks above, which may have changed around an item that has not.
            now = before with { Bounds = now.Bounds };
            return;
        }

        Add(ref damage, now.Bounds);
        Add(ref damage, before.Bounds);
    }

    private static void Add(ref SKRect area, SKRect more)
    {
        if (!more.IsEmpty)
            area = area.IsEmpty ? more : SKRect.Union(area, more);
    }

    private void Collect(Node node, Vector2 parentSize, in Matrix3x2 parentToPixels, float opacity, SKRect clip)
    {
        opacity *= node.Opacity;
        if (!node.Active || opacity <= 0 || node.Scale.X == 0 || node.Scale.Y == 0)
            return;

        var size = node.SizeWithin(parentSize);
        var toPixels = node.ToParent(parentSize) * parentToPixels;
        var matrix = new Matrix3x2(1, 0, 0, -1, -node.Pivot.X * size.X, (1 - node.Pivot.Y) * size.Y) * toPixels;
        var item = new Item(Kind.Draw, node, matrix, size);
        var rectangle = SKRect.Create(size.X, size.Y);

        if (node.Graphic is { Enabled: true, IsBlank: false } graphic && size is { X: >= 0, Y: >= 0 })
        {
            var color = (graphic.Color with { A = graphic.Color.A * graphic.Alpha * opacity }).ToSkia();
            if (color.Alpha > 0 && item.Map(SKRect.Inflate(rectangle, LongestOverhang, LongestOverhang)).IntersectsWith(clip))
            {
                var bounds = SKRect.Intersect(SKRect.Inflate(item.Map(graphic.Bounds(size)), 1, 1), clip);
                if (!bounds.IsEmpty)
                    items.Add(item with { Color = color, Version = graphic.Version, Bounds = bounds });
            }
        }

        if (node.Mask)
        {
            clip = SKRect.Intersect(SKRect.Inflate(item.Map(rectangle), 1, 1), clip);
            if (clip.IsEmpty)
                return;
            items.Add(item with { Kind = Kind.BeginMask, Version = node.Graphic?.Version ?? 0, Bounds = clip });
        }

        foreach (var child in node.ChildList)
            Collect(child, size, toPixels, opacity, clip);

        if (node.Mask)
            items.Add(new Item(Kind.EndMask, node, default, default));
    }

    /// <param name="Matrix">From the rectangle, measured from its top left corner, to pixels.</param>
    public readonly record struct Item(Kind Kind, Node Node, Matrix3x2 Matrix, Vector2 Size)
    {
        private const float InvisiblePixels = 0.04f;

        // A text may run out of a rectangle that is too small to show how it was scaled or turned.
        private const float ShortestProbe = 50;

        public SKColor Color { get; init; }

        public int Version { get; init; }

        public SKRect Bounds { get; init; }

        public SKMatrix SkiaMatrix => new(Matrix.M11, Matrix.M21, Matrix.M31, Matrix.M12, Matrix.M22, Matrix.M32, 0, 0, 1);

        public bool IsSame(in Item other) => Node == other.Node && Kind == other.Kind;

        public bool LooksLike(in Item other) =>
            Color == other.Color && Version == other.Version
            && IsInvisible(Vector2.TransformNormal(Size - other.Size, Matrix)) && IsNear(other, Vector2.Zero)
            && IsNear(other, new(Math.Max(Size.X, ShortestProbe), 0)) && IsNear(other, new(0, Math.Max(Size.Y, ShortestProbe)));

        /// <summary>Whether the item hides all that lies behind an area.</summary>
        public bool Covers(SKRect area) =>
            Color.Alpha == byte.MaxValue && Matrix is { M12: 0, M21: 0 }
            && Node.Graphic is Image { FillAmount: 1, Sprite: { } sprite } && Map(sprite.SolidPart(Size)).Contains(area);

        public SKRect Map(SKRect rectangle)
        {
            var center = Vector2.Transform(new(rectangle.MidX, rectangle.MidY), Matrix);
            var half = (Vector2.Abs(Matrix.X) * rectangle.Width + Vector2.Abs(Matrix.Y) * rectangle.Height) / 2;
            return new(center.X - half.X, center.Y - half.Y, center.X + half.X, center.Y + half.Y);
        }

        private static bool IsInvisible(Vector2 shift) => shift.LengthSquared() < InvisiblePixels * InvisiblePixels;

        private bool IsNear(in Item other, Vector2 point) =>
            IsInvisible(Vector2.Transform(point, Matrix) - Vector2.Transform(point, other.Matrix));
    }
}
