using SkiaSharp;

namespace Brivant.Engine;

/// <summary>Sprites written down as an SVG document, for a picture that others show at any size.</summary>
public sealed class SvgDrawing(int width, int height) : IDrawingSurface
{
    private readonly List<(Sprite Sprite, Color Tint, float Margin)> drawn = [];

    public void Draw(Sprite sprite, Color tint, float margin = 0) => drawn.Add((sprite, tint, margin));

    /// <summary>The document, in UTF-8.</summary>
    public byte[] ToSvg()
    {
        using var stream = new MemoryStream();
        using (var managed = new SKManagedWStream(stream))
        using (var canvas = SKSvgCanvas.Create(SKRect.Create(width, height), managed))
        {
            foreach (var (sprite, tint, margin) in drawn)
                sprite.DrawWithin(canvas, new(width, height), tint, margin);
        }

        return stream.ToArray();
    }
}
