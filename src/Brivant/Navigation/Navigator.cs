/*
 * Moves the app between the work area and its pages as a small state machine. Pages open from the
 * work area through LeaveWorkArea and close through ReturnToWorkArea; editing is the exception, a
 * second level that is entered from a viewed flow and returns to it. Both helpers check the state
 * first and answer whether they acted, and their callers touch the top bar only on true. The bar's
 * two buttons and the back key end in the same closing methods, after any open pop-up has had its
 * turn.
 */
using Brivant.Data;
using Brivant.Flows;
using Brivant.Kit;
using Brivant.Settings;
using Brivant.Statistics;
using Brivant.Toolkit;
using static Brivant.Kit.AppMessagesConst;

namespace Brivant.Navigation;

/// <summary>
/// The only way from one page to another. Each operation changes <see cref="State"/>, queues the matching transition and sets the
/// top bar's layout together, and does nothing in a state that it does not start from, so the bar and the page always agree.
/// </summary>
public sealed class Navigator : IPageNavigator
{
    private readonly AppBar bar;
    /// <summary>
    /// Set by OpenViewFlowMode and read only while a flow is viewed or edited, hence no null check.
    /// </summary>
    private Flow viewedFlow = null!;

    public Navigator()
    {
        // The bar comes first, because the setter of State writes to it.
        bar = new AppBar(RightButton, BackArrow);
        State = MenuButtonState.Normal;
        Stage.Shared<SpokenTitle>().Title = SpokenTitleOfPage;
    }

    // The title that the top bar shows for the page: the project's name on the work area, the task's on its own pages.
    private string SpokenTitleOfPage() => State switch
    {
        MenuButtonState.Normal => AppData.GetCurrentGroup().Name,
        MenuButtonState.CreateFlow => TextLocalization.GetLocalization(TextKeysHolder.AddTask),
        MenuButtonState.ViewFlow or MenuButtonState.EditFlow => viewedFlow.Name,
        _ => bar.PageTitle,
    };

    public MenuButtonState State
    {
        get;
        private set
        {
            field = value;
            bar.TitleEditable = value == MenuButtonState.Normal;
        }
    }

    IFlowForm IPageNavigator.Form => Form;

    private FlowFormInputs Form => bar.Form;

    private static PageTransition Transition => PageTransition.Instance;

    // Leaving a page gives the focus back to what opened it, however the page is left.
    private static Focus Focus => Stage.Current.Input.Focus;

    /// <summary>
    /// Answers whether the page was opened: false at the task limit, where a tip opens at the
    /// origin instead, and false away from the work area, where nothing happens.
    /// </summary>
    public bool OpenCreateFlowMode(Node origin, bool afterTransition = false)
    {
        if (State == MenuButtonState.Normal && AppData.GetCurrentGroup().Flows.Length >= FlowGroup.MaxCountOfFlows)
        {
            Areas.Of<TipModule>().Open(origin.CanvasPosition, TipSession.TaskLimit);
            return false;
        }

        if (!LeaveWorkArea(MenuButtonState.CreateFlow, Areas.Of<CreateTaskArea>(), MenuButtonToClose))
            return false;

        Form.StartNewSession("", iconId: 0, colorId: 0, autoScroll: true);
        // The page starts to open at once in either case; only the bar's create layout can wait
        // for the transition.
        if (afterTransition)
            Transition.AddAction(ShowCreateLayout);
        else
            ShowCreateLayout();
        return true;
    }

    public void CloseCreateFlowMode()
    {
        if (ReturnToWorkArea(MenuButtonState.CreateFlow, Areas.Of<CreateTaskArea>(), MenuButtonFromClose))
            bar.HideCreateLayout();
    }

    /// <summary>
    /// Checks the state itself, although OpenViewMode does so too: otherwise a refused call would
    /// still queue the new flow and replace the viewed one.
    /// </summary>
    public void OpenViewFlowMode(Flow flow)
    {
        if (State != MenuButtonState.Normal)
            return;

        // Queued, since the page may still be on its way out with another flow.
        Transition.AddAction(() => Areas.Of<FlowViewArea>().SetupCurrentFlow(flow));
        // No title key, since the title is the flow's own name, set in the next line.
        OpenViewMode(MenuButtonState.ViewFlow, Areas.Of<FlowViewArea>(), MenuButtonToEdit, titleKey: null);
        (viewedFlow, bar.PageTitle) = (flow, flow.Name);
    }

    public void OpenStatisticsMode() =>
        OpenViewMode(MenuButtonState.Statistics, Areas.Of<StatisticsArea>(), MenuButtonToEmpty, TextKeysHolder.Activity);

    public void OpenCalendarMode() =>
        OpenViewMode(MenuButtonState.Calendar, Areas.Of<DaysMarkerArea>(), CloseButtonToEmpty, TextKeysHolder.Plumora);

    public void OpenSettingsMode() =>
        OpenViewMode(MenuButtonState.Settings, Areas.Of<SettingsArea>(), CloseButtonToEmpty, TextKeysHolder.SettingsName);

    public void OpenAboutCalendar() => Areas.Of<ViewAboutPlumora>().Open();

    public void CloseFromFlowViewArea() => CloseViewModeState(MenuButtonState.ViewFlow, Areas.Of<FlowViewArea>(), MenuButtonFromEdit);

    /// <summary>Closes the side menu if it is open or opening, and answers whether it was.</summary>
    public bool TryCloseMenu()
    {
        if (State != MenuButtonState.Normal || !Areas.Of<MenuArea>().IsOpen)
            return false;
        Areas.Of<MenuArea>().Close();
        return true;
    }

    /// <summary>Leaves the current page, and answers false on the work area.</summary>
    public bool TryMoveBackByAreas()
    {
        // One level at a time: from editing it goes back to the viewed flow, and only a second
        // call reaches the work area.
        switch (State)
        {
            case MenuButtonState.Normal:
                return false;
            case MenuButtonState.CreateFlow:
                CloseCreateFlowMode();
                break;
            case MenuButtonState.ViewFlow:
                CloseFromFlowViewArea();
                break;
            case MenuButtonState.EditFlow:
                CloseEditFlowMode();
                break;
            case MenuButtonState.Statistics:
                CloseViewModeState(State, Areas.Of<StatisticsArea>(), MenuButtonFromEmpty);
                break;
            case MenuButtonState.Calendar:
                CloseViewModeState(State, Areas.Of<DaysMarkerArea>(), MenuButtonFromEmpty);
                break;
            case MenuButtonState.Settings:
                CloseViewModeState(State, Areas.Of<SettingsArea>(), MenuButtonFromEmpty);
                break;
        }

        return true;
    }

    /// <summary>
    /// An open pop-up takes the press, even if it then refuses to close. Otherwise the state
    /// decides: the menu, editing, or a step back. On the statistics, calendar and settings pages
    /// the press does nothing.
    /// </summary>
    private void RightButton()
    {
        if (ActionsQueue.Instance.InvokeLastAction())
            return;

        switch (State)
        {
            case MenuButtonState.Normal:
                Areas.Of<MenuArea>().Toggle();
                break;
            case MenuButtonState.ViewFlow:
                EnterToEditFlowMode();
                break;
            case MenuButtonState.CreateFlow or MenuButtonState.EditFlow:
                TryMoveBackByAreas();
                break;
        }
    }

    private void BackArrow()
    {
        if (!ActionsQueue.Instance.InvokeLastAction())
            TryMoveBackByAreas();
    }

    /// <summary>
    /// When queued, this may run after the page has been left again, so it checks the state to keep
    /// the create layout off another page's bar.
    /// </summary>
    private void ShowCreateLayout()
    {
        if (State == MenuButtonState.CreateFlow)
            bar.ShowCreateLayout();
    }

    /// <summary>
    /// Does not check the state; its one caller, RightButton, gets here only from ViewFlow. It
    /// remembers the focus a second time, on top of the one from the work area, and
    /// CloseEditFlowMode gives that one back.
    /// </summary>
    private void EnterToEditFlowMode()
    {
        State = MenuButtonState.EditFlow;
        Focus.Remember();
        MainMessenger.SendMessage(EditToClose);
        bar.ShowEditLayout(viewedFlow.Name, viewedFlow.Icon, viewedFlow.Color);
        Areas.Of<EditFlowArea>().SetupCurrentFlow(viewedFlow);
        Transition.OpenPageInsideSecond(Areas.Of<FlowViewArea>(), Areas.Of<EditFlowArea>());
    }

    // There is no cancel: leaving applies the edits.
    private void CloseEditFlowMode()
    {
        // Has to precede UpdateFlow, so that a choice still on its way from a pop-up is delivered
        // before the edits are applied.
        PopUpModule.DeliverPendingResults();
        State = MenuButtonState.ViewFlow;
        Focus.GiveBack();
        MainMessenger.SendMessage(CloseToEdit);
        bar.HideEditLayout();
        Areas.Of<EditFlowArea>().UpdateFlow();
        // Read after UpdateFlow, so that a changed name reaches the title.
        bar.PageTitle = viewedFlow.Name;
        Transition.OpenPageInsideSecond(Areas.Of<EditFlowArea>(), Areas.Of<FlowViewArea>());
    }

    private void OpenViewMode(MenuButtonState state, IPage page, string buttonMessage, string? titleKey)
    {
        if (LeaveWorkArea(state, page, buttonMessage))
            bar.ShowPageLayout(titleKey);
    }

    private void CloseViewModeState(MenuButtonState state, IPage page, string buttonMessage)
    {
        if (ReturnToWorkArea(state, page, buttonMessage))
            bar.HidePageLayout();
    }

    /// <summary>
    /// The state check also stops a second tap: the first has already set the new state, so the
    /// second gets false and queues no page. Pending pop-up results are delivered while the state
    /// is still Normal.
    /// </summary>
    private bool LeaveWorkArea(MenuButtonState state, IPage page, string buttonMessage)
    {
        if (State != MenuButtonState.Normal)
            return false;
        PopUpModule.DeliverPendingResults();
        State = state;
        Focus.Remember();
        Transition.OpenPageFromWorkArea(page);
        MainMessenger.SendMessage(buttonMessage);
        return true;
    }

    /// <summary>
    /// The state names the page that the caller means to close, so a late call for a page already
    /// left changes nothing. Its GiveBack answers the Remember in LeaveWorkArea; the two must stay
    /// paired.
    /// </summary>
    private bool ReturnToWorkArea(MenuButtonState state, IPage page, string buttonMessage)
    {
        if (State != state)
            return false;
        PopUpModule.DeliverPendingResults();
        State = MenuButtonState.Normal;
        Focus.GiveBack();
        Transition.ClosePageToWorkArea(page);
        MainMessenger.SendMessage(buttonMessage);
        return true;
    }
}
