using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;

namespace Brivant.Work;

/// <summary>What the tracking panel shows: the flow's name, the day with its calendar, the wheel and the result line.</summary>
internal sealed class TrackAreaJob
{
    private readonly Label flowName;
    private readonly Calendar trackCalendar;
    private readonly TrackResultArea trackResultArea;
    private readonly WheelHost host;

    /// <param name="release">Must finish the session: the wheel is about to be taken away.</param>
    public TrackAreaJob(Node panel, Action release)
    {
        flowName = panel[TrackMainPart.FlowName].Label;
        trackCalendar = new Calendar(panel[Calendar.ButtonName], CalendarUpdated);
        var dayLabel = new DayLabel(panel[TrackMainPart.DayInTrack], trackCalendar);
        trackResultArea = new TrackResultArea(panel[TrackMainPart.TrackResult].Label);
        MainMessenger.AddMember(dayLabel.UpdateDayByCalendar, AppMessagesConst.TrackCalendarUpdated);
        MainMessenger.AddMember(() => trackResultArea.UpdateCache(trackCalendar.CurrentDay), AppMessagesConst.TrackCalendarUpdated);
        host = new WheelHost(
            panel[TrackMainPart.WheelPlace], TrackFlowModule.Mode.Track, release, () => flowName.Text, trackResultArea.UpdateText);
    }

    public TrackSession? CurrentSession { get; private set; }

    private static TrackFlowModule Wheel => Areas.Of<TrackFlowModule>();

    public void PrepareToSession(TrackSession session)
    {
        (CurrentSession, flowName.Text, trackCalendar.CurrentDay) = (session, session.Flow.Name, session.Day);
        ShowDay(session.Flow);
    }

    /// <summary>Stores the wheel's line for the day, if a session is open, and ends the session.</summary>
    public void FinishSession()
    {
        // A day picker that is still closing may have another day.
        PopUpModule.DeliverPendingResults();
        if (CurrentSession is not { } session)
            return;

        CurrentSession = null;
        session.Finish(trackCalendar.CurrentDay, Wheel.GetOriginPosition());
        MainMessenger<VellDay>.SendMessage(AppMessagesConst.UpdateWorkAreaGraphic, trackCalendar.CurrentDay);
    }

    public void StoreAsClosingWould(SerializableData copy)
    {
        if (CurrentSession is { } session && copy.FlowGroups.SelectMany(group => group.Flows).FirstOrDefault(
            flow => flow.Id == session.Flow.Id) is { } flow)
            TrackSession.Store(flow, trackCalendar.CurrentDay, Wheel.GetOriginPosition());
    }

    private void ShowDay(Flow flow)
    {
        trackResultArea.UpdateCache(flow, trackCalendar.CurrentDay);
        Wheel.PrepareToJob(host, flow.Type, flow.GetTrackedDayOrigin(trackCalendar.CurrentDay));
    }

    private void CalendarUpdated()
    {
        // The picker can be opened from a panel that is sliding out, and so outlive the session.
        if (CurrentSession is null)
            return;

        ShowDay(CurrentSession.Flow);
        Areas.Of<WorkArea>().WorkCalendar.CurrentDay = trackCalendar.CurrentDay;
        MainPart.CalendarUpdated();
    }
}
