/*
 * Lays out the page of a flow in progress and handles its two buttons. UpdateContent fills the
 * cards from the current flow, stacks them, and hangs the buttons below. Completing goes straight
 * to FlowViewArea, while removing first asks in the AcceptModule. Both need TakePress to agree
 * before anything happens.
 */
using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Kit.Pieces;

namespace Brivant.Flows;

/// <summary>A flow in progress: four cards, and the buttons that complete and remove it.</summary>
internal sealed class ViewNormal : CardPage
{
    private const float Top = 207;
    private const float AboveDoneButton = 1.9f;
    private const float BelowDoneButton = 28.9f;
    private const float RemoveButtonOverlap = 10;
    private const float BelowRemoveButton = 62.9f;

    private readonly FlowViewArea flowViewArea;
    private readonly FlowCard[] cards;
    private readonly SlidingButton doneButton;
    private readonly SlidingButton removeButton;

    public ViewNormal(FlowViewArea flowViewArea)
    {
        this.flowViewArea = flowViewArea;
        cards = [Add(new PartProgress()), Add(new PartEstimate()), Add(new PartStatistics()), Add(new PartReminders())];
        doneButton = Add(new SlidingButton(DoneButton, Done));
        removeButton = Add(new SlidingButton(RemoveButton, OpenAccept));
    }

    protected override float UpdateContent()
    {
        foreach (var card in cards)
            card.UpdateInfo(flowViewArea.CurrentFlow);

        // The order matters: the remove button is placed from the done button's BottomSide, and
        // the returned bottom from the remove button's. The two buttons end up 18.9 apart, 28.9
        // less the overlap of 10.
        doneButton.Position = Stack(Top, cards) - AboveDoneButton;
        removeButton.Position = doneButton.BottomSide - BelowDoneButton + RemoveButtonOverlap;
        return removeButton.BottomSide - BelowRemoveButton;
    }

    private static Node DoneButton() =>
        MainButton("ViewFlow Mark Completed Button", TextKeysHolder.MarksAsCompleted).Hanging();

    private static Node RemoveButton() =>
        TextButton("ViewFlow Remove Button", TextKeysHolder.Remove, ColorTheme.ViewFlowAreaRemoveButton)
            .Hanging();

    private void Done()
    {
        if (flowViewArea.TakePress(doneButton.Job))
            flowViewArea.MarkAsCompleted();
    }

    private void OpenAccept()
    {
        if (!flowViewArea.TakePress(removeButton.Job))
            return;
        // TakePress has deactivated the button, so the dialog also receives Reactivate, which
        // makes it pressable again.
        Areas.Of<AcceptModule>().Open(removeButton.Node[Part.Name].CanvasPosition,
            new(TextLocalization.GetLocalization(TextKeysHolder.AcceptRemove), Remove, removeButton.Job.Reactivate));
    }

    /// <summary>
    /// RemoveTask does not send the view away as MarkAsCompleted does, so that is done here first.
    /// </summary>
    private void Remove()
    {
        SetupFromPage();
        flowViewArea.RemoveTask();
    }
}
