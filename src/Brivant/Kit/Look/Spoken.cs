using Brivant.Assets;
using Brivant.Toolkit;

namespace Brivant.Kit;

/// <summary>
/// What a screen reader says of a piece beyond the text that it shows: a control that shows only an icon says the icon's meaning
/// in words, in the app's language.
/// </summary>
public static class Spoken
{
    /// <summary>The icon's meaning, for a button or for the group around its touch area.</summary>
    public static Node ReadAs(this Node node, string textKey, AccessibleRole role = AccessibleRole.PushButton) =>
        node.With(new Accessible { Role = role, Name = _ => TextLocalization.GetLocalization(textKey) });

    /// <summary>The word for one of the symbols that the app's font draws as icons, in the app's language.</summary>
    public static string? WordFor(char symbol) => symbol switch
    {
        _ when symbol == AppFontCustomization.Cross[0] => TextLocalization.GetLocalization(TextKeysHolder.SpeechSymbolCross),
        _ when symbol == AppFontCustomization.Star[0] => TextLocalization.GetLocalization(TextKeysHolder.SpeechSymbolStar),
        _ when symbol == AppFontCustomization.Up[0] => TextLocalization.GetLocalization(TextKeysHolder.SpeechSymbolUp),
        _ when symbol == AppFontCustomization.Done[0] => TextLocalization.GetLocalization(TextKeysHolder.SpeechSymbolDone),
        _ when symbol == AppFontCustomization.Down[0] => TextLocalization.GetLocalization(TextKeysHolder.SpeechSymbolDown),
        _ when symbol == AppFontCustomization.Sum[0] => TextLocalization.GetLocalization(TextKeysHolder.SpeechSymbolSum),
        _ => null,
    };

    /// <summary>A role alone: the name is the text on or beside the control, or none for a group.</summary>
    public static Node ReadAs(this Node node, AccessibleRole role) => node.With(new Accessible { Role = role });
}
