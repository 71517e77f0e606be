using Brivant.Toolkit;

namespace Brivant.Kit;

public enum ScrollState
{
    Hidden,
    ToShow,
    Shown,
    ToHide,

    /// <summary>It follows the finger.</summary>
    Handle,
}

/// <summary>How a panel slides in from the edge of the screen.</summary>
/// <param name="Travel">The drag that takes it from hidden to open.</param>
/// <param name="JoinSpeed">The share of the remaining way that it slides in a frame.</param>
/// <param name="HideBoost">What that share gains as the hiding nears its end.</param>
/// <param name="DragSpeed">The share by which it follows the finger.</param>
/// <param name="ClosingSwipe">The quick gesture that closes it however far it is open.</param>
public readonly record struct SlideProperties(
    Vector2 Travel, float JoinSpeed, float HideBoost, float DragSpeed, Motion ClosingSwipe);

/// <summary>The slide of the side menu and of the tracking panel: by itself, or after the finger on one of its handles.</summary>
public abstract class SlideScroll : IBehaviorSync
{
    private const float ClampDelta = 0.001f;
    private const float HideMultiplierBorder = 0.5f;
    private const float TWhenNeedHide = 0.6f;
    private const float ShowOutOfBorder = 0.1f;

    private readonly SlideProperties properties;
    private readonly Action<float> place;
    private readonly Action hidden;
    private readonly HandleMotionSystem swipeDetect;
    private float tTarget;

    /// <param name="blackoutMessage">Closes the panel, unless it is being dragged.</param>
    /// <param name="place">Shows the panel at a <see cref="Position"/>.</param>
    /// <param name="hidden">Runs when the panel has slid out.</param>
    protected SlideScroll(SlideProperties properties, string blackoutMessage, Action<float> place, Action hidden)
    {
        (this.properties, this.place, this.hidden) = (properties, place, hidden);
        swipeDetect = new HandleMotionSystem(properties.ClosingSwipe, AutoClose);
        MainMessenger.AddMember(AutoHideByBlackout, blackoutMessage);
    }

    public ScrollState CurrentState { get; private set; }

    /// <summary>0 is hidden and 1 is open; a drag may pull it a little further.</summary>
    public float Position { get; private set; }

    public void AutoOpen() => (CurrentState, tTarget) = (ScrollState.ToShow, 1);

    public void AutoClose()
    {
        if (CurrentState != ScrollState.Hidden)
            (CurrentState, tTarget) = (ScrollState.ToHide, 0);
    }

    /// <summary>Lets a drag that starts on a node move the panel.</summary>
    public void AddHandle(Node handle)
    {
        handle.On(PointerEvent.Down, TouchDown);
        handle.On(PointerEvent.Up, TouchUp);
    }

    public int? FramesUntilDue => CurrentState is ScrollState.Hidden or ScrollState.Shown ? null : 0;

    public void Update()
    {
        if (CurrentState is ScrollState.Hidden or ScrollState.Shown)
            return;

        if (CurrentState == ScrollState.Handle)
        {
            OnDrag(InputVS.DeltaMove);
            place(Position = float.Lerp(Position, tTarget, properties.DragSpeed));
        }
        else if (Math.Abs(Position - tTarget) >= ClampDelta)
        {
            float boost = CurrentState == ScrollState.ToHide ? Math.Max(0, 1 - Position / HideMultiplierBorder) : 0;
            place(Position = float.Lerp(Position, tTarget, properties.JoinSpeed + boost * properties.HideBoost));
        }
        else
        {
            CurrentState = CurrentState == ScrollState.ToShow ? ScrollState.Shown : ScrollState.Hidden;
            place(Position = tTarget);
            if (CurrentState == ScrollState.Hidden)
                hidden();
        }
    }

    protected virtual void OnDrag(Vector2 delta)
    {
        swipeDetect.AddMoveDelta(delta);
        float step = Vector2.Dot(delta, properties.Travel) / properties.Travel.LengthSquared();
        if (step > 0 && tTarget > 1)
            step *= 1 - (tTarget - 1) / ShowOutOfBorder;
        tTarget = Math.Clamp(tTarget + step, 0, 1 + ShowOutOfBorder);
    }

    private void AutoHideByBlackout()
    {
        if (CurrentState != ScrollState.Handle)
            AutoClose();
    }

    private void TouchDown()
    {
        if (CurrentState == ScrollState.Hidden)
            return;
        CurrentState = ScrollState.Handle;
        swipeDetect.TouchDown();
    }

    // A panel that was closed under the finger stays closed.
    private void TouchUp()
    {
        if (CurrentState != ScrollState.Handle)
            return;

        if (Position < TWhenNeedHide)
            AutoClose();
        else
            AutoOpen();
        swipeDetect.TouchUp();
    }
}
