using Brivant.Kit;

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
        var areas = AreasLocator.Instance;
        if (ActionsQueue.Instance.InvokeLastAction())
            return;

        if (areas.TrackArea.HasSession)
            areas.TrackArea.Close();
        else if (!areas.Navigator.TryCloseMenu() && !areas.Navigator.TryMoveBackByAreas())
            Platform.Current.Device.MoveToBackground();
    }
}
