using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;

namespace Brivant.Work;

/// <summary>The panel in which one day's value of one flow is set. However it is closed, the value is stored.</summary>
public sealed class TrackArea
{
    private readonly TrackMainPart mainPart = new();
    private readonly TrackAreaJob trackAreaJob;
    private readonly TrackAreaScroll trackAreaScroll;
    private readonly FocusOnOpening focusOnWheel;

    public TrackArea()
    {
        trackAreaJob = new TrackAreaJob(mainPart.Panel, release: Close);
        trackAreaScroll = new TrackAreaScroll(mainPart.SetupPositionByT).Attach();
        trackAreaScroll.AddHandle(mainPart.Panel[TrackMainPart.HandleArea]);
        // After the slide, so that it sees the panel where the focus will in the same frame.
        focusOnWheel = new FocusOnOpening().Attach();
        MainMessenger.AddMember(FinishSession, AppMessagesConst.TrackerHidden);
    }

    public bool HasSession => trackAreaJob.CurrentSession is not null;

    /// <summary>Opens the panel. If it is still closing, the value in it is stored first.</summary>
    public void StartNewSession(TrackSession session)
    {
        FinishSession();
        trackAreaJob.PrepareToSession(session);
        mainPart.Panel.Interactive = true;
        trackAreaScroll.AutoOpen();
        Stage.Current.Input.Focus.Hold(mainPart.Panel);
        // The panel is there to turn the wheel, and the arrows turn it wherever the focus is in the panel: the focus starts on
        // it, so that the ring and a screen reader show where the keys act, rather than on the calendar above it.
        focusOnWheel.Control = Areas.Of<TrackFlowModule>().Handle;
        PageScroll.Instance.Enabled = false;
    }

    /// <summary>Stores into a copy of the data set what closing the panel would store, and leaves it open.</summary>
    public void StoreAsClosingWould(SerializableData copy) => trackAreaJob.StoreAsClosingWould(copy);

    /// <summary>Stores the value at once, and slides the panel down.</summary>
    public void Close()
    {
        FinishSession();
        trackAreaScroll.AutoClose();
    }

    private void FinishSession()
    {
        trackAreaJob.FinishSession();
        focusOnWheel.Control = null;

        // Without a session the panel must not be caught and pulled up again: nothing set in it would be stored.
        mainPart.Panel.Interactive = false;
        PageScroll.Instance.Enabled = true;
        Stage.Current.Input.Focus.Let(mainPart.Panel);
    }
}
