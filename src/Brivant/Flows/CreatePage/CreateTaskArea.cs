/*
 * Collects a new flow from the type rows, the reminders module and the top bar's form, and adds it
 * to the current group. UpdateContent starts each visit with a fresh choice and lays out the cards
 * and the button. A press on the button runs CreateFlow, which builds the flow only if the name
 * passes its check, and a short countdown then leads to Finish, which closes the page.
 */
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;

namespace Brivant.Flows;

/// <summary>The page for a new flow: its type, goal and reminders. Its name, icon and colour come from the top bar.</summary>
public sealed class CreateTaskArea : CardPage
{
    private const float Top = 170;
    private const float TypeCardSlide = Screen.Height + 673.5f;
    private const float RemindersY = -227;
    private const float ButtonOverlap = 10;
    private const float RoomBelowButton = 62.9f;
    private const int FramesToFinish = 7;
    private const int FinishVibration = 25;

    private readonly SlidingCard typeCard;
    private readonly SlidingCard remindersCard;
    private readonly SlidingButton createTaskDoneButton;
    private readonly ChooseTaskTypePart chooseTaskTypePart;
    private readonly IconColorCircles[] circles;
    private readonly FrameCountdown timerToFinish = new();

    public CreateTaskArea()
    {
        typeCard = Add(new SlidingCard(CreateTemplates.TypeCard, CreateTemplates.TypeCardHeight)
        {
            StartY = TypeCardSlide,
            ExitDistance = TypeCardSlide,
        });
        remindersCard = Add(new SlidingCard(CreateTemplates.RemindersCard, CreateTemplates.RemindersCardHeight)
        {
            StartY = -Top - Screen.Height,
        });
        createTaskDoneButton = Add(new SlidingButton(CreateTemplates.CreateButton, CreateFlow));
        chooseTaskTypePart = new ChooseTaskTypePart(typeCard.Content);
        circles = [new(typeCard.Content[Part.Content]), new(remindersCard.Content[Part.Content])];
    }

    public override void SetupToPool()
    {
        base.SetupToPool();
        ActionsAfterClose();
    }

    protected override float UpdateContent()
    {
        Array.ForEach(circles, picture => picture.UpdateColors());
        chooseTaskTypePart.SetupCountCurrentType();
        // The edit page uses the same module, so it has to be moved to this card, and a new
        // session keeps out the reminders of a flow edited before.
        Areas.Of<RemindersModule>().SetRemindersToPlace(remindersCard.Content, RemindersY);
        Areas.Of<RemindersModule>().SetupSession(new ReminderSession());

        // Y grows upwards, so adding the overlap lifts the button by 10. Its position must be set
        // before BottomSide is read for the end of the page.
        createTaskDoneButton.Position = Stack(Top, typeCard, remindersCard) + ButtonOverlap;
        return createTaskDoneButton.BottomSide - RoomBelowButton;
    }

    private static void Finish()
    {
        // A pop-up that was opened during the countdown must not stay behind over the work area.
        ActionsQueue.Instance.InvokeLastAction();
        Areas.Navigator.CloseCreateFlowMode();
        Vibration.Vibrate(FinishVibration);
    }

    private void CreateFlow()
    {
        // A press may outlast the page, which the back key closes.
        if (Areas.Navigator.State != MenuButtonState.CreateFlow)
            return;

        if (Areas.Navigator.Form.CheckEnteredNameOrSignal())
        {
            // The page stays open for the 7 frames of the countdown, when the state check above
            // would still let a second press through and add the flow twice.
            createTaskDoneButton.Job.Deactivate();
            SetupNewFlow();
            timerToFinish.Run(FramesToFinish, Finish);
        }

        // Runs for a refused name too, so that the press is answered either way.
        createTaskDoneButton.Job.SimulateWave();
    }

    /// <summary>
    /// The flow is in its group before the messages go out, so their receivers can find it there.
    /// </summary>
    private void SetupNewFlow()
    {
        BuildNewFlow();
        MainMessenger.SendMessage(AppMessagesConst.UpdateWorkAreaFlows);
        MainMessenger.SendMessage(AppMessagesConst.UpdateWorkAreaFlowsViewTrack);
    }

    private void BuildNewFlow()
    {
        // Comes before the goal and reminders are read, or a result that still waits in a pop-up
        // would miss the flow.
        PopUpModule.DeliverPendingResults();
        var flow = FlowCreator.CreateFlow();
        Areas.Navigator.Form.WriteFlowInputsTo(flow);
        flow.Type = chooseTaskTypePart.CurrentType;
        // Read before the flow is added, so the new one comes last: in a group of 3 flows it gets
        // 3.
        flow.Order = (byte)AppData.GetCurrentGroup().Flows.Length;
        // Stores the line of the wheel, which gives an amount only together with the flow's type.
        flow.GoalInt = chooseTaskTypePart.GetGoalOrigin();
        flow.DateStarted = VellDay.Today.VellDayToInt();
        flow.Reminders = Areas.Of<RemindersModule>().GetPackagedFlowData();
        FlowCreator.AddFlowToCurrentGroup(flow);
    }
}
