using Brivant.Assets;

namespace Brivant.Tour;

/// <summary>Writes the app's mark in every form that a package needs, drawn afresh from the code that draws the window's icon.</summary>
public static class AppIcons
{
    /// <summary>The sides of the PNG files that a Linux desktop's icon theme takes.</summary>
    public static readonly int[] ThemeSides = [16, 24, 32, 48, 64, 128, 256, 512];

    private const int SvgSide = 256;

    public static void Write(string folder)
    {
        var pngs = new Dictionary<int, byte[]>();
        byte[] Png(int side)
        {
            if (!pngs.TryGetValue(side, out var png))
            {
                using var bitmap = Icons.DrawAppIcon(side);
                pngs[side] = png = bitmap.ToPng();
            }

            return png;
        }

        foreach (int side in ThemeSides)
            AtomicFile.Write(Path.Combine(folder, $"brivant-{side}.png"), Png(side));
        AtomicFile.Write(Path.Combine(folder, "brivant.svg"), Icons.AppIconSvg(SvgSide));
        AtomicFile.Write(Path.Combine(folder, "brivant.ico"), IconContainers.Ico(Png));
        AtomicFile.Write(Path.Combine(folder, "brivant.icns"), IconContainers.Icns(Png));
    }
}
