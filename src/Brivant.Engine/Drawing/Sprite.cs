using System.Collections.Concurrent;
using SkiaSharp;

namespace Brivant.Engine;

/// <summary>A drawing that fits any rectangle. Sprites never change, so every image and every thread may share one.</summary>
public abstract record Sprite
{
    private protected const float TwelveOClock = -90;

    public static Sprite Rectangle { get; } = new RoundedBox(0);

    /// <summary>Ends as round as they can be: a circle in a square, else a pill.</summary>
    public static Sprite Round { get; } = new RoundedBox(float.MaxValue);

    public static Sprite Rounded(float radius) => new RoundedBox(radius);

    /// <summary>The outline of a circle, lying inside the rectangle.</summary>
    public static Sprite Ring(float thickness) => new RingLine(thickness);

    /// <summary>The outline of a rounded rectangle, lying inside it.</summary>
    public static Sprite Outline(float radius, float thickness) => new OutlineBox(radius, thickness);

    /// <summary>A rounded rectangle whose edge is blurred over about <paramref name="blur"/> units to either side.</summary>
    public static Sprite Shadow(float radius, float blur) => new SoftBox(radius, blur);

    /// <summary>Worth keeping as pixels. Of a tint, such a sprite takes only the alpha.</summary>
    internal virtual bool IsSlow => false;

    /// <summary>The corner radius with which the sprite masks the children of its node.</summary>
    internal virtual float MaskRadius(Vector2 size) => 0;

    /// <summary>What an opaque tint covers without a gap.</summary>
    internal virtual SKRect SolidPart(Vector2 size) => SKRect.Empty;

    internal virtual SKRect Bounds(Vector2 size) => SKRect.Create(size.X, size.Y);

    internal abstract void Draw(SKCanvas canvas, Vector2 size, SKPaint paint);

    /// <summary>Draws the sprite over a whole canvas of the given size, but for a margin.</summary>
    internal void DrawWithin(SKCanvas canvas, Vector2 size, Color tint, float margin)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = tint.ToSkia() };
        canvas.Save();
        canvas.Translate(margin, margin);
        Draw(canvas, size - new Vector2(2 * margin), paint);
        canvas.Restore();
    }

    internal virtual void DrawSector(SKCanvas canvas, Vector2 size, SKPaint paint, float degrees)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(size.X / 2, size.Y / 2);
        builder.ArcTo(SKRect.Inflate(Bounds(size), size.X, size.Y), TwelveOClock, degrees, forceMoveTo: false);
        using var sector = builder.Detach();
        canvas.Save();
        canvas.ClipPath(sector, antialias: true);
        Draw(canvas, size, paint);
        canvas.Restore();
    }

    private record RoundedBox(float Radius) : Sprite
    {
        internal override float MaskRadius(Vector2 size) => Math.Min(Radius, Math.Min(size.X, size.Y) / 2);

        internal override SKRect SolidPart(Vector2 size) => new(0, MaskRadius(size), size.X, size.Y - MaskRadius(size));

        internal override void Draw(SKCanvas canvas, Vector2 size, SKPaint paint)
        {
            float radius = MaskRadius(size);
            canvas.DrawRoundRect(0, 0, size.X, size.Y, radius, radius, paint);
        }
    }

    private sealed record SoftBox(float Radius, float Blur) : RoundedBox(Radius)
    {
        private static readonly ConcurrentDictionary<float, SKMaskFilter> Filters = new();

        internal override SKRect SolidPart(Vector2 size) => SKRect.Empty;

        internal override SKRect Bounds(Vector2 size) => SKRect.Inflate(base.Bounds(size), Blur * 1.5f, Blur * 1.5f);

        internal override void Draw(SKCanvas canvas, Vector2 size, SKPaint paint)
        {
            paint.MaskFilter = Filters.GetOrAdd(Blur, static blur => SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur / 2));
            base.Draw(canvas, size, paint);
            paint.MaskFilter = null;
        }
    }

    private sealed record OutlineBox(float Radius, float Thickness) : RoundedBox(Radius)
    {
        internal override SKRect SolidPart(Vector2 size) => SKRect.Empty;

        internal override void Draw(SKCanvas canvas, Vector2 size, SKPaint paint)
        {
            float half = Math.Min(Thickness, Math.Min(size.X, size.Y) / 2) / 2;
            float radius = Math.Max(MaskRadius(size) - half, 0);
            paint.IsStroke = true;
            paint.StrokeWidth = 2 * half;
            canvas.DrawRoundRect(half, half, size.X - 2 * half, size.Y - 2 * half, radius, radius, paint);
            paint.IsStroke = false;
        }
    }

    private sealed record RingLine(float Thickness) : Sprite
    {
        internal override void Draw(SKCanvas canvas, Vector2 size, SKPaint paint) => DrawSector(canvas, size, paint, 360);

        internal override void DrawSector(SKCanvas canvas, Vector2 size, SKPaint paint, float degrees)
        {
            float thickness = Math.Min(Thickness, Math.Min(size.X, size.Y) / 2);
            if (thickness <= 0)
                return;

            var middleLine = SKRect.Inflate(Bounds(size), -thickness / 2, -thickness / 2);
            paint.IsStroke = true;
            paint.StrokeWidth = thickness;
            if (degrees < 360)
                canvas.DrawArc(middleLine, TwelveOClock, degrees, useCenter: false, paint);
            else
                canvas.DrawOval(middleLine, paint);
            paint.IsStroke = false;
        }
    }
}
