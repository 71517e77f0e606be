using SkiaSharp;

namespace Brivant.Engine;

/// <summary>Pixels of the program's own, for drawing with no window. They start out transparent.</summary>
public sealed class Bitmap : IDisposable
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

    /// <summary>Draws a sprite over the whole bitmap, but for a margin in pixels.</summary>
    public void Draw(Sprite sprite, Color tint, float margin = 0)
    {
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, Color = tint.ToSkia() };
        canvas.Translate(margin, margin);
        sprite.Draw(canvas, new(Pixels.Width - 2 * margin, Pixels.Height - 2 * margin), paint);
    }

    public byte[] ToPng()
    {
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }

    public void Dispose() => bitmap.Dispose();
}
