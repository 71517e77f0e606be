/*
 * Lists the markers page, its months, the marker picker and the renaming of a marker as stops.
 * Each opens the markers page first and goes deeper from there; Data swaps the showcase for empty,
 * crowded or ten-year records, so that one layout is seen at several fillings.
 */
namespace Brivant.Tour;

internal static class MarkerStops
{
    /// <summary>
    /// The leap year is reached by stepping back: from 2026, two steps give 2024, with 29 days in
    /// February. The taken name shows only after Accept is tapped, and relies on another marker
    /// being called "Good" already.
    /// </summary>
    public static Stop[] All =>
    [
        new("markers", app => app.OpenMarkers()),
        new("markers-year", app => app.OpenMarkers().Scroll(490)),
        new("markers-year-empty", app => app.OpenMarkers().Scroll(490)) { Data = Samples.Empty },
        new("markers-leap-year", app => app.OpenMarkers().PreviousYear().PreviousYear().Scroll(490)) { Data = Samples.TenYears },
        new("markers-palette", app => app.OpenMarkers().Scroll(2 * Screen.Height)),
        new("markers-palette-crowded", app => app.OpenMarkers().Scroll(2 * Screen.Height)) { Data = Samples.Crowded },
        new("markers-month", app => app.OpenMarkers().OpenMonth(9)),
        new("markers-month-empty", app => app.OpenMarkers().OpenMonth(10)) { Data = Samples.Empty },
        new("markers-month-crowded", app => app.OpenMarkers().OpenMonth(2).Scroll(3 * Screen.Height)) { Data = Samples.Crowded },
        new("markers-picker", app => app.OpenMarkers().OpenMonth(10).TapMonthDay(13).PickMarker(1)),
        new("markers-picker-empty", app => app.OpenMarkers().OpenMonth(10).TapMonthDay(13)) { Data = Samples.Empty },
        new("markers-picker-crowded", app => app.OpenMarkers().OpenMonth(1).TapMonthDay(1).PickMarker(4))
            { Data = Samples.Crowded },
        new("markers-rename", app => app.OpenMarkers().OpenMarkerName(2)),
        new("markers-rename-crowded", app => app.OpenMarkers().OpenMarkerName(0)) { Data = Samples.Crowded },
        new("markers-rename-taken", app => app.OpenMarkers().OpenMarkerName(0)
            .Fill("Edit Name Input", "Good").TapNode("Accept/Handle")),
    ];
}
