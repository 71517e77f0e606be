using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;

namespace Brivant.Flows;

/// <summary>The page of one flow. It has a view for a flow in progress, and one for a flow finished or at its goal.</summary>
public sealed class FlowViewArea : IPage
{
    private const int FramesToFinish = 10;

    private readonly FrameCountdown timerToFinish = new();
    private readonly ViewNormal viewNormal;
    private readonly ViewFinished viewFinished;
    private IPage activeView;

    public FlowViewArea()
    {
        activeView = viewNormal = new ViewNormal(this);
        viewFinished = new ViewFinished(this);
    }

    internal Flow CurrentFlow { get; private set; } = null!;

    /// <summary>The flow has reached its goal, rather than being finished by hand or not at all.</summary>
    internal bool ProgressCompleted { get; private set; }

    /// <summary>The page is shown, and the user has not asked to leave it.</summary>
    private static bool IsSettled => Areas.Navigator.State == MenuButtonState.ViewFlow && PageTransition.Instance.IsIdle;

    public void SetupCurrentFlow(Flow flow) => CurrentFlow = flow;

    // The view is chosen only here, while neither is on the page, so the one that came is always the one that leaves.
    public void SetupParents()
    {
        UpdateByCurrentFlow();
        activeView.SetupParents();
    }

    public void SetupToPage() => activeView.SetupToPage();

    public void SetupFromPage() => activeView.SetupFromPage();

    public void SetupToPool()
    {
        activeView.SetupToPool();
        CardPage.ActionsAfterClose();
    }

    /// <summary>
    /// Answers whether a button may act, which it may not on a view that is leaving. If so, it plays its wave and takes no
    /// further press until it is reactivated.
    /// </summary>
    internal bool TakePress(MainButtonJob button)
    {
        if (!IsSettled || timerToFinish.IsRunning)
            return false;
        button.Deactivate();
        button.SimulateWave();
        return true;
    }

    internal void MarkAsCompleted() => LeaveViewAndThen(MarkedAsCompleted);

    internal void MarkAsInProgress() => LeaveViewAndThen(MarkedAsInProgress);

    internal void ArchiveTask() => LeaveWithoutFlow(FlowCreator.ArchiveFlowInCurrentGroup);

    internal void RemoveTask() => LeaveWithoutFlow(FlowCreator.RemoveFlowInCurrentGroup);

    private void UpdateByCurrentFlow()
    {
        ProgressCompleted = EstimateFinishDate.CompletedProgress(CurrentFlow);
        activeView = ProgressCompleted || CurrentFlow.Finished ? viewFinished : viewNormal;
    }

    private void LeaveViewAndThen(Action action)
    {
        activeView.SetupFromPage();
        timerToFinish.Run(FramesToFinish, action);
    }

    private void MarkedAsCompleted() => SetFinished(true, VellDay.Today.VellDayToInt());

    private void MarkedAsInProgress() => SetFinished(false, date: 0);

    private void SetFinished(bool finished, int date)
    {
        (CurrentFlow.Finished, CurrentFlow.DateFinished) = (finished, date);

        // Back or Edit may have been pressed during the button's countdown. The other view then waits for the next visit.
        if (!IsSettled)
            return;
        SetupToPool();
        PageTransition.Instance.CurrentPage.Page.Y = 0;
        PageScroll.Instance.ResetInertia();
        SetupParents();
        SetupToPage();
    }

    private void LeaveWithoutFlow(Action<Flow> takeAway)
    {
        Areas.Navigator.CloseFromFlowViewArea();
        takeAway(CurrentFlow);
        MainMessenger.SendMessage(AppMessagesConst.UpdateWorkAreaFlows);
        MainMessenger.SendMessage(AppMessagesConst.UpdateWorkAreaFlowsViewTrack);
    }
}
