using Brivant.Kit;
using Brivant.Toolkit;

namespace Brivant.Navigation;

/// <summary>
/// One group of the side menu. While the menu opens each group trails it by its own factor, so they arrive one after the other;
/// they leave together. Only the group that is held, or all when the dimmed screen is, can be pulled further than open.
/// </summary>
internal sealed class ButtonItem
{
    private const float PressedScale = 1.05f;
    private const float PressSpeed = 0.2f;
    private const float Half = 0.5f;

    private readonly Node group;
    private readonly Vector2 basePosition;
    private readonly Vector2 targetPosition;
    private readonly float markerAnimationDelay;
    private readonly RectTransformSync press;
    private float localMarker;
    private bool touched;
    private bool blackoutTouched;

    public ButtonItem(Node group, float shift, float markerAnimationDelay, Node blackout)
    {
        (this.group, this.markerAnimationDelay) = (group, markerAnimationDelay);
        basePosition = group.Position;
        targetPosition = basePosition - new Vector2(shift, 0);
        press = new RectTransformSync(group[Part.Plate], PressSpeed) { TargetScale = PressedScale }.Attach();
        blackout.On(PointerEvent.Down, () => blackoutTouched = true);
        blackout.On(PointerEvent.Up, () => blackoutTouched = false);
        MainMessenger.AddMember(CleanWork, AppMessagesConst.MenuStartedShow);
    }

    public bool Holds(Node entry) => entry.IsWithin(group);

    public void AddHandle(Node handle)
    {
        handle.On(PointerEvent.Down, () => SetupTouched(true));
        handle.On(PointerEvent.Up, () => SetupTouched(false));
    }

    public void SetMarkerPosition(float marker)
    {
        var linear = Vector2.Lerp(basePosition, targetPosition, marker);
        bool rising = marker >= localMarker, pulledOut = group.X < targetPosition.X, free = !touched && !blackoutTouched;
        var (goal, share) = marker switch
        {
            // The slide ends on exactly 1, and so does the group.
            1 when free => (targetPosition, 1),
            > 1 when free && !pulledOut => (targetPosition, Half),
            >= 1 when touched == rising => (linear, Half),
            >= 1 when pulledOut && rising => (linear, markerAnimationDelay * Half),
            _ when rising || (pulledOut && marker >= 1) => (linear, markerAnimationDelay),
            _ => (linear, 1f),
        };
        group.Position = Vector2.Lerp(group.Position, goal, share);
        localMarker = marker;
    }

    private void SetupTouched(bool down)
    {
        touched = down;
        press.SetTByDynamic(down ? 0 : 1);
    }

    private void CleanWork() => (localMarker, group.Position) = (0, Vector2.Zero);
}
