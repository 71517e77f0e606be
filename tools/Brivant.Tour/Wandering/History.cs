/*
 * Compares the records before and after one step of the wandering run. Creating the object takes
 * the snapshot, as its field initializers read the running app, and ChangedOnlyByTheUser, called
 * after the step, holds the present records against it. A change passes only if something open
 * before the step accounts for it.
 */
using Brivant.Data;
using Brivant.Kit;
using Brivant.Navigation;
using Brivant.Work;
using static Brivant.Tour.Promises;

namespace Brivant.Tour;

/// <summary>The user's records before a step, and what was open then that could change them.</summary>
internal sealed class History
{
    private readonly Dictionary<int, (string Name, (int, byte, byte) Setup, Dictionary<int, int> Days)> flows =
        AllFlows.ToDictionary(flow => flow.Id, flow => (flow.Name, SetupOf(flow), new Dictionary<int, int>(flow.GoalData)));

    /// <summary>
    /// A copy, as with GoalData above: the app's own dictionary would change along with the step
    /// and show no difference.
    /// </summary>
    private readonly Dictionary<int, int> markedDays = new(AppData.PaletteDays);
    private readonly bool confirming = IsUp("Accept Module");
    private readonly bool marking = IsUp("ChooseDay Module");
    private readonly bool editing = Areas.Of<Navigator>().State == MenuButtonState.EditFlow;
    /// <summary>
    /// Null stands for any day, as the user can pick another one while the calendar is up.
    /// </summary>
    private readonly int? trackedDay = IsUp("TrackCalendar Module") ? null : WorkDay.VellDayToInt();
    private readonly string? trackedName = Areas.Of<TrackArea>().HasSession
        ? MainCanvas.TrackPanel.DescendantsAndSelf().Single(node => node.Name == "Flow Name").Label.Text
        : null;

    public void ChangedOnlyByTheUser()
    {
        // An accepted question may remove flows or replace the records, so nothing is compared
        // then.
        if (confirming)
            return;

        Keep(marking || !Differences(markedDays, AppData.PaletteDays).Any(), "A day's marker changed by itself.");
        int entriesChanged = 0;
        // Goes by the flows known before, so a flow added in the step is not checked.
        foreach (var (id, (name, setup, days)) in flows)
        {
            var flow = AllFlows.FirstOrDefault(flow => flow.Id == id);
            Keep(flow is not null, $"The flow {id} is gone without a question.");
            Keep(editing || (name, setup) == (flow.Name, SetupOf(flow)), $"The flow {id} changed without being edited.");
            foreach (int day in Differences(days, flow.GoalData))
            {
                // The count runs across all flows and rises only for an entry of the tracked name
                // and day, so a second changed entry in one step breaks the promise.
                Keep(name == trackedName && day == (trackedDay ?? day) && ++entriesChanged == 1,
                    $"The entry {day} of the flow {id} changed without being tracked.");
            }
        }
    }

    private static bool IsUp(string popUp) => MainCanvas.PopUps[popUp].Active;

    private static (int, byte, byte) SetupOf(Flow flow) => (flow.GoalInt, flow.Icon, flow.Color);

    /// <summary>
    /// A missing day counts as -1, so an entry of 0 that is added or removed is a difference too.
    /// </summary>
    private static IEnumerable<int> Differences(Dictionary<int, int> before, Dictionary<int, int> after) =>
        before.Keys.Union(after.Keys).Where(day => before.GetValueOrDefault(day, -1) != after.GetValueOrDefault(day, -1));
}
