/*
 * Shows a flow that needs no more work, with a button that archives it and one that resumes it.
 * FlowViewArea decides when this view is used and sets ProgressCompleted before SetupParents, so
 * UpdateContent can rely on it. Both buttons first ask FlowViewArea.TakePress, then hand the
 * change to that class, which also swaps the views. One instance serves one flow after another, so
 * UpdateContent must restore whatever the last visit changed.
 */
using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Kit.Pieces;

namespace Brivant.Flows;

/// <summary>A flow that is finished or at its goal. It can be archived, and resumed if it was finished by hand.</summary>
internal sealed class ViewFinished : CardPage
{
    private const float BottomSide = -1.5f * Screen.Height;
    private const float ToProgressPosition = 397 - Screen.Height;
    private const float ToProgressFadeIn = 0.04f;
    private const float ToProgressFadeOut = 0.27f;

    private readonly FlowViewArea flowViewArea;
    private readonly PartMainFinished partMainFinished = new();
    private readonly Node toProgressButton;
    private readonly MainButtonJob toProgressJob;
    private readonly UIAlphaSync toProgressFade;
    private readonly ArchiveButton archiveButton;

    public ViewFinished(FlowViewArea flowViewArea)
    {
        this.flowViewArea = flowViewArea;
        toProgressButton = partMainFinished.Node.Add(SceneResources.Get(ToProgressButton));
        toProgressJob =
            new MainButtonJob(toProgressButton, Resume, toProgressButton[Part.Handle], AppSyncAnchors.FlowViewFinished);
        toProgressFade = new UIAlphaSync(ToProgressFadeIn, toProgressButton).Attach(AppSyncAnchors.FlowViewFinished);
        PageScroll.AddEventActions(toProgressButton[Part.Handle]);
        archiveButton = Add(new ArchiveButton(Archive));
    }

    /// <summary>
    /// The main part is not registered through Add as the archive button is, so this class moves it
    /// itself: onto the page here, and into the pool in SetupToPool.
    /// </summary>
    public override void SetupParents()
    {
        PageTransition.Instance.CurrentPage.AddContent(partMainFinished.Node.Inactive());
        base.SetupParents();
    }

    public override void SetupFromPage()
    {
        partMainFinished.Hide();
        toProgressFade.SetAlphaByDynamic(0, ToProgressFadeOut);
        base.SetupFromPage();
    }

    public override void SetupToPool()
    {
        PageTransition.Instance.PagePool.AddContent(partMainFinished.Node);
        base.SetupToPool();
    }

    protected override float UpdateContent()
    {
        partMainFinished.UpdateInfo(flowViewArea.CurrentFlow, flowViewArea.ProgressCompleted);
        // FlowViewArea would choose this view again for a flow at its goal, even with Finished
        // cleared, so resuming is offered only below the goal.
        toProgressButton.Active = !flowViewArea.ProgressCompleted;
        toProgressFade.Run(0, 1, ToProgressFadeIn);
        // TakePress deactivates the job when a press is accepted. Without this the button would
        // stay dead on the next visit.
        toProgressJob.Reactivate();
        return BottomSide;
    }

    private static Node ToProgressButton() =>
        TextButton("ViewFlow To Progress Button", TextKeysHolder.BackToProgress, ColorTheme.SecondaryColorP1)
            .Up(ToProgressPosition);

    private void Resume()
    {
        if (flowViewArea.TakePress(toProgressJob))
            flowViewArea.MarkAsInProgress();
    }

    private void Archive()
    {
        if (flowViewArea.TakePress(archiveButton.Job))
            flowViewArea.ArchiveTask();
    }
}
