namespace Brivant.Engine;

/// <summary>
/// How a control is told to a screen reader: its role, its name and description as the user reads them, its states and its value.
/// What an <see cref="Accessible"/> leaves open comes from what the control shows.
/// </summary>
public static class Accessibility
{
    /// <summary>The roles of a node that holds controls rather than being one.</summary>
    public static bool IsContainer(AccessibleRole role) =>
        role is AccessibleRole.Dialog or AccessibleRole.Alert or AccessibleRole.Menu or AccessibleRole.List
            or AccessibleRole.Table or AccessibleRole.Panel or AccessibleRole.Frame or AccessibleRole.Application;

    /// <summary>The roles of a control that a press acts on: all but the groups and the wheel, which turns.</summary>
    public static bool Clicks(AccessibleRole role) => !IsContainer(role) && role != AccessibleRole.SpinButton;

    /// <summary>A control that its list or table has chosen: a checked line or a selected day.</summary>
    public static bool IsChosen(AccessibleStates states) => (states & (AccessibleStates.Checked | AccessibleStates.Selected)) != 0;

    /// <summary>
    /// A table of days, or a list of choices, chooses among its children, which it tells as selected. A list of items, as the
    /// tasks, only holds them: a screen reader would call each item not selected.
    /// </summary>
    public static bool Chooses(AccessibleSnapshot snapshot, int index) => snapshot[index].Role switch
    {
        AccessibleRole.Table => true,
        AccessibleRole.List => snapshot.ChildrenOf(index) is [var first, ..] && snapshot[first].Role == AccessibleRole.RadioMenuItem,
        _ => false,
    };

    /// <summary>The description of a control, on the control or on the group around its touch area.</summary>
    public static (Accessible? Description, Node? On) DescriptionOf(Node control)
    {
        if (control.FindComponent<Accessible>() is { } own)
            return (own, control);
        if (control.Parent?.FindComponent<Accessible>() is { } around && !IsContainer(around.Role))
            return (around, control.Parent);
        return (null, null);
    }

    public static AccessibleRole RoleOf(Node control) => DescriptionOf(control) switch
    {
        ({ } described, _) => described.Role,
        _ when control.FindComponent<TextField>() is not null => AccessibleRole.Entry,
        _ => AccessibleRole.PushButton,
    };

    /// <summary>
    /// The texts that a control shows or that stand beside it in its group, first to last, skipping what belongs to another
    /// control. The name is the first, unless the control is given one.
    /// </summary>
    public static void TextsOf(Node control, List<string> into)
    {
        into.Clear();
        ShownTexts(control, control, into);
        if (into.Count == 0 && control.Parent is { } group)
            ShownTexts(group, control, into);
    }

    /// <summary>The name that a control is given, or else the first text on or beside it.</summary>
    public static string? NameOf(Node control, List<string> texts)
    {
        var (described, on) = DescriptionOf(control);
        if (described?.Name?.Invoke(on!) is { Length: > 0 } name)
            return name;
        return control.FindComponent<TextField>() is { } field ? FieldName(field, texts) : texts.Count > 0 ? texts[0] : null;
    }

    /// <summary>The description that a control is given, or else none: the caller joins the further texts.</summary>
    public static string? GivenDescriptionOf(Node control)
    {
        var (described, on) = DescriptionOf(control);
        return described?.Description?.Invoke(on!);
    }

    public static AccessibleStates StatesOf(Node control, Focus focus)
    {
        var states = AccessibleStates.Focusable | AccessibleStates.Showing | AccessibleStates.Visible;
        if (focus.Current == control)
            states |= AccessibleStates.Focused;
        // A field that takes no typing yet, as in a pop-up that is still opening, is neither enabled nor editable.
        if (control.FindComponent<TextField>() is { } field)
            states |= AccessibleStates.SingleLine | (field.Enabled ? AccessibleStates.Enabled | AccessibleStates.Editable : 0);
        else
            states |= AccessibleStates.Enabled;
        var (described, on) = DescriptionOf(control);
        if (described?.States is { } more)
            states |= more(on!);
        return states;
    }

    public static AccessibleValue? ValueOf(Node control)
    {
        var (described, on) = DescriptionOf(control);
        return described?.Value?.Invoke(on!);
    }

    // A field is named by its hint, which it shows while it is empty; what it holds is its text.
    private static string? FieldName(TextField field, List<string> texts) =>
        field.Node.Find(TextField.PlaceholderName)?.Graphic is Label { Text.Length: > 0 } placeholder
            ? placeholder.Text
            : texts.Count > 0 ? texts[0] : null;

    private static void ShownTexts(Node node, Node control, List<string> into)
    {
        if (!node.Shown || (node != control && node.Focusable && !control.IsWithin(node)))
            return;
        if (node.Graphic is Label { ShownText.Length: > 0 } label && label.Opacity() > 0)
            into.Add(label.ShownText);
        for (int i = 0; i < node.Children.Count; i++)
            ShownTexts(node.Children[i], control, into);
    }

    private static float Opacity(this Label label)
    {
        float opacity = label.Color.A;
        for (var node = label.Node; node is not null; node = node.Parent)
            opacity *= node.Opacity;
        return opacity;
    }
}
