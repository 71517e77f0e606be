/*
 * Builds the side menu and ties its slide to the page navigation. The constructor wires each
 * entry's touch handle to the scroll, to the group that holds the entry and to an action. While
 * the menu moves, the scroll reports its position to SetupPositionByT, which dims the screen and
 * places the groups. Choosing an entry goes through the Navigator or the tutorial and then Leave,
 * which shuts off input before closing; Open must turn it on again.
 */
using Brivant.Data;
using Brivant.Kit;
using Brivant.Settings;
using Brivant.Toolkit;

namespace Brivant.Navigation;

/// <summary>The side menu of the work area. Its entries work only while it is fully open.</summary>
public sealed class MenuArea
{
    /// <summary>
    /// Added to the menu's width of 430, this makes a slide of 520: past the 70 that the template
    /// leaves beside the screen, and 20 further in.
    /// </summary>
    private const float ButtonsShift = 90;
    /// <summary>
    /// How far the position may be from 1 for a click to count: 0.995 passes, 0.98 and a pulled-out
    /// 1.02 do not.
    /// </summary>
    private const float FullyOpen = 0.01f;
    private const float AlphaAtLimit = 0.5f;

    private readonly Node menu;
    private readonly Node addFlow;
    private readonly ScreenBlackout screenBlackout;
    private readonly ButtonItem[] buttonItems;
    private readonly MenuAreaScroll scroll;

    public MenuArea()
    {
        screenBlackout = new ScreenBlackout("Menu Blackout", MainCanvas.SideMenu, AppMessagesConst.BlackoutMenuClicked);
        menu = MainCanvas.SideMenu.Add(SceneResources.Get(MenuTemplates.Menu)).Inactive();
        menu[MenuTemplates.ButtonOther].Active = TutorialInfo.ShowInMenu();
        addFlow = menu[MenuTemplates.ButtonMain][Part.Plate][MenuTemplates.AddFlow];
        scroll = new MenuAreaScroll(screenBlackout.Node, SetupPositionByT, AnnounceHidden).Attach();

        float shift = menu.Width + ButtonsShift;
        // The delay is the share of the remaining way that a group covers per update while
        // opening. With all at 0 and a linear place of -260, one update puts them at -260, -130
        // and -65. These must exist before AddEntry runs, which searches them.
        buttonItems =
        [
            new(menu[MenuTemplates.ButtonMain], shift, markerAnimationDelay: 1, screenBlackout.Node),
            new(menu[MenuTemplates.ButtonSettings], shift, markerAnimationDelay: 0.5f, screenBlackout.Node),
            new(menu[MenuTemplates.ButtonOther], shift, markerAnimationDelay: 0.25f, screenBlackout.Node),
        ];

        AddEntry(addFlow, TouchedToAddFlow);
        AddEntry(menu[MenuTemplates.ButtonMain][Part.Plate][MenuTemplates.DaysMarker], () => OpenPage(Navigator.OpenCalendarMode));
        AddEntry(menu[MenuTemplates.ButtonSettings][Part.Plate][MenuTemplates.Settings], () => OpenPage(Navigator.OpenSettingsMode));
        AddEntry(menu[MenuTemplates.ButtonOther][Part.Plate][MenuTemplates.Other],
            () => OpenPage(Areas.Of<Tutorial>().Open));
    }

    /// <summary>It is open or opening, and not being dragged.</summary>
    public bool IsOpen => scroll.CurrentState is ScrollState.Shown or ScrollState.ToShow;

    private static Navigator Navigator => Areas.Of<Navigator>();

    /// <summary>
    /// A menu under the user's finger is left alone; one that is closing opens again.
    /// </summary>
    public void Toggle()
    {
        if (IsOpen)
            Close();
        else if (scroll.CurrentState != ScrollState.Handle)
            Open();
    }

    public void Close()
    {
        scroll.AutoClose();
        Stage.Current.Input.Focus.Let(menu);
        if (Navigator.State == MenuButtonState.Normal)
            MainMessenger.SendMessage(AppMessagesConst.MenuButtonFromClose);
    }

    // The button's icon follows the page that is shown by now, whichever way the menu was closed.
    private static void AnnounceHidden() => MainMessenger.SendMessage(Navigator.State switch
    {
        MenuButtonState.Normal => AppMessagesConst.MenuButtonFromClose,
        MenuButtonState.CreateFlow => AppMessagesConst.CloseButtonToMainClose,
        _ => null,
    });

    private void Open()
    {
        ActualizeState();
        // Leave switches this off when an entry is chosen, so without this line the menu would
        // open dead the next time.
        MainCanvas.SideMenu.Interactive = true;
        scroll.AutoOpen();
        Stage.Current.Input.Focus.Hold(menu);
        MainMessenger.SendMessage(AppMessagesConst.BlackoutTrackClicked);
        // Each ButtonItem listens for this and resets its marker to 0, so that the new slide
        // counts as rising.
        MainMessenger.SendMessage(AppMessagesConst.MenuStartedShow);
        MainMessenger.SendMessage(AppMessagesConst.MenuButtonToClose);
    }

    private void ActualizeState()
    {
        int count = AppData.GetCurrentGroup().Flows.Length;
        addFlow[MenuTemplates.Count].Label.Text = $"{count}/{FlowGroup.MaxCountOfFlows}";
        // This changes only the look: at the limit the entry still takes clicks, and the
        // Navigator's answer decides in TouchedToAddFlow.
        addFlow[Part.Name].Opacity = addFlow[Part.Icon].Opacity = count < FlowGroup.MaxCountOfFlows ? 1 : AlphaAtLimit;
    }

    /// <summary>
    /// The entry must lie within one of the groups, or First throws.
    /// </summary>
    private void AddEntry(Node entry, Action touched)
    {
        var handle = entry[Part.Handle];
        scroll.AddHandle(handle);
        buttonItems.First(item => item.Holds(entry)).AddHandle(handle);
        handle.On(PointerEvent.Click, () =>
        {
            // IsOpen is already true while the menu slides in, so the position has to be checked
            // as well.
            if (IsOpen && Math.Abs(scroll.Position - 1) < FullyOpen)
                touched();
        });
    }

    private void SetupPositionByT(float t)
    {
        screenBlackout.SetState(t);
        menu.Active = t > 0;
        foreach (var item in buttonItems)
            item.SetMarkerPosition(t);

        // It may have been caught while closing, and pulled open again.
        if (scroll.CurrentState == ScrollState.Shown)
            MainMessenger.SendMessage(AppMessagesConst.MenuButtonToClose);
    }

    private void TouchedToAddFlow()
    {
        // On false the menu stays open, as no page has taken its place.
        if (Navigator.OpenCreateFlowMode(addFlow[Part.Name], afterTransition: true))
            Leave();
    }

    private void OpenPage(Action open)
    {
        // The page opens first because Close reads the Navigator's state, and sends the menu
        // icon's message only if that is still Normal.
        open();
        Leave();
    }

    // Once an entry is chosen, the menu cannot be caught and pulled back over the new page.
    private void Leave()
    {
        MainCanvas.SideMenu.Interactive = false;
        Close();
    }
}
