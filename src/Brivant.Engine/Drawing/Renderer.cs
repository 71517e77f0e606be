using SkiaSharp;

namespace Brivant.Engine;

/// <summary>Pixels in memory: four bytes each, in the order blue, green, red, alpha.</summary>
public readonly record struct PixelBuffer(nint Address, int Width, int Height, int RowBytes)
{
    internal SKImageInfo Info => new(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
}

public readonly record struct PixelArea(int X, int Y, int Width, int Height);

/// <summary>Draws a stage into pixels that stay as they are between two calls, and redraws only what has changed.</summary>
public sealed class Renderer(Stage stage) : IDisposable
{
    // More than a window keeps buffers for, so that turns between them make no new surface.
    private const int MostSurfaces = 4;

    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly Dictionary<PixelBuffer, SKSurface> surfaces = [];
    private DisplayList shown = new();
    private DisplayList next = new();
    private PixelBuffer target;
    private Color background;

    /// <summary>The labels and images that the last drawing left on screen, back to front.</summary>
    public IEnumerable<Graphic> Visible =>
        shown.Items.ToArray().Where(item => item.Kind == DisplayList.Kind.Draw).Select(item => item.Node.Graphic!);

    /// <summary>Whether the stage may have changed since the last drawing, so that pixels to draw into are needed.</summary>
    public bool Stale => stage.Changed || target == default;

    /// <summary>Makes the next drawing a whole one, for pixels that have lost their content.</summary>
    public void Forget() => target = default;

    /// <summary>
    /// Goes on in other pixels, which their owner has made a copy of what the last drawing left, as a window does that shows one
    /// buffer while it draws into the next. Pixels of another size are drawn whole.
    /// </summary>
    public void Continue(PixelBuffer copy)
    {
        if (target != default && (copy.Width, copy.Height) == (target.Width, target.Height))
            target = copy;
    }

    /// <summary>Brings the pixels up to date, and returns the area that it drew; null when nothing visible has changed.</summary>
    public PixelArea? Draw(PixelBuffer pixels)
    {
        if (!stage.Changed && pixels == target)
            return null;

        stage.Changed = false;
        next.Collect(stage, pixels.Width, pixels.Height);
        var whole = SKRect.Create(pixels.Width, pixels.Height);
        var damage = pixels == target && stage.Background == background ? next.DamageSince(shown) : whole;
        (shown, next, background) = (next, shown, stage.Background);
        if (damage.IsEmpty)
            return null;

        target = pixels;
        var area = SKRectI.Ceiling(damage, outwards: true);
        Paint(SurfaceOf(pixels).Canvas, area);
        return new(area.Left, area.Top, area.Width, area.Height);
    }

    public void Dispose()
    {
        ForgetSurfaces();
        paint.Dispose();
    }

    private SKSurface SurfaceOf(PixelBuffer pixels)
    {
        if (surfaces.TryGetValue(pixels, out var known))
            return known;

        // Pixels of a new size, or in more places than a window's buffers, have taken the place of the old ones.
        if (surfaces.Count >= MostSurfaces || surfaces.Keys.Any(old => (old.Width, old.Height) != (pixels.Width, pixels.Height)))
            ForgetSurfaces();
        return surfaces[pixels] = SKSurface.Create(pixels.Info, pixels.Address, pixels.RowBytes);
    }

    private void ForgetSurfaces()
    {
        foreach (var surface in surfaces.Values)
            surface.Dispose();
        surfaces.Clear();
    }

    private void Paint(SKCanvas canvas, SKRect area)
    {
        canvas.Save();
        canvas.ClipRect(area);
        int cover = FrontmostCover(area);
        if (cover < 0)
            canvas.Clear(background.ToSkia());

        foreach (ref var item in shown.Items[Math.Max(cover, 0)..])
        {
            if (item.Kind == DisplayList.Kind.EndMask)
            {
                canvas.Restore();
            }
            else if (item.Kind == DisplayList.Kind.BeginMask)
            {
                BeginMask(canvas, item);
            }
            else if (item.Bounds.IntersectsWith(area))
            {
                canvas.SetMatrix(item.SkiaMatrix);
                paint.Color = item.Color;
                item.Node.Graphic!.Draw(canvas, item.Size, paint);
            }
        }

        canvas.Restore();
    }

    // Nothing behind an opaque item that fills the whole area needs drawing.
    private int FrontmostCover(SKRect area)
    {
        var items = shown.Items;
        int masks = 0;
        for (int i = items.Length - 1; i >= 0; i--)
        {
            masks += items[i].Kind switch { DisplayList.Kind.EndMask => 1, DisplayList.Kind.BeginMask => -1, _ => 0 };
            if (masks == 0 && items[i].Kind == DisplayList.Kind.Draw && items[i].Covers(area))
                return i;
        }

        return -1;
    }

    private static void BeginMask(SKCanvas canvas, in DisplayList.Item mask)
    {
        canvas.Save();
        canvas.SetMatrix(mask.SkiaMatrix);
        var rectangle = SKRect.Create(mask.Size.X, mask.Size.Y);
        if ((mask.Node.Graphic as Image)?.Sprite?.MaskRadius(mask.Size) is > 0 and var radius)
        {
            using var rounded = new SKRoundRect(rectangle, radius);
            canvas.ClipRoundRect(rounded, antialias: true);
        }
        else
        {
            canvas.ClipRect(rectangle);
        }
    }
}
