using System.Globalization;

namespace Brivant.Toolkit;

public static class OtherVTools
{
    private const float SpaceBelowText = 50;

    /// <summary>Makes a text as high as it needs to be at its width, with some space below it.</summary>
    public static void UpdateHeightOfText(Label text) => text.Node.Height = text.PreferredHeight + SpaceBelowText;

    /// <summary>999, 1.5k or 2.5m, with the user's decimal separator.</summary>
    public static string ConvertToShortText(float value) => value switch
    {
        < 1000 => value.ToString(CultureInfo.InvariantCulture),
        < 1_000_000 => $"{value / 1000:0.0}k",
        _ => $"{value / 1_000_000:0.0}m",
    };

    /// <summary>The point of a ring at a share of the way round, from the top and clockwise.</summary>
    public static Vector2 PointOnRing(float radius, float share)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(share * 360 - 90));
        return new(radius * cos, -radius * sin);
    }
}
