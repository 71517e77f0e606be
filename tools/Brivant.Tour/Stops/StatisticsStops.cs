/*
 * Lists the statistics page from its top to the archive at its end as stops, with showcase, empty
 * and crowded records. TapArchivedFlow needs an archived flow in the records, so the empty sample
 * is only opened and scrolled.
 */
using Brivant.Toolkit;

namespace Brivant.Tour;

internal static class StatisticsStops
{
    /// <summary>
    /// Reaches the archive as long as the page goes on for no more than three screens below the
    /// first.
    /// </summary>
    private const float ToTheEnd = 3 * Screen.Height;

    public static Stop[] All =>
    [
        new("statistics", app => app.OpenStatistics()),
        new("statistics-frequency", app => app.OpenStatistics().Scroll(1000)),
        new("statistics-archive", app => app.OpenStatistics().Scroll(ToTheEnd)),
        new("statistics-archive-pop-up", app => app.OpenStatistics().TapArchivedFlow()),
        new("statistics-empty", app => app.OpenStatistics()) { Data = Samples.Empty },
        new("statistics-empty-archive", app => app.OpenStatistics().Scroll(ToTheEnd)) { Data = Samples.Empty },
        new("statistics-crowded", app => app.OpenStatistics().Scroll(620)) { Data = Samples.Crowded },
        new("statistics-crowded-archive", app => app.OpenStatistics().Scroll(ToTheEnd)) { Data = Samples.Crowded },
        new("statistics-task-limit", app => app.OpenStatistics().TapArchivedFlow().Tap(TextKeysHolder.Todo))
        {
            Data = Samples.Crowded,
        },
    ];
}
