using static Brivant.Kit.Pieces;

namespace Brivant.Kit;

internal static class WheelPieces
{
    /// <summary>The tinted plate behind a wheel's centre.</summary>
    public static Node CenterPlate(float width) =>
        Box("Center", ColorTheme.SecondaryColor, radius: 22).Strength(0.13f).Sized(width, 104);
}
