namespace Brivant.Toolkit;

public static class OtherVTools
{
    private const float SpaceBelowText = 50;

    /// <summary>Makes a text as high as it needs to be at its width, with some space below it.</summary>
    public static void UpdateHeightOfText(Label text) => text.Node.Height = text.PreferredHeight + SpaceBelowText;

    /// <summary>The point of a ring at a share of the way round, from the top and clockwise.</summary>
    public static Vector2 PointOnRing(float radius, float share)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(share * 360 - 90));
        return new(radius * cos, -radius * sin);
    }
}
