using Brivant.Kit;
using Brivant.Work;

namespace Brivant.Navigation;

/// <summary>
/// Turns each press of a back key into one step back: the newest pop-up, the tracking panel, the menu, the page, the app.
/// Escape takes the same steps but the last: a desktop window does not hide itself on Escape.
/// </summary>
public sealed class AppStateInformer : Behaviour
{
    private bool backTouched;

    protected override int? FramesUntilDue =>
        backTouched == (Stage.Current.Input.IsHeld(Key.Back) || Stage.Current.Input.IsHeld(Key.Escape)) ? null : 0;

    protected override void OnFrame()
    {
        var input = Stage.Current.Input;
        bool back = input.IsHeld(Key.Back), held = back || input.IsHeld(Key.Escape);
        bool pressed = held && !backTouched;
        backTouched = held;
        if (pressed && Node.Interactive)
            BackButtonTouched(mayHide: back);
    }

    private static void BackButtonTouched(bool mayHide)
    {
        if (ActionsQueue.Instance.InvokeLastAction())
            return;

        if (Areas.Of<TrackArea>().HasSession)
            Areas.Of<TrackArea>().Close();
        else if (!Areas.Of<Navigator>().TryCloseMenu() && !Areas.Of<Navigator>().TryMoveBackByAreas() && mayHide)
            Platform.Current.Device.MoveToBackground();
    }
}
