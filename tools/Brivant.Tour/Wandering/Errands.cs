/*
 * Holds scripts of moves for the wandering run, each a way through several screens to something
 * like a removal, a backup or a finished flow. The moves of a script are in order, since a node
 * can be tapped only once the moves before have brought it up. Some scripts need records made
 * earlier, such as an archived flow or a backup, so "Create Data" stands before "Load Data" where
 * both occur.
 */
namespace Brivant.Tour;

/// <summary>The ways to what chance alone would hardly ever do. Each move is a node to tap, or one of the named moves.</summary>
internal static class Errands
{
    /// <summary>
    /// These share one array with the names of nodes, so none of them may equal the name of a node
    /// that an errand taps.
    /// </summary>
    public const string GoHome = "go home", Look = "look", Back = "back", Type = "type", Wheel = "wheel", MoveRow = "move";

    /// <summary>
    /// On the work area the menu button opens the side menu, but on a flow's page it opens the
    /// editor, so an errand that edits taps it after Flow and again at its end.
    /// </summary>
    private const string Menu = "MenuButton/Handle", Confirm = "Accept/Handle", Name = "Edit Name Input";
    private const string Flow = "Flow Handle", Archived = "Task Handler";

    /// <summary>
    /// Spread in front of the further moves: [.. Settings, "Create Data"] taps the menu button,
    /// then Settings, then Create Data.
    /// </summary>
    private static readonly string[] Settings = [Menu, "Settings/Handle"];
    private static readonly string[] Markers = [Menu, "Days Marker/Handle"];

    /// <summary>Each starts on the work area.</summary>
    public static string[][] All { get; } =
    [
        [Menu, "Add Flow/Handle", Type, "CreateFlow Create Button"],
        [Menu, "Add Flow/Handle", Type, "ChooseFlow Type/Goal", Wheel, Back, "CreateFlow Create Button"],
        ["Flow Track Area", Wheel, Back, "Flow Track Area", Wheel, Back],
        ["Flow Track Area", "Calendar Button/Face", "View/Day", Back, Wheel, Back],
        [MoveRow, MoveRow],
        [Flow, Menu, "Reminders Day View/Day", "Reminders Day View/Time", Back, "CreateFlow Icon", "View/Place 3", Back, Menu],
        [Flow, Menu, "CreateFlow Name Input", Type, "ChooseFlow Type/Goal", Wheel, Back, Menu],
        [Flow, "ViewFlow Mark Completed Button", "ViewFlow To Progress Button"],
        [Flow, "ViewFlow Mark Completed Button", "ViewFlow Archive Button"],
        [Flow, "ViewFlow Remove Button", Confirm],
        ["Year stats/Background", Archived, "Activate/Handle"],
        ["Year stats/Background", Archived, "Remove/Handle", Confirm],
        [.. Markers, "Month 10/Handle", "Day 2/Handle", "Marker 2/Handler", Back],
        [.. Markers, "DayMarker Item 1/Handle", Name, Type, Confirm],
        [.. Settings, "Create Data", Name, Type, Confirm],
        [.. Settings, "Create Data", Confirm, Look, Back, "Load Data", "Day/Handle", Look, Confirm],
        [.. Settings, "Load Data", "Day/Handle", Look, Confirm],
        [.. Settings, "Load Data", "Day/Remove", Confirm, "Day/Handle", Confirm],
        [.. Settings, "Export Data", Back, "Create Data", Confirm, Back, "Clear Data", Confirm],
        [.. Settings, "Dark Theme", "Tutorial/Handler", Back, "About Calendar", Back, "Language"],
    ];
}
