using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Kit.Pieces;

namespace Brivant.Work;

/// <summary>The round button at the end of a row, with the work day's value beside it. A tap or a hold starts tracking.</summary>
internal sealed class FlowTrackButton
{
    private const string TrackedToday = "Tracked today", TrackArea = "Flow Track Area";
    private const int HoldVibration = 25;
    private const float FromRightEdge = 102;
    private const float ValueEnd = 162;

    private readonly MainButtonJob job;
    private readonly FlowTrackTodayView todayView;
    private readonly FlowTrackButtonLogic logic;
    private bool dayTracked;

    /// <param name="row">Holds the <see cref="Pieces"/>.</param>
    public FlowTrackButton(Node row, Action startTracking)
    {
        var (button, area) = (row[FlowTrackButtonLogic.ButtonName], row[TrackArea]);

        // The area reaches up to the day's value, which a ring round it would cross.
        area.RingAround = button;
        job = new MainButtonJob(button, startTracking, area, AppSyncAnchors.WorkAreaYear)
        {
            HeldAction = () => Vibration.Vibrate(HoldVibration),
        };
        PageScroll.AddEventActions(area);
        todayView = new FlowTrackTodayView(row[TrackedToday].Label);
        logic = new FlowTrackButtonLogic(button, row[TrackedToday]);
        area.AddComponent(new Accessible
        {
            // Named, as the row is, by the task's name, which stands first in the row; the value is the day's. A day without
            // one shows only the plus on the button, which says that it is not tracked yet.
            Description = on => on.Parent![TrackedToday].Label.ShownText is var value && (value.Length > 0 || dayTracked)
                ? value
                : TextLocalization.GetLocalization(TextKeysHolder.SpeechNotTracked),
        });
    }

    /// <summary>How much of the row, from its right edge, the button and the value take.</summary>
    public float TakenWidth => ValueEnd + todayView.Width;

    public static Node[] Pieces() =>
    [
        Label(TrackedToday, new TextStyle(29).Medium).Right(ValueEnd, width: 220).High(Measures.SmallestTouchArea),
        FlowTrackButtonLogic.Template().FromRight(FromRightEdge),
        TouchArea(TrackArea).Wide(140).FromRight(FromRightEdge - 10),
    ];

    /// <summary>Shows a flow's day at once, and gives up any press.</summary>
    public void UpdateFlowData(Flow flow, VellDay day)
    {
        job.Deactivate();
        job.Reactivate();
        todayView.UpdateByDay(flow, day);
        dayTracked = flow.HasTrackedDay(day);
        logic.Normalize(dayTracked);
    }

    public void SetTrackMode() => logic.SetTrackMode();

    public void FinishedTrackMode(Flow flow, VellDay day)
    {
        todayView.UpdateByDay(flow, day);
        dayTracked = flow.HasTrackedDay(day);
        logic.FinishTrackMode(dayTracked);
    }

    /// <summary>The row is being moved: the button says so, and takes no press.</summary>
    public void SetMoveMode()
    {
        job.Deactivate();
        logic.SetMoveMode();
    }

    public void SetDefaultMode()
    {
        job.Reactivate();
        logic.SetDefaultMode();
    }
}
