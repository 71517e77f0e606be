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

    /// <summary>A role alone: the name is the text on or beside the control.</summary>
    public static Node ReadAs(this Node node, AccessibleRole role) => node.With(new Accessible { Role = role });
}
