using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;

namespace Brivant.Navigation;

/// <summary>Builds every page and pop-up, once and in a fixed order. A constructor finds only those built before it.</summary>
internal static class MainSystems
{
    public static void Build()
    {
        var areas = AreasLocator.Instance;
        areas.Navigator = new();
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
            Notice.Show(TipSession.UnreadableData(path));
    }
}
