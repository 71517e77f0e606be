using SkiaSharp;

namespace Brivant.Engine;

/// <summary>What a node shows within its rectangle.</summary>
public abstract class Graphic
{
    public Node Node { get; internal set; } = null!;

    /// <summary>The tint. It belongs to whoever colours the graphic; fades use <see cref="Alpha"/> and leave it alone.</summary>
    public Color Color { get; set => Set(ref field, value); } = Color.White;

    /// <summary>Multiplies the tint's own alpha.</summary>
    public float Alpha { get; set => Set(ref field, value); } = 1;

    /// <summary>A disabled graphic is not drawn and takes no events. The node's children are not affected.</summary>
    public bool Enabled { get; set => Set(ref field, value); } = true;

    /// <summary>The pointer stops at this graphic's rectangle, however transparent it is.</summary>
    public bool TakesPointer { get; set; }

    /// <summary>Grows with every change of the drawing other than its place, size and colour.</summary>
    internal int Version { get; private set; }

    internal virtual bool IsBlank => false;

    internal virtual Graphic Copy() => (Graphic)MemberwiseClone();

    /// <summary>All that <see cref="Draw"/> may touch. Both measure from the rectangle's top left corner, y downward.</summary>
    internal abstract SKRect Bounds(Vector2 size);

    /// <summary>Draws with a paint that holds the tint, and leaves the paint's other settings as it found them.</summary>
    internal abstract void Draw(SKCanvas canvas, Vector2 size, SKPaint paint);

    private protected bool Redraw<T>(ref T field, T value)
    {
        if (!Set(ref field, value))
            return false;
        Version++;
        return true;
    }

    private bool Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        Node?.Invalidate();
        return true;
    }
}

/// <summary>A tinted sprite. Without a sprite it draws nothing, which makes it a touch area.</summary>
public sealed class Image : Graphic
{
    private Raster? raster;

    public Sprite? Sprite { get; set => Redraw(ref field, value); }

    /// <summary>The share that is drawn, from the top and clockwise.</summary>
    public float FillAmount { get; set => Redraw(ref field, Math.Clamp(value, 0, 1)); } = 1;

    internal override bool IsBlank => Sprite is null || FillAmount <= 0;

    internal override Graphic Copy()
    {
        var copy = (Image)base.Copy();
        copy.raster = null;
        return copy;
    }

    internal override SKRect Bounds(Vector2 size) => Sprite!.Bounds(size);

    internal override void Draw(SKCanvas canvas, Vector2 size, SKPaint paint)
    {
        if (FillAmount < 1)
            Sprite!.DrawSector(canvas, size, paint, FillAmount * 360);
        else if (!Sprite!.IsSlow || !Raster.TryDraw(ref raster, Sprite, canvas, size, paint))
            Sprite.Draw(canvas, size, paint);
    }
}
