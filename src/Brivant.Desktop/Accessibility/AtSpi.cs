namespace Brivant.Desktop;

/// <summary>The names and numbers of the desktop's accessibility bus, as its clients expect them.</summary>
internal static class AtSpi
{
    public const string ObjectPathPrefix = "/org/a11y/atspi/accessible";
    public const string RootPath = ObjectPathPrefix + "/root";
    public const string NullPath = "/org/a11y/atspi/null";
    public const string RegistryName = "org.a11y.atspi.Registry";
    public const string RegistryPath = "/org/a11y/atspi/registry";

    public const string Accessible = "org.a11y.atspi.Accessible";
    public const string Application = "org.a11y.atspi.Application";
    public const string Component = "org.a11y.atspi.Component";
    public const string Action = "org.a11y.atspi.Action";
    public const string Value = "org.a11y.atspi.Value";
    public const string Selection = "org.a11y.atspi.Selection";
    public const string Cache = "org.a11y.atspi.Cache";
    public const string CachePath = "/org/a11y/atspi/cache";
    public const string Socket = "org.a11y.atspi.Socket";
    public const string Registry = "org.a11y.atspi.Registry";
    public const string ObjectEvents = "org.a11y.atspi.Event.Object";
    public const string WindowEvents = "org.a11y.atspi.Event.Window";
    public const string Properties = "org.freedesktop.DBus.Properties";

    /// <summary>The version of the protocol that the app speaks.</summary>
    public const string Version = "2.1";

    // Where a coordinate is counted from: the screen, the window, or the parent.
    public const uint ScreenCoordinates = 0, WindowCoordinates = 1;

    // The layer of a control, and of a window.
    public const uint WidgetLayer = 3, WindowLayer = 7;

    /// <summary>A state's bit in the two words of a state set.</summary>
    public static int BitOf(AccessibleStates state) => state switch
    {
        AccessibleStates.Active => 1,
        AccessibleStates.Checked => 4,
        AccessibleStates.Editable => 7,
        AccessibleStates.Enabled => 8,
        AccessibleStates.Expandable => 9,
        AccessibleStates.Expanded => 10,
        AccessibleStates.Focusable => 11,
        AccessibleStates.Focused => 12,
        AccessibleStates.Modal => 16,
        AccessibleStates.Selected => 23,
        AccessibleStates.Showing => 25,
        AccessibleStates.SingleLine => 26,
        AccessibleStates.Visible => 30,
        AccessibleStates.Checkable => 41,
        AccessibleStates.HasPopup => 42,
        _ => -1,
    };

    /// <summary>The name of a state in the detail of an event, for the states that a control changes while it has the focus.</summary>
    public static string? StateName(AccessibleStates state) => state switch
    {
        AccessibleStates.Checked => "checked",
        AccessibleStates.Expanded => "expanded",
        AccessibleStates.Selected => "selected",
        _ => null,
    };

    // An enabled control is also sensitive, which is the older name of the same state.
    private const int SensitiveBit = 24;

    public static (uint Low, uint High) StateWords(AccessibleStates states)
    {
        ulong words = 0;
        for (var state = (AccessibleStates)1; state <= AccessibleStates.SingleLine; state = (AccessibleStates)((int)state << 1))
        {
            if (states.HasFlag(state) && BitOf(state) is >= 0 and var bit)
                words |= 1UL << bit;
        }

        if (states.HasFlag(AccessibleStates.Enabled))
            words |= 1UL << SensitiveBit;
        return ((uint)words, (uint)(words >> 32));
    }

    public static string RoleName(AccessibleRole role) => role switch
    {
        AccessibleRole.Alert => "alert",
        AccessibleRole.Dialog => "dialog",
        AccessibleRole.Frame => "frame",
        AccessibleRole.Label => "label",
        AccessibleRole.List => "list",
        AccessibleRole.ListItem => "list item",
        AccessibleRole.Menu => "menu",
        AccessibleRole.MenuItem => "menu item",
        AccessibleRole.Panel => "panel",
        AccessibleRole.PushButton => "push button",
        AccessibleRole.RadioMenuItem => "radio menu item",
        AccessibleRole.SpinButton => "spin button",
        AccessibleRole.Table => "table",
        AccessibleRole.TableCell => "table cell",
        AccessibleRole.ToggleButton => "toggle button",
        AccessibleRole.Application => "application",
        AccessibleRole.Entry => "entry",
        _ => "unknown",
    };

    /// <summary>A list or a table that chooses among its children.</summary>
    public static bool Chooses(AccessibleSnapshot snapshot, int index) => Accessibility.Chooses(snapshot, index);

    /// <summary>A child that a list or a table has chosen: a checked line or a selected day.</summary>
    public static bool IsChosen(AccessibleStates states) => Accessibility.IsChosen(states);

    /// <summary>Whether a control is clicked: every one but a group and a wheel, which turns instead.</summary>
    public static bool Clicks(AccessibleRole role) => Accessibility.Clicks(role);
}
