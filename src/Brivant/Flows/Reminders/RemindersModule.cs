using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Kit.Pieces;

namespace Brivant.Flows;

/// <summary>The week days of a flow, each on or off and with a time. The create and edit pages share it.</summary>
public sealed class RemindersModule
{
    private const float TopLineY = 292.5f;
    private const float TopDayY = 351;

    private readonly Node root = SceneResources.Get(Template);
    private readonly DayView[] days;

    public RemindersModule()
    {
        SyncWithBehaviour.Instance.AddAnchor(root, AppSyncAnchors.RemindersModule);
        days =
        [
            .. Enumerable.Range(0, WeekInfo.DaysInWeek).Select(row =>
                new DayView(root.Add(SceneResources.GetPreparedCopy(DayView.Template)).At(0, TopDayY - row * DayView.DayHeight))),
        ];
    }

    /// <summary>Moves the editor onto a card, this far above its middle.</summary>
    public void SetRemindersToPlace(Node card, float y) => card.Add(root.At(0, y));

    public void SetupSession(ReminderSession session)
    {
        foreach (var (row, day) in days.Zip(WeekInfo.DaysOrder))
            row.SetupState(day, session[day]);
        Areas.Of<ModuleTrackTime>().LastConstructedTime = Array.Find(days, row => row.ActiveDay)?.CurrentTime;
    }

    /// <summary>The days that are on, as a flow stores them.</summary>
    public Dictionary<int, VellTime> GetPackagedFlowData() =>
        days.Where(row => row.ActiveDay).OrderBy(row => row.Day).ToDictionary(row => (int)row.Day, row => row.CurrentTime);

    private static Node Template() => Row("Reminders Module", WeekInfo.DaysInWeek * DayView.DayHeight,
        Enumerable.Range(0, WeekInfo.DaysInWeek - 1).Select(i =>
            Line("Reminders Line", ColorTheme.RemindersModuleSplitLine).Across(55).Up(TopLineY - i * DayView.DayHeight)));
}
