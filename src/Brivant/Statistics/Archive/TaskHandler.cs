/*
 * Turns the pointer events of the handle into at most one call of actionTouched for a press. Down
 * opens the press if mayPress allows it, Click or a full hold ends it through TouchUp, and Exit or
 * too much travel drops it. Update raises touchProcess during the hold and brings it back to 0
 * afterwards, and the image follows.
 */
using Brivant.Toolkit;

namespace Brivant.Statistics;

/// <summary>
/// The press on an archived flow. It acts on release, or by itself after a hold during which the picture rises. A press that
/// travels is a swipe, and does nothing here.
/// </summary>
internal sealed class TaskHandler : IBehaviorSync
{
    private const float TouchSpeed = 0.02f;
    private const float ReturnSpeed = 0.2f;
    private const float RiseStart = 0.3f;
    private const float Rise = 17;
    private const float MaxPressedDistance = 10;

    private readonly RectTransformSync rectTransformSync;
    private readonly Action actionTouched;
    /// <summary>
    /// Runs from 0 to just over 1 during a hold. Down doesn't reset it, so a press begun during the
    /// return goes on from what is left.
    /// </summary>
    private float touchProcess;
    private float pressedDistance;
    private bool touched;

    public TaskHandler(Node handle, Node image, Func<bool> mayPress, Action actionTouched)
    {
        this.actionTouched = actionTouched;
        rectTransformSync = new RectTransformSync(image, speed: 0) { TargetPosition = image.Position + new Vector2(0, Rise) };
        handle.On(PointerEvent.Down, () => (touched, pressedDistance) = (mayPress(), 0));
        handle.On(PointerEvent.Click, TouchUp);
        handle.On(PointerEvent.Exit, () => touched = false);
    }

    public int? FramesUntilDue => touched || touchProcess > 0 ? 0 : null;

    public void Update()
    {
        if (touched)
            Hold();

        if (!touched && touchProcess > 0)
        {
            touchProcess = Math.Max(0, touchProcess - ReturnSpeed);
            rectTransformSync.SetT(1 - touchProcess);
        }
    }

    private void Hold()
    {
        pressedDistance += Math.Abs(InputVS.DeltaMove.X) + Math.Abs(InputVS.DeltaMove.Y);
        if (pressedDistance >= MaxPressedDistance)
        {
            touched = false;
        }
        else if (touchProcess > 1)
        {
            TouchUp();
        }
        else
        {
            touchProcess += TouchSpeed;
            // T is 1 at rest and 0 at the full rise: a touchProcess of 0.3 gives 1, 0.65 gives 0.5
            // and 1 gives 0.
            rectTransformSync.SetT(1 - (touchProcess - RiseStart) / (1 - RiseStart));
        }
    }

    private void TouchUp()
    {
        // After a hold has acted, the Click of the release finds touched false and doesn't act a
        // second time.
        if (!touched)
            return;
        touched = false;
        actionTouched();
    }
}
