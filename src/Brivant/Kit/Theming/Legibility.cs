namespace Brivant.Kit;

/// <summary>Stand-ins for colours that would be lost on a card of the current theme.</summary>
public static class Legibility
{
    // The guidelines ask 4.5 of a text; the rest is room for rounding and for what a blend lays under it.
    private const float LeastContrast = 4.6f;

    // And 3 of a shape that alone shows a control.
    private const float LeastForShape = 3.1f;
    private const float Step = 0.05f;

    // What texts stand on: the cards, the page around them and the panels.
    private static readonly ColorTheme[] Grounds =
        [ColorTheme.WorkAreaBackground, ColorTheme.DefaultBackgroundColor, ColorTheme.TrackAreaMain];

    /// <summary>A pale item. In the dark theme these are close to the ground, so it gets the next stronger.</summary>
    public static ColorTheme Tint(ColorTheme item) => !AppTheming.DarkTheme ? item : item switch
    {
        ColorTheme.DaysMarkerAreaYearArrow => ColorTheme.ViewFlowAreaTitle,
        ColorTheme.SecondaryColorD4A50 => ColorTheme.SecondaryColorD4,
        ColorTheme.SecondaryColorD4 => ColorTheme.SecondaryColorD3,
        ColorTheme.SecondaryColorD3 => ColorTheme.SecondaryColorD2,
        ColorTheme.SecondaryColorD2 => ColorTheme.SecondaryColorD1,
        _ => item,
    };

    /// <summary>
    /// A colour for a text, such as a flow's or a marker's: darkened, or lightened in the dark theme, no more than it takes to be
    /// read on any card or panel, and on <paramref name="onto"/> where it stands on something else. Its hue stays.
    /// </summary>
    public static Color ForText(Color color, Color? onto = null)
    {
        var grounds = Grounds.Select(AppTheming.GetColor);
        return Strengthened(color, LeastContrast, onto is { } ground ? [.. grounds, ground] : [.. grounds]);
    }

    /// <summary>A colour for the outline of a shape on <paramref name="ground"/>, as round a pale swatch of a flow.</summary>
    public static Color ForShape(Color color, ColorTheme ground) =>
        Strengthened(color, LeastForShape, [AppTheming.GetColor(ground)]);

    /// <summary>A pale item, as <see cref="Tint"/> gives it, for a text.</summary>
    public static Color ForText(ColorTheme item) => ForText(AppTheming.GetColor(Tint(item)));

    /// <summary>The contrast ratio of the web's accessibility guidelines, from 1 to 21.</summary>
    public static float Contrast(Color first, Color second)
    {
        var (a, b) = (Luminance(first) + 0.05f, Luminance(second) + 0.05f);
        return Math.Max(a, b) / Math.Min(a, b);
    }

    private static Color Strengthened(Color color, float least, Color[] grounds)
    {
        var away = AppTheming.DarkTheme ? Color.White : new Color(0, 0, 0);
        while (grounds.Any(ground => Contrast(color, ground) < least))
            color = Color.Lerp(color, away, Step);
        return color;
    }

    private static float Luminance(Color color) =>
        0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
