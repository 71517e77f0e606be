/*
 * Lays out the side menu as three separate plates, one above the other, with four entry rows in
 * all. MenuArea finds the nodes again by the names given here, going from group to Part.Plate to
 * entry, so a change in that nesting must be made in both places. The row height and the gap
 * determine the plates' offsets and the total height.
 */
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Navigation;

internal static class MenuTemplates
{
    /// <summary>The three groups of the menu, their entries, and the count of flows beside "Add Flow".</summary>
    public const string ButtonMain = "Button Main", ButtonSettings = "Button Settings", ButtonOther = "Button Other";
    public const string AddFlow = "Add Flow", DaysMarker = "Days Marker", Settings = "Settings", Other = "Other", Count = "Count";

    private const float Width = 430;
    private const float RowHeight = 112;
    private const float Gap = 20;
    /// <summary>
    /// MenuArea's shift has to cover this distance besides the width, so a larger value here leaves
    /// the open menu nearer the edge.
    /// </summary>
    private const float BesideScreen = 70;
    private const float BelowBar = 17;
    /// <summary>
    /// Four rows and the two gaps between three groups: 4 * 112 + 2 * 20 = 488. A further row or
    /// group must be counted here, or the plates lose their place.
    /// </summary>
    private const float Height = 4 * RowHeight + 2 * Gap;

    public const string MenuName = "MenuArea";

    /// <summary>It waits beside the screen, and its groups slide out of it.</summary>
    public static Node Menu() => Group(MenuName,
        Buttons(ButtonMain, top: 0,
            Entry(AddFlow, MaterialIconKind.PlusCircle, TextKeysHolder.AddTask, nameEnd: 84).Holding(
                Label(Count, TextStyle.Detail, ColorTheme.MenuAreaButtonIcon).Right(30, width: 50)),
            Entry(DaysMarker, MaterialIconKind.CalendarStar, TextKeysHolder.Plumora).Holding(
                Line("Line", ColorTheme.MenuAreaSplitLine).Across(30).FromTop(0))),
        Buttons(ButtonSettings, top: 2 * RowHeight + Gap,
            Entry(Settings, MaterialIconKind.Cog, TextKeysHolder.SettingsName)),
        Buttons(ButtonOther, top: 3 * RowHeight + 2 * Gap,
            Entry(Other, MaterialIconKind.HelpCircle, TextKeysHolder.Tutorial)))
        .Sized(Width, Height).FromRight(-Width / 2 - BesideScreen).Hanging(MainCanvas.PageTop + BelowBar)
        .ReadAs(TextKeysHolder.SpeechMenu, AccessibleRole.Menu);

    /// <summary>
    /// Turns a distance from the menu's top into an offset from its centre. The main group gets 244
    /// - 0 - 112 = 132 up, the settings 244 - 244 - 56 = -56, and the last 244 - 376 - 56 = -188,
    /// so its lower edge meets the menu's at -244.
    /// </summary>
    private static Node Buttons(string name, float top, params Node[] entries) => Group(name,
        Group(Part.Plate,
            Shadow(Measures.CornerRadius, blur: 18, drop: 6),
            Box("Background", ColorTheme.MenuAreaButtons, Measures.CornerRadius))
            .Holding(entries.Select((entry, i) => entry.Hanging(i * RowHeight))))
        .Sized(Width, entries.Length * RowHeight).Up(Height / 2 - top - entries.Length * RowHeight / 2);

    /// <summary>
    /// "Add Flow" passes a nameEnd of 84 because its count takes up 30 + 50 = 80 at the right.
    /// </summary>
    private static Node Entry(string name, MaterialIconKind icon, string textKey, float nameEnd = 24) => Row(name, RowHeight,
        Icon(Part.Icon, icon, 48, ColorTheme.MenuAreaButtonIcon).FromLeft(60),
        Label(Part.Name, TextStyle.Strong, ColorTheme.MenuAreaButtonName).Left(112, nameEnd).Says(textKey),
        TouchArea(Part.Handle)).ReadAs(AccessibleRole.MenuItem);
}
