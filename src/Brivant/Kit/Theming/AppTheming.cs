using Brivant.Data;

namespace Brivant.Kit;

/// <summary>
/// Gives every themed graphic its colour, now and after each switch of the theme. It owns only the colours: whatever is faded or
/// hidden stays so.
/// </summary>
public static class AppTheming
{
    public static bool DarkTheme => AppCurrentSettings.DarkTheme;

    private static Registry Run => Stage.Shared<Registry>();

    /// <summary>An item in the current theme. An item without any alpha gives only its red, green and blue.</summary>
    public static Color GetColor(ColorTheme item)
    {
        var color = ColorConverter.GetColor(DarkTheme ? ThemeType.Dark : ThemeType.White, item);
        return color.A == 0 ? color with { A = 1 } : color;
    }

    /// <summary>Colours a graphic at once and lets it follow the theme, with this item in place of any earlier one.</summary>
    public static void ColorizeElement(Graphic element, ColorTheme item)
    {
        Run.Elements[element] = item;
        element.Color = GetColor(item);
    }

    /// <summary>Gives a graphic a colour of its own, such as a flow's, which a switch of the theme leaves alone.</summary>
    public static void ColorizeElement(Graphic element, Color color)
    {
        Run.Elements.Remove(element);
        element.Color = color;
    }

    /// <summary>Runs an action now and after each switch of the theme, for a look that is more than one colour item.</summary>
    public static void Follow(Action restyle)
    {
        Run.Followers.Add(restyle);
        restyle();
    }

    public static void UpdateTheme(ThemeType themeType)
    {
        AppCurrentSettings.DarkTheme = themeType == ThemeType.Dark;
        foreach (var (element, item) in Run.Elements)
            element.Color = GetColor(item);
        UpdateOtherElements();
        Run.Followers.ForEach(restyle => restyle());
    }

    /// <summary>Colours the background behind the interface.</summary>
    public static void UpdateOtherElements() => Stage.Current.Background = GetColor(ColorTheme.DefaultBackgroundColor);

    private sealed class Registry
    {
        public Dictionary<Graphic, ColorTheme> Elements { get; } = [];

        public List<Action> Followers { get; } = [];
    }
}
