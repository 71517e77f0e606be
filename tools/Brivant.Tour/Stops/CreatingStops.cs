/*
 * Lists the screens for making a flow and for editing one as stops. A new flow starts from the
 * create page, while an edit opens a flow by its index and taps the menu button on its page, so
 * those steps depend on the order of the flows in the chosen sample.
 */
using Brivant.Toolkit;
using static System.DayOfWeek;

namespace Brivant.Tour;

internal static class CreatingStops
{
    /// <summary>
    /// The large goal is turned 10,000 steps on the wheel and then closed by a tap outside, so the
    /// picture is of the editor and not of the wheel.
    /// </summary>
    public static Stop[] All =>
    [
        new("create", app => app.OpenCreatePage()),
        new("create-hours", app => app.OpenCreatePage().Type(Samples.LongName).Tap(TextKeysHolder.FlowTypeHours)),
        new("create-reminders", app =>
            app.OpenCreatePage().Type("Read 20 pages").TapReminders(Monday, Wednesday, Saturday).Scroll(2 * Screen.Height)),
        new("create-goal", app => app.OpenCreatePage().Tap(TextKeysHolder.FlowTypeMinutes).TapGoal()),
        new("create-time", app => app.OpenCreatePage().TapReminders(Friday).TapReminderTime(Friday)),
        new("edit", app => app.OpenFlow(1).TapMenuButton()),
        new("edit-symbol", app => app.OpenFlow(2).TapMenuButton().Scroll(Screen.Height)) { Data = Samples.Crowded },
        new("edit-symbol-goal", app => app.OpenFlow(2).TapMenuButton().TapGoal()) { Data = Samples.Crowded },
        new("edit-large-goal", app => app.OpenFlow(4).TapMenuButton().TapGoal().TurnWheel(10_000).TapOutside())
        {
            Data = Samples.Crowded,
        },
        new("edit-days", app => app.OpenFlow(6).TapMenuButton()) { Data = Samples.Crowded },
    ];
}
