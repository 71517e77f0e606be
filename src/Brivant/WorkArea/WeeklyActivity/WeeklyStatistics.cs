using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Kit.Pieces;

namespace Brivant.Work;

/// <summary>
/// The graph of the weekly card: a strip of weeks, from that of the earliest start to the current one. It keeps itself up to
/// date; its owner only has to place <see cref="Root"/>.
/// </summary>
internal sealed class WeeklyStatistics : IBehaviorSync
{
    private const string Weeks = "Weeks";
    private const int Anchor = AppSyncAnchors.WorkAreaWeeklyActivity;
    private const float ViewHeight = 460;
    private const float HeightPosition = -27;

    private readonly MainStats<WeekView> mainStats;
    private FlowGroup? project;
    private VellDay clampStart;
    private int defaultStep;
    private bool shown;

    public WeeklyStatistics()
    {
        SyncWithBehaviour.Instance.AddAnchor(Root, Anchor);
        mainStats = new(
            Root[Weeks], new WeeklyDataCreator(), view => new WeekView(view, Anchor), ScrollProperties.Carousel, Anchor,
            onPage: true);
        MainMessenger<VellDay>.AddMember(_ => UpdateGraphicAfterDataChanged(), AppMessagesConst.UpdateWorkAreaGraphic);
        MainMessenger.AddMember(UpdateGraphicAfterDataChanged, AppMessagesConst.UpdateWorkAreaGraphicDays);
        MainMessenger.AddMember(UpdateGraphicAfterDataChanged, AppMessagesConst.UpdateWorkAreaByNewDayImmediately);
        TextLocalization.Follow(UpdateGraphicAfterDataChanged);
        this.Attach();
    }

    /// <summary>
    /// "WorkArea Graphic", as wide as the screen and placed by its middle. What it draws lies from 125 above that to 250 below.
    /// </summary>
    public Node Root { get; } = SceneResources.Get(Template);

    // Flows are created, edited, completed, archived, restored and removed on other pages, while this one is hidden.
    public int? FramesUntilDue => Root.Shown == shown ? null : 0;

    public void Update()
    {
        if (Root.Shown && !shown)
            Refresh(ease: false);
        shown = Root.Shown;
    }

    private static Node Template() => Group("WorkArea Graphic",
        Strip(Weeks, Screen.Width, ViewHeight, WeekView.Content()).Up(HeightPosition)).Sized(Screen.Width, ViewHeight);

    private void UpdateGraphicAfterDataChanged() => Refresh(ease: true);

    private void Refresh(bool ease)
    {
        WeekDataGenerator.UpdateDates();
        int step = StepToShow();
        bool sameWeeks = project == AppData.GetCurrentGroup() && clampStart == WeekDataGenerator.ClampStart;
        if (ease && sameWeeks && step == mainStats.CenteredStep)
            mainStats.UpdateAfterDataChanged();
        else
            mainStats.ShowStep(step);
        project = AppData.GetCurrentGroup();
        (clampStart, defaultStep) = (WeekDataGenerator.ClampStart, WeekDataGenerator.DefaultStep);
    }

    // Steps count from the first week, which may have moved, so the week that was shown is found again by its middle day.
    private int StepToShow()
    {
        int current = WeekDataGenerator.DefaultStep;
        if (project != AppData.GetCurrentGroup())
            return current;

        bool realigned = clampStart.DayOfWeek != WeekDataGenerator.ClampStart.DayOfWeek;
        if (realigned && mainStats.CenteredStep == defaultStep)
            return current;

        var middle = clampStart.AddDays(mainStats.CenteredStep * WeekInfo.DaysInWeek + WeekInfo.DaysInWeek / 2);
        return WeekDataGenerator.GetStepByDay(middle) is >= 0 and var step && step <= current ? step : current;
    }
}
