using Brivant.Kit;
using Brivant.Work;

namespace Brivant.Navigation;

/// <summary>
/// Turns each press of a back key into one step back: the newest pop-up, the tracking panel, the menu, the page, the app.
/// </summary>
public sealed class AppStateInformer : Behaviour
{
    private bool backTouched;

    protected override void OnFrame()
    {
        var input = Stage.Current.Input;
        bool held = input.IsHeld(Key.Back) || input.IsHeld(Key.Menu) || input.IsHeld(Key.Home);
        bool pressed = held && !backTouched;
        backTouched = held;
        if (pressed && Node.Interactive)
            BackButtonTouched();
    }

    private static void BackButtonTouched()
    {
        if (ActionsQueue.Instance.InvokeLastAction())
            return;

        if (Areas.Of<TrackArea>().HasSession)
            Areas.Of<TrackArea>().Close();
        else if (!Areas.Of<Navigator>().TryCloseMenu() && !Areas.Of<Navigator>().TryMoveBackByAreas())
            Platform.Current.Device.MoveToBackground();
    }
}
