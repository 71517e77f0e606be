using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Kit.AppMessagesConst;

namespace Brivant.Navigation;

public enum MenuButtonState
{
    /// <summary>The work area.</summary>
    Normal,
    CreateFlow,
    ViewFlow,
    EditFlow,
    Statistics,

    /// <summary>The day markers.</summary>
    Calendar,
    Settings,
}

/// <summary>
/// The only way from one page to another. Each operation changes <see cref="State"/>, queues the matching transition and sets the
/// top bar's layout together, and does nothing in a state that it does not start from, so the bar and the page always agree.
/// </summary>
public sealed class Navigator
{
    private readonly AppBar bar;
    private Flow viewedFlow = null!;

    public Navigator()
    {
        bar = new AppBar(RightButton, BackArrow);
        State = MenuButtonState.Normal;
    }

    public MenuButtonState State
    {
        get;
        private set
        {
            field = value;
            bar.TitleEditable = value == MenuButtonState.Normal;
        }
    }

    /// <summary>The name and the icon in the top bar while a flow is created or edited.</summary>
    public FlowFormInputs Form => bar.Form;

    private static AreasLocator Areas => AreasLocator.Instance;

    private static PageTransition Transition => PageTransition.Instance;

    /// <summary>Opens the page for a new flow or, when the project is full, the tip that says so.</summary>
    /// <param name="origin">What was pressed; the tip grows from there.</param>
    /// <param name="afterTransition">The bar changes only once the page is there, as it does behind the closing menu.</param>
    /// <returns>Whether the page opens.</returns>
    public bool OpenCreateFlowMode(Node origin, bool afterTransition = false)
    {
        if (State == MenuButtonState.Normal && AppData.GetCurrentGroup().Flows.Length >= FlowGroup.MaxCountOfFlows)
        {
            Areas.TipModule.Open(origin.CanvasPosition, TipSession.TaskLimit);
            return false;
        }

        if (!LeaveWorkArea(MenuButtonState.CreateFlow, Areas.CreateTaskArea, MenuButtonToClose))
            return false;

        Form.StartNewSession("", iconId: 0, colorId: 0, autoScroll: true);
        if (afterTransition)
            Transition.AddAction(ShowCreateLayout);
        else
            ShowCreateLayout();
        return true;
    }

    /// <summary>Leaves the page for a new flow, whether or not one was created.</summary>
    public void CloseCreateFlowMode()
    {
        if (ReturnToWorkArea(MenuButtonState.CreateFlow, Areas.CreateTaskArea, MenuButtonFromClose))
            bar.HideCreateLayout();
    }

    public void OpenViewFlowMode(Flow flow)
    {
        if (State != MenuButtonState.Normal)
            return;

        // Queued, since the page may still be on its way out with another flow.
        Transition.AddAction(() => Areas.FlowViewArea.SetupCurrentFlow(flow));
        OpenViewMode(MenuButtonState.ViewFlow, Areas.FlowViewArea, MenuButtonToEdit, titleKey: null);
        (viewedFlow, bar.PageTitle) = (flow, flow.Name);
    }

    public void OpenStatisticsMode() =>
        OpenViewMode(MenuButtonState.Statistics, Areas.StatisticsArea, MenuButtonToEmpty, TextKeysHolder.Activity);

    public void OpenCalendarMode() =>
        OpenViewMode(MenuButtonState.Calendar, Areas.DaysMarkerArea, CloseButtonToEmpty, TextKeysHolder.Plumora);

    public void OpenSettingsMode() =>
        OpenViewMode(MenuButtonState.Settings, Areas.SettingsArea, CloseButtonToEmpty, TextKeysHolder.SettingsName);

    /// <summary>Shows the text about the calendar over whatever page is open; it closes back to that page.</summary>
    public void OpenAboutCalendar() => Areas.ViewAboutPlumora.Open();

    public void CloseFromFlowViewArea() => CloseViewModeState(MenuButtonState.ViewFlow, Areas.FlowViewArea, MenuButtonFromEdit);

    /// <summary>Closes the side menu if it is open or opening, and answers whether it was.</summary>
    public bool TryCloseMenu()
    {
        if (State != MenuButtonState.Normal || !Areas.MenuArea.IsOpen)
            return false;
        Areas.MenuArea.Close();
        return true;
    }

    /// <summary>Leaves the current page, and answers false on the work area.</summary>
    public bool TryMoveBackByAreas()
    {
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
                CloseViewModeState(State, Areas.StatisticsArea, MenuButtonFromEmpty);
                break;
            case MenuButtonState.Calendar:
                CloseViewModeState(State, Areas.DaysMarkerArea, MenuButtonFromEmpty);
                break;
            case MenuButtonState.Settings:
                CloseViewModeState(State, Areas.SettingsArea, MenuButtonFromEmpty);
                break;
        }

        return true;
    }

    private void RightButton()
    {
        if (ActionsQueue.Instance.InvokeLastAction())
            return;

        switch (State)
        {
            case MenuButtonState.Normal:
                Areas.MenuArea.Toggle();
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

    private void ShowCreateLayout()
    {
        if (State == MenuButtonState.CreateFlow)
            bar.ShowCreateLayout();
    }

    private void EnterToEditFlowMode()
    {
        State = MenuButtonState.EditFlow;
        MainMessenger.SendMessage(EditToClose);
        bar.ShowEditLayout(viewedFlow.Name, viewedFlow.Icon, viewedFlow.Color);
        Areas.EditFlowArea.SetupCurrentFlow(viewedFlow);
        Transition.OpenPageInsideSecond(Areas.FlowViewArea, Areas.EditFlowArea);
    }

    // There is no cancel: leaving applies the edits.
    private void CloseEditFlowMode()
    {
        PopUpModule.DeliverPendingResults();
        State = MenuButtonState.ViewFlow;
        MainMessenger.SendMessage(CloseToEdit);
        bar.HideEditLayout();
        Areas.EditFlowArea.UpdateFlow();
        bar.PageTitle = viewedFlow.Name;
        Transition.OpenPageInsideSecond(Areas.EditFlowArea, Areas.FlowViewArea);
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

    private bool LeaveWorkArea(MenuButtonState state, IPage page, string buttonMessage)
    {
        if (State != MenuButtonState.Normal)
            return false;
        PopUpModule.DeliverPendingResults();
        State = state;
        Transition.OpenPageFromWorkArea(page);
        MainMessenger.SendMessage(buttonMessage);
        return true;
    }

    private bool ReturnToWorkArea(MenuButtonState state, IPage page, string buttonMessage)
    {
        if (State != state)
            return false;
        PopUpModule.DeliverPendingResults();
        State = MenuButtonState.Normal;
        Transition.ClosePageToWorkArea(page);
        MainMessenger.SendMessage(buttonMessage);
        return true;
    }
}
