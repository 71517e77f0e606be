using System.Collections.Concurrent;
using Material.Icons;

namespace Brivant.Assets;

public static class Icons
{
    /// <summary>The app's own mark.</summary>
    public const MaterialIconKind Mark = MaterialIconKind.Sprout;

    private static readonly ConcurrentDictionary<MaterialIconKind, Sprite> Known = new();

    public static Sprite Of(MaterialIconKind kind) =>
        Known.GetOrAdd(kind, static kind => Picture.Icon(
            IconOutlines.Of(kind) ?? throw new KeyNotFoundException($"The icon {kind} is named nowhere in the app's code.")));

    /// <summary>The icon of the window and of every package: the mark on a rounded tile.</summary>
    public static Bitmap DrawAppIcon(int side)
    {
        var bitmap = new Bitmap(side, side);
        DrawAppIcon(bitmap, side);
        return bitmap;
    }

    /// <summary>The same icon as an SVG document.</summary>
    public static byte[] AppIconSvg(int side)
    {
        var drawing = new SvgDrawing(side, side);
        DrawAppIcon(drawing, side);
        return drawing.ToSvg();
    }

    private static void DrawAppIcon(IDrawingSurface surface, int side)
    {
        surface.Draw(Sprite.Rounded(side * 0.22f), Color.FromRgba(0x6C75D2FF));
        surface.Draw(Of(Mark), Color.White, margin: side * 0.16f);
    }
}
