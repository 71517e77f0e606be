namespace Brivant.Engine;

/// <summary>What a control is to a screen reader. The numbers are those that the desktop's accessibility bus speaks.</summary>
public enum AccessibleRole
{
    Alert = 2,
    Dialog = 16,
    Frame = 23,
    Label = 29,
    List = 31,
    ListItem = 32,
    Menu = 33,
    MenuItem = 35,
    Panel = 39,
    PushButton = 43,
    RadioMenuItem = 45,
    SpinButton = 52,
    Table = 55,
    TableCell = 56,
    ToggleButton = 62,
    Application = 75,
    Entry = 79,
}

/// <summary>What a screen reader says of a control beside its role and name.</summary>
[Flags]
public enum AccessibleStates
{
    None = 0,
    Focusable = 1 << 0,
    Focused = 1 << 1,
    Showing = 1 << 2,
    Visible = 1 << 3,
    Enabled = 1 << 4,
    Checked = 1 << 5,
    Selected = 1 << 6,
    Expanded = 1 << 7,
    Modal = 1 << 8,
    Editable = 1 << 9,
    Active = 1 << 10,
    Checkable = 1 << 11,
    Expandable = 1 << 12,
    HasPopup = 1 << 13,
    SingleLine = 1 << 14,
}

/// <summary>A wheel's value as a screen reader reads and sets it: whole lines from the least to the most.</summary>
/// <param name="Text">The line that the wheel shows for its value, as "2 h 30 min".</param>
/// <param name="Set">Turns the wheel to a line, on the frame thread, as keys would.</param>
public sealed record AccessibleValue(Func<int> Current, Func<int> Least, Func<int> Most, Func<string> Text, Action<int> Set);

/// <summary>
/// What a screen reader learns of a control, or of a group that holds controls, beyond what the node shows by itself. A control
/// without one is a push button named by the first text on it or, failing that, on the group around it; one on that group, unless
/// the group holds several controls as a dialog or a list does, describes the control that is its touch area. Each function gets
/// the node that the component is on, so that a copy of that node describes itself.
/// </summary>
public sealed class Accessible : Component
{
    public AccessibleRole Role { get; init; } = AccessibleRole.PushButton;

    /// <summary>The name as the user reads it, in the app's language; none to take the text on or beside the control.</summary>
    public Func<Node, string?>? Name { get; init; }

    /// <summary>What the screen shows beyond the name; none to take the further texts on or beside the control.</summary>
    public Func<Node, string?>? Description { get; init; }

    /// <summary>States that the control has now beyond those of every control, such as checked or expanded.</summary>
    public Func<Node, AccessibleStates>? States { get; init; }

    /// <summary>Only for a spin button: the value that it shows, and how to set it.</summary>
    public Func<Node, AccessibleValue?>? Value { get; init; }

    /// <summary>
    /// What the object is to a screen reader, where one node shows several in turn, as the page that all pages but the work
    /// area share: each is another object, which comes and goes. None for the node itself.
    /// </summary>
    public Func<Node, object?>? Identity { get; init; }

    protected internal override Component? CopyForNode() => new Accessible
    {
        Role = Role,
        Name = Name,
        Description = Description,
        States = States,
        Value = Value,
        Identity = Identity,
    };
}
