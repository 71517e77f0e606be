/*
 * Lists a flow's own page and its finished states as stops. Besides the shared samples, small
 * projects of a single flow, built below, serve the states of a new, a hardly begun and a
 * completed flow. Data takes the method itself and not its result, so that each visit builds fresh
 * records.
 */
using Brivant.Data;
using Brivant.Toolkit;
using static Brivant.Tour.Samples;

namespace Brivant.Tour;

internal static class FlowPageStops
{
    public static Stop[] All =>
    [
        new("flow-page", app => app.OpenFlow(1)),
        new("flow-page-scrolled", app => app.OpenFlow(1).Scroll(Screen.Height)),
        new("flow-page-earlier-month", app => app.OpenFlow(0).SwipeGraph(-1)),
        new("flow-page-new", app => app.OpenFlow(0)) { Data = NewFlow },
        new("flow-page-new-scrolled", app => app.OpenFlow(0).Scroll(Screen.Height)) { Data = NewFlow },
        new("flow-page-crowded", app => app.OpenFlow(1)) { Data = Crowded },
        new("flow-page-far-goal", app => app.OpenFlow(0)) { Data = FarGoal },
        new("flow-page-remove", app => app.OpenFlow(1).Tap(TextKeysHolder.Remove)),
        new("flow-finished-by-hand", app => app.OpenFlow(0).Tap(TextKeysHolder.MarksAsCompleted)),
        new("flow-finished-untracked", app => app.OpenFlow(0).Tap(TextKeysHolder.MarksAsCompleted)) { Data = NewFlow },
        new("flow-finished-at-goal", app => app.OpenFlow(0)) { Data = AtGoal },
        new("flow-finished-crowded", app => app.OpenFlow(6)) { Data = Crowded },
    ];

    /// <summary>
    /// Starts on the test machine's today with nothing tracked, so the page has no history to show.
    /// </summary>
    private static SerializableData NewFlow() => Project([Flow("Stretch", FlowType.Done, TestMachine.DefaultToday, color: 6)]);

    /// <summary>
    /// One unit tracked against a goal of 9999 leaves the progress close to nothing.
    /// </summary>
    private static SerializableData FarGoal() =>
        Project([Flow("Piano", FlowType.TimeM, goal: 9999, color: 13).Tracked("2026-10-12", 1)]);

    /// <summary>
    /// The entries add up to 60 + 45 = 105, past the 100 pages in the name, so opening the flow is
    /// enough to show it finished.
    /// </summary>
    private static SerializableData AtGoal() =>
        Project([Flow("Read 100 pages", started: "2026-10-01", color: 8).Tracked("2026-10-03", 60).Tracked("2026-10-12", 45)]);
}
