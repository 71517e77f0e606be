using SkiaSharp;

namespace Brivant.Engine;

/// <summary>Something that sprites can be drawn on, from edge to edge.</summary>
public interface IDrawingSurface
{
    /// <summary>Draws a sprite over the whole surface, but for a margin in pixels.</summary>
    void Draw(Sprite sprite, Color tint, float margin = 0);
}

/// <summary>Pixels of the program's own, for drawing with no window. They start out transparent.</summary>
public sealed class Bitmap : IDrawingSurface, IDisposable
{
    private readonly SKBitmap bitmap;

    public Bitmap(int width, int height)
    {
        bitmap = new SKBitmap(new PixelBuffer(0, width, height, 0).Info);
        bitmap.Erase(SKColors.Transparent);
        Pixels = new(bitmap.GetPixels(), width, height, bitmap.RowBytes);
    }

    public PixelBuffer Pixels { get; }

    public ReadOnlySpan<byte> Bytes => bitmap.GetPixelSpan();

    /// <summary>A pixel in the form 0xRRGGBBAA.</summary>
    public uint this[int x, int y] => uint.RotateLeft((uint)bitmap.GetPixel(x, y), 8);

    public void Draw(Sprite sprite, Color tint, float margin = 0)
    {
        using var canvas = new SKCanvas(bitmap);
        sprite.DrawWithin(canvas, new(Pixels.Width, Pixels.Height), tint, margin);
    }

    public byte[] ToPng()
    {
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }

    public void Dispose() => bitmap.Dispose();
}
