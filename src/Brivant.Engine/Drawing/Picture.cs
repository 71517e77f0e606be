using SkiaSharp;

namespace Brivant.Engine;

/// <summary>
/// Vector layers in a box of their own, y downward, scaled evenly to fit the rectangle. The tint multiplies their colours.
/// </summary>
public sealed record Picture(float Width, float Height, params Layer[] Layers) : Sprite
{
    private const float IconBox = 24;

    // Over a large area a gradient costs several times a whole frame.
    internal override bool IsSlow { get; } = Layers.Any(layer => layer.HasGradient);

    /// <summary>An icon from SVG path data in a box of 24 units. It is white, so it takes the tint as it is.</summary>
    public static Picture Icon(string pathData) => new(IconBox, IconBox, new Layer(pathData, Color.White));

    internal override void Draw(SKCanvas canvas, Vector2 size, SKPaint paint)
    {
        float scale = Math.Min(size.X / Width, size.Y / Height);
        var tint = paint.Color;
        canvas.Save();
        canvas.Translate((size.X - Width * scale) / 2, (size.Y - Height * scale) / 2);
        canvas.Scale(scale);
        foreach (var layer in Layers)
            layer.Draw(canvas, paint, tint);
        canvas.Restore();
        paint.Color = tint;
    }
}

/// <summary>One filled outline of a <see cref="Picture"/>.</summary>
public sealed class Layer
{
    private readonly SKPath path;
    private readonly Color color;
    private readonly SKShader? gradient;

    /// <param name="pathData">SVG path data.</param>
    public Layer(string pathData, Color color)
    {
        path = SKPath.ParseSvgPathData(pathData) ?? throw new ArgumentException($"Bad path data: {pathData}", nameof(pathData));
        this.color = color;

        // The path works out its bounds on first use; after that, threads only read it.
        _ = path.Bounds;
    }

    /// <summary>An outline with evenly spaced colours from top to bottom. Of a tint it takes only the alpha.</summary>
    public Layer(string pathData, params Color[] colors)
        : this(pathData, Color.White)
    {
        var bounds = path.TightBounds;
        gradient = SKShader.CreateLinearGradient(
            new(0, bounds.Top), new(0, bounds.Bottom), [.. colors.Select(stop => stop.ToSkia())], SKShaderTileMode.Clamp);
    }

    internal bool HasGradient => gradient is not null;

    public static Layer Circle(float x, float y, float radius, Color color) => new(
        FormattableString.Invariant(
            $"M{x - radius},{y} a{radius},{radius} 0 1 0 {2 * radius},0 a{radius},{radius} 0 1 0 {-2 * radius},0Z"),
        color);

    internal void Draw(SKCanvas canvas, SKPaint paint, SKColor tint)
    {
        paint.Color = (color * new Color(tint.Red / 255f, tint.Green / 255f, tint.Blue / 255f, tint.Alpha / 255f)).ToSkia();
        paint.Shader = gradient;
        canvas.DrawPath(path, paint);
        paint.Shader = null;
    }
}
