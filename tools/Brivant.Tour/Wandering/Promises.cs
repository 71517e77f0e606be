using System.Diagnostics.CodeAnalysis;
using Brivant.Data;
using Brivant.Kit;
using Brivant.Settings;
using Brivant.Toolkit;
using Brivant.Work;

namespace Brivant.Tour;

/// <summary>What the app keeps whatever its user does. A broken promise is thrown.</summary>
internal static class Promises
{
    private const int DeepestNesting = 8;
    private const string Refusal = "is no plain file name.";

    public static Flow[] AllFlows => [.. AppData.GetCurrentGroup().Flows, .. AppData.GetCurrentGroup().ArchivedFlows];

    public static VellDay WorkDay => Areas.Of<WorkArea>().WorkCalendar.CurrentDay;

    /// <summary>No fault was logged, and the data in memory is sound.</summary>
    public static void NothingWentWrong(TestApp app)
    {
        // A backup's name with a slash in it is the one failure that a user can cause on a healthy machine.
        string[] errors = [.. app.Machine.TakeErrors().Where(error => !error.EndsWith(Refusal, StringComparison.Ordinal))];
        Keep(errors.Length == 0, $"Logged: {errors.FirstOrDefault()}");

        var project = AppData.GetCurrentGroup();
        var flows = AllFlows;
        Keep(project.Flows.Length <= FlowGroup.MaxCountOfFlows, "There are more than seven current flows.");
        Keep(flows.DistinctBy(flow => flow.Id).Count() == flows.Length, "A flow, or its id, is there twice.");
        Keep(project.ArchivedFlows.All(flow => flow is { Finished: true, DateFinished: > 0 }), "An archived flow is still open.");
        Keep(AppData.ColorMarkers.Count == MarkerNames.MarkersCount, "There are not five markers.");
        foreach (var flow in flows)
        {
            int highest = FlowInfoAll.Of(flow.Type).HighestLine;
            Keep(flow.GoalData.All(entry => entry.Value > 0 && entry.Value <= highest), "A day's line is not on its wheel.");
            Keep(flow.GoalData.Keys.All(day => day >= flow.DateStarted), "A flow was tracked before its start.");
        }
    }

    /// <summary>The file holds what is in memory, and a new start would find nothing in it to refuse or to repair.</summary>
    public static void TheSavedFileReadsBackEqual(TestApp app)
    {
        var read = app.SwitchAway().SavedData;
        DataRepair.Apply(read);
        Keep(AppDataSerialization.Serialize(read).SequenceEqual(AppDataSerialization.Serialize(AppData.Data)),
            "The saved file does not read back as the data in memory.");
    }

    public static void BackLeadsToAWorkAreaThatWorks(TestApp app)
    {
        for (int presses = 0, before = app.Machine.TimesInBackground; app.Machine.TimesInBackground == before; presses++)
        {
            ScreenAtRest.Check(app);
            Keep(presses < DeepestNesting, "The back key does not lead to the work area.");
            if (Areas.Of<Tutorial>().IsOpen && !ActionsQueue.Instance.HasActions)
                app.Tap(WayOutOfTutorial(app));
            app.PressBack();
        }

        var page = app.Find("Work Page");
        Keep(app.Find("BarTitle").Opacity == 1, "The top bar is not the work area's.");
        app.Scroll(-10 * Screen.Height).Drag(new(12, 1200), new(0, -300));
        Keep(page.Y > 0, "The work area does not scroll.");

        app.Scroll(-10 * Screen.Height).OpenStatistics();
        Keep(app.FindAll("Work Page").Count == 0, "The work area takes no input.");
        app.PressBack();
    }

    public static void Keep([DoesNotReturnIf(false)] bool kept, string otherwise)
    {
        if (!kept)
            throw new InvalidOperationException(otherwise);
    }

    // The last step has a button of its own in place of the one that skips.
    private static Node WayOutOfTutorial(TestApp app) =>
        app.FindAll("Tutorial/Skip") is [{ Opacity: 1 } skip] ? skip : app.FindText(TextKeysHolder.TutorialStart);
}
