using Brivant.Kit;
using Brivant.Toolkit;

namespace Brivant.Navigation;

/// <summary>The side menu's slide. The dimmed screen is one of its handles, and a tap there closes it.</summary>
internal sealed class MenuAreaScroll : SlideScroll
{
    private static readonly SlideProperties Slide =
        new(Travel: new(-450, 0), JoinSpeed: 0.2f, HideBoost: 0.6f, DragSpeed: 0.5f, Motion.SwipeRight);

    private readonly HandleMotionSystem touchDetect;

    public MenuAreaScroll(Node blackout, Action<float> place, Action hidden)
        : base(Slide, AppMessagesConst.BlackoutMenuClicked, place, hidden)
    {
        touchDetect = new HandleMotionSystem(Motion.Touch, AutoClose);
        AddHandle(blackout);
        blackout.On(PointerEvent.Down, touchDetect.TouchDown);
        blackout.On(PointerEvent.Up, touchDetect.TouchUp);
    }

    protected override void OnDrag(Vector2 delta)
    {
        base.OnDrag(delta);
        touchDetect.AddMoveDelta(delta);
    }
}
