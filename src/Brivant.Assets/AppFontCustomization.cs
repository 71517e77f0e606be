/*
 * Text drawn with the font family shows an icon wherever it holds one of these constants, whose
 * characters are mapped to sprites.
 */
using Material.Icons;

namespace Brivant.Assets;

/// <summary>The app's typeface, and the characters that it draws as icons inside a line of text.</summary>
public static class AppFontCustomization
{
    /// <summary>
    /// Only the first char of each constant becomes a key, so each must stay a single, distinct
    /// char: a repeated one would silently replace the earlier icon.
    /// </summary>
    public const string Cross = "\u02BB";
    public const string Star = "\u02BD";
    public const string Up = "\u02BE";
    public const string Done = "\u02BF";
    public const string Down = "\u02C0";
    public const string Sum = "\u02C1";

    /// <summary>
    /// One icon without an outline makes the whole initialization throw.
    /// </summary>
    public static FontFamily Fonts { get; } = new(
        weight => AssetFiles.Open($"Roboto-{weight}.ttf"),
        new Dictionary<char, Sprite>
        {
            [Cross[0]] = Icons.Of(MaterialIconKind.Close),
            [Star[0]] = Icons.Of(MaterialIconKind.Star),
            [Up[0]] = Icons.Of(MaterialIconKind.ArrowUp),
            [Done[0]] = Icons.Of(MaterialIconKind.Check),
            [Down[0]] = Icons.Of(MaterialIconKind.ArrowDown),
            [Sum[0]] = Icons.Of(MaterialIconKind.Sigma),
        });
}
