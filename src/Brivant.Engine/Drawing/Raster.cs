using SkiaSharp;

namespace Brivant.Engine;

/// <summary>A sprite that is slow to draw, kept as pixels for as long as its size on screen stays the same.</summary>
internal sealed class Raster : IDisposable
{
    private readonly Sprite sprite;
    private readonly SKSizeI pixels;
    private readonly SKImage image;

    private Raster(Sprite sprite, Vector2 size, SKSizeI pixels)
    {
        (this.sprite, this.pixels) = (sprite, pixels);
        using var surface = SKSurface.Create(new PixelBuffer(0, pixels.Width, pixels.Height, 0).Info);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        surface.Canvas.Scale(pixels.Width / size.X, pixels.Height / size.Y);
        sprite.Draw(surface.Canvas, size, paint);
        image = surface.Snapshot();
    }

    /// <summary>
    /// Draws a sprite on whole pixels, with the paint's alpha. Answers false where it is turned or too small for that.
    /// </summary>
    public static bool TryDraw(ref Raster? kept, Sprite sprite, SKCanvas canvas, Vector2 size, SKPaint paint)
    {
        var matrix = canvas.TotalMatrix;
        var pixels = new SKSizeI((int)MathF.Round(size.X * matrix.ScaleX), (int)MathF.Round(size.Y * matrix.ScaleY));
        if (matrix is not { SkewX: 0, SkewY: 0 } || pixels is not { Width: > 0, Height: > 0 })
            return false;

        if (kept is null || kept.pixels != pixels || !ReferenceEquals(kept.sprite, sprite))
        {
            kept?.Dispose();
            kept = new Raster(sprite, size, pixels);
        }

        canvas.ResetMatrix();
        canvas.DrawImage(kept.image, MathF.Round(matrix.TransX), MathF.Round(matrix.TransY), SKSamplingOptions.Default, paint);
        return true;
    }

    public void Dispose() => image.Dispose();
}
