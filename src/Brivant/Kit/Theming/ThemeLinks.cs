namespace Brivant.Kit;

/// <summary>Registers its node's graphic with the theme, and so does the link of each copy of the node.</summary>
public sealed class ThemeLink(ColorTheme color) : Component
{
    protected override void OnCreate() => AppTheming.ColorizeElement(Node.Graphic!, color);

    protected override Component CopyForNode() => new ThemeLink(color);
}

/// <summary>Gives its node's image the picture of the current theme.</summary>
public sealed class ThemeGraphicsLink(Sprite whiteSprite, Sprite darkSprite) : Component
{
    protected override void OnCreate() =>
        AppTheming.Follow(() => Node.Image.Sprite = AppTheming.DarkTheme ? darkSprite : whiteSprite);

    protected override Component CopyForNode() => new ThemeGraphicsLink(whiteSprite, darkSprite);
}

/// <summary>Registers the selection of its node's text field with the theme.</summary>
public sealed class VInputThemeLink(ColorTheme selectionColor) : Component
{
    protected override void OnCreate() => AppTheming.ColorizeElement(Node.Component<TextField>().Highlight, selectionColor);
}
