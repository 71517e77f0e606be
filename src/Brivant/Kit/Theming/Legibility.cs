namespace Brivant.Kit;

/// <summary>Stand-ins for colours that would be lost on a card of the current theme.</summary>
public static class Legibility
{
    private const float LeastContrastOnWhite = 3;
    private const float LeastContrastOnDark = 4.5f;
    private const float Step = 0.05f;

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

    /// <summary>A flow's colour for a text: darkened, or lightened in the dark theme, no more than it takes to be read.</summary>
    public static Color ForText(Color color)
    {
        var card = AppTheming.GetColor(ColorTheme.WorkAreaBackground);
        var away = AppTheming.DarkTheme ? Color.White : new Color(0, 0, 0);
        float least = AppTheming.DarkTheme ? LeastContrastOnDark : LeastContrastOnWhite;
        while (Contrast(color, card) < least)
            color = Color.Lerp(color, away, Step);
        return color;
    }

    /// <summary>The contrast ratio of the web's accessibility guidelines, from 1 to 21, with a plain gamma.</summary>
    public static float Contrast(Color first, Color second)
    {
        var (a, b) = (Luminance(first) + 0.05f, Luminance(second) + 0.05f);
        return Math.Max(a, b) / Math.Min(a, b);
    }

    private static float Luminance(Color color) =>
        0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);

    private static float Linear(float channel) => MathF.Pow(channel, 2.2f);
}
