/*
 * Leads to a screen, where needed, and then tabs to a named control, so that the picture catches
 * the focus ring there. TabTo comes last in each stop, since a later tap could move the focus.
 */
namespace Brivant.Tour;

/// <summary>Screens with the ring of the keyboard's focus on one of their controls, tabbed to after the mouse led there.</summary>
internal static class FocusStops
{
    /// <summary>
    /// In focus-tracking, Enter presses the button that the first TabTo reached, and Settle lets
    /// the screen come to rest before the second one looks for its control.
    /// </summary>
    public static Stop[] All =>
    [
        new("focus-bar", app => app.TapNode("Edit Title Button").PressBack().TabTo("MenuButton/Handle")),
        new("focus-track-button", app => app.TabTo("Flow Track Area")),
        new("focus-tracking", app => app.TabTo("Flow Track Area").PressKey(Key.Enter).Settle().TabTo("Calendar Button/Handler")),
        new("focus-side-menu", app => app.TapMenuButton().TabTo("Days Marker/Handle")),
        new("focus-project-editor", app => app.TapNode("Edit Title Button").TabTo("Place 2/Handler")),
        new("focus-flow-page", app => app.OpenFlow(0).TabTo("Calendar Icon/Handle")),
        new("focus-create-page", app => app.OpenCreatePage().TabTo("ChooseFlow Type/Handler")),
        new("focus-statistics", app => app.OpenStatistics().TabTo("Arrow Left/Handler")),
        new("focus-markers", app => app.OpenMarkers().TabTo("Month 1/Handle")),
        new("focus-settings", app => app.OpenSettings().TabTo("Connections/Handler")),
    ];
}
