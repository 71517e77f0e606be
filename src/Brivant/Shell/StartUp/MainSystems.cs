using Brivant.Data;
using Brivant.Toolkit;

namespace Brivant.Shell;

/// <summary>Builds every page and pop-up, once and in a fixed order. A constructor finds only those built before it.</summary>
internal static class MainSystems
{
    public static void Build()
    {
        var areas = AreasLocator.Instance;
        areas.AppBar = new();
        PageTransition.Instance.Attach();

        areas.WorkArea = new();
        areas.TrackArea = new();
        areas.MenuArea = new();
        areas.CreateTaskArea = new();
        areas.FlowViewArea = new();
        areas.EditFlowArea = new();
        areas.ModuleTrackGoal = new();
        areas.TrackFlowModule = new();
        areas.RemindersModule = new();
        areas.ModuleTrackTime = new();
        areas.CalendarTrackModule = new();
        areas.ChooseIconModule = new();
        areas.UpdateTitleModule = new();
        areas.DaysMarkerArea = new();
        areas.StatisticsArea = new();
        areas.SettingsArea = new();
        areas.MonthMarkersModule = new();
        areas.ChooseDayMarkerModule = new();
        areas.Tutorial = new();
        areas.ViewAboutPlumora = new();
        areas.TipModule = new();
        areas.LoadBackupModule = new();
        areas.AcceptModule = new();

        if (AppData.UnreadableFilePath is { } path)
            Stage.Current.Start(ReportUnreadableData(path));
    }

    // Not before the user can see it: the logo and the tutorial both lie in front of the pop-ups.
    private static IEnumerable<Wait> ReportUnreadableData(string path)
    {
        while (!MainCanvas.Root.Interactive || AreasLocator.Instance.Tutorial.IsOpen)
            yield return Wait.Frames(1);
        AreasLocator.Instance.TipModule.Open(Vector2.Zero, TipSession.UnreadableData(path));
    }
}
