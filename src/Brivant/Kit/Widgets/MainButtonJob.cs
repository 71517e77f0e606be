using Brivant.Toolkit;

namespace Brivant.Kit;

/// <summary>
/// How a button is pressed: it fires when the pointer is released on it, or by itself after a long hold during which it grows. It
/// gives the press up when the pointer leaves it or the page scrolls.
/// </summary>
public sealed class MainButtonJob : IBehaviorSync
{
    private const float ScaleTransformSpeed = 0.4f;
    private const float GrownScale = 1.1f;
    private const float ProcessSpeed = 0.025f;
    private const float ProcessSleep = 0.7f;

    private readonly RectTransformSync rectTransformSync;
    private readonly Action touchedAction;
    private readonly Node handle;
    private float pressedTimer;
    private bool active = true;

    /// <summary>Makes a button that is ready to be pressed.</summary>
    /// <param name="rect">What grows.</param>
    /// <param name="handle">What takes the pointer.</param>
    /// <param name="anchorKey">The anchor under which it runs; none for every frame.</param>
    public MainButtonJob(Node rect, Action touchedAction, Node handle, int? anchorKey = null)
    {
        (this.touchedAction, this.handle) = (touchedAction, handle);
        handle.On(PointerEvent.Down, TouchDown);
        handle.On(PointerEvent.Up, TouchUp);
        handle.On(PointerEvent.Click, () => FinishTransition(success: true));
        handle.On(PointerEvent.Exit, () => FinishTransition(success: false));
        this.Attach(anchorKey);
        rectTransformSync = new RectTransformSync(rect, ScaleTransformSpeed) { TargetScale = GrownScale }.Attach(anchorKey);
    }

    /// <summary>The scale to which it grows.</summary>
    public float SimulateWaveScale
    {
        init => rectTransformSync.TargetScale = value;
    }

    /// <summary>Runs when a hold has lasted long enough, just before the button fires by itself.</summary>
    public Action? HeldAction { get; init; }

    /// <summary>A press is under way.</summary>
    public bool Touched { get; private set; }

    public void Reactivate()
    {
        if (active)
            return;
        active = true;
        handle.Focusable = true;
        rectTransformSync.SetT(1);
    }

    /// <summary>Gives up any press, and takes none, nor the focus, until it is reactivated.</summary>
    public void Deactivate()
    {
        active = false;
        handle.Focusable = false;
        FinishTransition(success: false);
    }

    /// <summary>A pulse without firing.</summary>
    public void SimulateWave() => rectTransformSync.Run(0, 1);

    public int? FramesUntilDue => Touched ? 0 : null;

    public void Update()
    {
        if (!Touched)
            return;

        pressedTimer += ProcessSpeed;
        rectTransformSync.SetT(1 - Math.Clamp((pressedTimer - ProcessSleep) / (1 - ProcessSleep), 0, 1));
        if (!ScrollHandler.AccessByScroll)
        {
            FinishTransition(success: false);
        }
        else if (pressedTimer >= 1)
        {
            HeldAction?.Invoke();
            FinishTransition(success: true);
        }
    }

    private void TouchDown() => (Touched, pressedTimer) = (active, 0);

    private void TouchUp()
    {
        if (!Touched)
            return;
        if (!ScrollHandler.AccessByScroll)
            FinishTransition(success: false);
        PageScroll.Instance.ResetInertia();
    }

    private void FinishTransition(bool success)
    {
        if (!Touched)
            return;
        Touched = false;
        rectTransformSync.SetTByDynamic(1);
        if (success)
            touchedAction();
    }
}
