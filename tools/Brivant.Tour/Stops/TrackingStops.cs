/*
 * Lists the panels for tracking, goals and reminder times as stops. The track buttons are taken by
 * index, so each of those stops depends on which kind of flow stands at that place in its sample.
 */
namespace Brivant.Tour;

internal static class TrackingStops
{
    public static Stop[] All =>
    [
        new("tracking-count", app => app.TapTrackButton(1)),
        new("tracking-time", app => app.TapTrackButton(0).TurnWheel(15)),
        new("tracking-done", app => app.TapTrackButton(2)),
        new("tracking-stars", app => app.TapTrackButton(3).TurnWheel(4)),
        new("tracking-crowded-symbol", app => app.TapTrackButton(2)) { Data = Samples.Crowded },
        new("tracking-crowded-time", app => app.TapTrackButton(5)) { Data = Samples.Crowded },
        new("tracking-goal", app => app.OpenCreatePage().TapGoal()),
        new("tracking-goal-highest", app => app.OpenFlow(2).TapMenuButton().TapGoal().TurnWheel(100)) { Data = Samples.Crowded },
        new("tracking-goal-time", app => app.OpenFlow(0).TapMenuButton().TapGoal()),
        new("tracking-reminder-12-hours", OpenTimePicker) { Prepare = machine => machine.Settings.Set("EnglishFormat", 1) },
        new("tracking-reminder-24-hours", OpenTimePicker) { Prepare = machine => machine.Settings.Set("EnglishFormat", 0) },
    ];

    /// <summary>
    /// Shared by both reminder stops, so that only EnglishFormat tells them apart: 1 for 12 hours,
    /// 0 for 24. The flow at index 1 needs a Monday reminder whose time can be tapped.
    /// </summary>
    private static void OpenTimePicker(TestApp app) => app.OpenFlow(1).TapMenuButton().TapReminderTime(DayOfWeek.Monday);
}
