/*
 * Lists the work area as stops: at rest, scrolled, empty, crowded and with a row held in the air.
 */
namespace Brivant.Tour;

internal static class WorkAreaStops
{
    /// <summary>
    /// The lifted row is the second, moved 210 down and not released, so the picture shows it still
    /// held.
    /// </summary>
    public static Stop[] All =>
    [
        new("work-area", _ => { }),
        new("work-area-scrolled", app => app.Scroll(Screen.Height)),
        new("work-area-empty", _ => { }) { Data = Samples.Empty },
        new("work-area-crowded", app => app.Scroll(480)) { Data = Samples.Crowded },
        new("work-area-reordering", app => app.LiftFlow(app.FlowRows[1]).Move(new(0, 210), frames: 20).Settle()),
    ];
}
