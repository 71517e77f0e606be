namespace Brivant.Kit;

/// <summary>The three circles of a <see cref="Pieces.HeadPicture"/>, each in a random tint of one colour.</summary>
public sealed class IconColorCircles(Node picture)
{
    private const float MaxLightening = 0.37f;
    private const float MinAlpha = 0.37f;
    private const float MaxAlpha = 0.77f;

    private readonly Image[] images = [.. Enumerable.Range(0, 3).Select(i => picture[Part.HeadCircle(i)].Image)];

    /// <summary>Circles in the theme's own colour, which follow a switch.</summary>
    public static IconColorCircles Themed(Node picture)
    {
        var circles = new IconColorCircles(picture);
        AppTheming.Follow(circles.UpdateColors);
        return circles;
    }

    /// <summary>New tints of the theme's own colour.</summary>
    public void UpdateColors() => UpdateColors(AppTheming.GetColor(ColorTheme.CreateFlowAreaContentCircles));

    public void UpdateColors(Color color)
    {
        var random = Platform.Current.Random;
        var tints = Array.ConvertAll(images, _ =>
            Color.Lerp(color, Color.White, random.Between(0, MaxLightening)) with { A = random.Between(MinAlpha, MaxAlpha) });

        // The strongest tint goes to the last circle, on which the white icon has to be read.
        foreach (var (image, tint) in images.Zip(tints.OrderBy(tint => tint.A)))
            image.Color = tint;
    }
}
