/*
 * Holds a reference to each page and pop-up in one instance, which Stage.Shared hands out. The
 * setters are internal, so other assemblies can only read. Until start-up assigns a property it is
 * null in spite of its type, and the compiler gives no warning; code that runs during start-up
 * therefore depends on the build order in MainSystems.
 */
using Brivant.Flows;
using Brivant.Kit;
using Brivant.Settings;
using Brivant.Statistics;
using Brivant.Work;

namespace Brivant.Navigation;

/// <summary>Every page and pop-up of the run. Start-up fills it once.</summary>
public sealed class AreasLocator
{
    public static AreasLocator Instance => Stage.Shared<AreasLocator>();

    /// <summary>
    /// Built before the other areas, whose constructors may thus rely on it. FlowForm reads through
    /// it and throws while it is null.
    /// </summary>
    public Navigator Navigator { get; internal set; } = null!;
    public MenuArea MenuArea { get; internal set; } = null!;
    public TipModule TipModule { get; internal set; } = null!;
    /// <summary>
    /// MainSystems builds this one last, so no other area's constructor can find it; look it up at
    /// the moment of use.
    /// </summary>
    public AcceptModule AcceptModule { get; internal set; } = null!;

    /// <summary>The name and the icon of the flow that the create or the edit page is making.</summary>
    public FlowFormInputs FlowForm => Navigator.Form;

    public WorkArea WorkArea { get; internal set; } = null!;
    public TrackArea TrackArea { get; internal set; } = null!;
    public TrackFlowModule TrackFlowModule { get; internal set; } = null!;
    public ModuleTrackGoal ModuleTrackGoal { get; internal set; } = null!;
    public CalendarTrackModule CalendarTrackModule { get; internal set; } = null!;

    public CreateTaskArea CreateTaskArea { get; internal set; } = null!;
    public FlowViewArea FlowViewArea { get; internal set; } = null!;
    public EditFlowArea EditFlowArea { get; internal set; } = null!;
    public RemindersModule RemindersModule { get; internal set; } = null!;
    public ModuleTrackTime ModuleTrackTime { get; internal set; } = null!;
    public ChooseIconModule ChooseIconModule { get; internal set; } = null!;
    public UpdateTitleModule UpdateTitleModule { get; internal set; } = null!;

    public StatisticsArea StatisticsArea { get; internal set; } = null!;
    public DaysMarkerArea DaysMarkerArea { get; internal set; } = null!;
    public MonthMarkersModule MonthMarkersModule { get; internal set; } = null!;
    public ChooseDayMarkerModule ChooseDayMarkerModule { get; internal set; } = null!;

    public SettingsArea SettingsArea { get; internal set; } = null!;
    public LoadBackupModule LoadBackupModule { get; internal set; } = null!;
    /// <summary>
    /// Built after MenuArea, which for that reason looks the tutorial up within the click action
    /// and not in its constructor.
    /// </summary>
    public Tutorial Tutorial { get; internal set; } = null!;
    public ViewAboutPlumora ViewAboutPlumora { get; internal set; } = null!;
}
