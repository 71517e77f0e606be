using Brivant.Toolkit;

namespace Brivant.Kit;

/// <summary>How a row of a page is pressed: it fires once, on a tap or after a hold, and never when it scrolls.</summary>
public sealed class HandlePart : IBehaviorSync
{
    private const int PressedTimerSample = 37;

    private readonly Action touchedAction;
    private int pressedTimer;
    private bool touched;
    private bool readyToClick;

    public HandlePart(Node handle, int anchorKey, Action touchedAction)
    {
        this.touchedAction = touchedAction;
        handle.On(PointerEvent.Down, () => (touched, readyToClick, pressedTimer) = (true, false, PressedTimerSample));
        handle.On(PointerEvent.Up, () => (readyToClick, touched) = (touched, false));
        handle.On(PointerEvent.Click, Click);
        PageScroll.AddEventActions(handle);
        this.Attach(anchorKey);
    }

    /// <summary>Runs after a hold has fired.</summary>
    public Action? HeldAction { get; init; }

    // A hold may outlast its page, which the back key closes.
    private static bool MayFire => ScrollHandler.AccessByScroll && PageTransition.Instance.IsIdle;

    public int? FramesUntilDue => touched ? 0 : null;

    public void Update()
    {
        if (!touched || pressedTimer-- > 0)
            return;

        touched = false;
        if (!MayFire)
            return;
        touchedAction();
        HeldAction?.Invoke();
    }

    private void Click()
    {
        if (readyToClick && MayFire)
            touchedAction();
    }
}
