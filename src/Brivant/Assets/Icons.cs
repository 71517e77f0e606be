using System.Collections.Concurrent;
using Material.Icons;

namespace Brivant.Assets;

public static class Icons
{
    /// <summary>The app's own mark.</summary>
    public const MaterialIconKind Mark = MaterialIconKind.Sprout;

    private static readonly ConcurrentDictionary<MaterialIconKind, Sprite> Known = new();

    public static Sprite Of(MaterialIconKind kind) =>
        Known.GetOrAdd(kind, static kind => Picture.Icon(MaterialIconDataProvider.GetData(kind)));

    /// <summary>The icon of the window: the mark on a rounded tile.</summary>
    public static Bitmap DrawAppIcon(int side)
    {
        var bitmap = new Bitmap(side, side);
        bitmap.Draw(Sprite.Rounded(side * 0.22f), Color.FromRgba(0x6C75D2FF));
        bitmap.Draw(Of(Mark), Color.White, margin: side * 0.16f);
        return bitmap;
    }
}
