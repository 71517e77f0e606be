using Brivant.Data;
using Brivant.Shell;
using Brivant.Toolkit;

namespace Brivant.Tour;

/// <summary>What the app keeps whatever its user does. A broken promise is thrown.</summary>
internal static class Promises
{
    private const int DeepestNesting = 8;

    /// <summary>No fault was logged, and the data in memory is sound.</summary>
    public static void NothingWentWrong(TestApp app)
    {
        // A name with a slash in it is the one failure that a user can cause on a healthy machine.
        string[] errors = [.. app.Machine.TakeErrors().Where(error => !error.Contains("../up", StringComparison.Ordinal))];
        Keep(errors.Length == 0 && app.Machine.Faults.Count == 0, $"Logged: {errors.FirstOrDefault() ?? $"{app.Machine.Faults.FirstOrDefault()}"}");

        var project = AppData.GetCurrentGroup();
        Flow[] flows = [.. project.Flows, .. project.ArchivedFlows];
        Keep(project.Flows.Length <= FlowGroup.MaxCountOfFlows, "There are more than seven current flows.");
        Keep(flows.DistinctBy(flow => flow.Id).Count() == flows.Length, "A flow, or its id, is there twice.");
        Keep(project.ArchivedFlows.All(flow => flow is { Finished: true, DateFinished: > 0 }), "An archived flow is not finished.");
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
        app.Settle();
        for (int presses = 0, before = app.Machine.TimesInBackground; app.Machine.TimesInBackground == before; presses++)
        {
            Keep(presses < DeepestNesting, "The back key does not lead to the work area.");
            if (AreasLocator.Instance.Tutorial.IsOpen && !ActionsQueue.Instance.HasActions)
                app.Tap(app.Find("Tutorial Layer").DescendantsAndSelf().Last(IsWayOut));
            app.PressBack();
        }

        var page = app.Find("Work Page");
        Keep(app.FindAll("Second Page").Count == 0, "Another page is shown with the work area.");
        Keep(app.Find("MenuButton/Menu").Opacity == 1 && app.Find("BarTitle").Opacity == 1, "The top bar is not the work area's.");

        app.Scroll(-10 * Screen.Height).Drag(new(12, 1200), new(0, -300));
        Keep(page.Y > 0, "The work area does not scroll.");

        app.Scroll(-10 * Screen.Height).OpenStatistics();
        Keep(app.FindAll("Work Page").Count == 0, "The work area takes no input.");
        app.PressBack();
    }

    private static bool IsWayOut(Node node) => node is { Shown: true, Graphic: Label label }
        && label.Text == LocalizationManager.GetTranslation(TextKeysHolder.Skip);

    private static void Keep(bool kept, string otherwise)
    {
        if (!kept)
            throw new InvalidOperationException(otherwise);
    }
}
