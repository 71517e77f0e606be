/*
 * Creates and registers the areas, then queues what the user must hear about the start: an unknown
 * time zone, or data or settings that could not be read. Notice.Show only queues here, as the main
 * scene does not take input until LogoLoad has finished.
 */
using Brivant.Data;
using Brivant.Flows;
using Brivant.Kit;
using Brivant.Settings;
using Brivant.Statistics;
using Brivant.Toolkit;
using Brivant.Work;

namespace Brivant.Navigation;

/// <summary>Builds every page and pop-up, once and in a fixed order. A constructor finds only those built before it.</summary>
internal static class MainSystems
{
    public static void Build()
    {
        // Registers one and the same Navigator twice, under its own type and under the interface.
        Areas.Add<IPageNavigator>(Areas.Add(new Navigator()));
        PageTransition.Instance.Attach();

        Areas.Add(new WorkArea());
        Areas.Add(new TrackArea());
        Areas.Add(new MenuArea());
        Areas.Add(new CreateTaskArea());
        Areas.Add(new FlowViewArea());
        Areas.Add(new EditFlowArea());
        Areas.Add(new ModuleTrackGoal());
        Areas.Add(new TrackFlowModule());
        Areas.Add(new RemindersModule());
        Areas.Add(new ModuleTrackTime());
        Areas.Add(new CalendarTrackModule());
        Areas.Add(new ChooseIconModule());
        Areas.Add(new UpdateTitleModule());
        Areas.Add(new DaysMarkerArea());
        Areas.Add(new StatisticsArea());
        Areas.Add(new SettingsArea());
        Areas.Add(new MonthMarkersModule());
        Areas.Add(new ChooseDayMarkerModule());
        Areas.Add(new Tutorial());
        Areas.Add(new ViewAboutPlumora());
        Areas.Add(new TipModule());
        Areas.Add(new LoadBackupModule());
        Areas.Add(new AcceptModule());

        // First, so that the data's and the settings' own notices, more pressing, take its place.
        if (Platform.Current.Clock.UnreadableZone is { } zone)
            Notice.Show(TipSession.TimeZoneUnknown(zone));
        var data = AppData.UnreadableFilePath is { } path ? TipSession.UnreadableData(path, AppData.UnreadableCause) : null;
        // The settings tip is told whether the tasks were kept, which holds when no unreadable
        // data file was found; so data has to be worked out first.
        var settings = Platform.Current.Settings.MovedAside is { } keptAs
            ? TipSession.UnreadableSettings(keptAs, tasksKept: data is null)
            : null;
        // With both tips, the data's comes before the settings' in one chain, since a second Show
        // would replace the first. With one, that one is shown; with none, nothing is.
        if ((settings is null ? data : data?.Before(settings) ?? settings) is { } tip)
            Notice.Show(tip);
    }
}
