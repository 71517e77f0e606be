using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Flows;

/// <summary>The page that changes a flow's goal and reminders, while the top bar changes its name, icon and colour.</summary>
public sealed class EditFlowArea : CardPage
{
    private const float Top = 170;
    private const float CardHeight = 1687;
    private const float ContentY = CardHeight / 2 - 477;
    private const float ContentHeight = 40;
    private const float GoalY = ContentY - ContentHeight / 2 - 177;
    private const float RemindersY = -395;

    private readonly SlidingCard updateFlowPart;
    private readonly ChooseGoalPartJob chooseGoalPartJob;
    private readonly IconColorCircles circles;
    private Flow currentFlow = null!;

    public EditFlowArea()
    {
        updateFlowPart = Add(new SlidingCard(Template, CardHeight) { StartY = 2 * (Top + Screen.Height) });
        chooseGoalPartJob = new ChooseGoalPartJob(updateFlowPart.Content[TypeRow.RowName]);
        circles = new IconColorCircles(updateFlowPart.Content[Part.Content]);
    }

    /// <summary>Fills the page now and not when it appears, since it can be left before that.</summary>
    public void SetupCurrentFlow(Flow flow)
    {
        currentFlow = flow;
        chooseGoalPartJob.UpdateTrackType(flow);
        Areas.Of<RemindersModule>().SetupSession(new ReminderSession(flow.Reminders));
    }

    /// <summary>Writes the edits into the flow. A name is stored as it is, also an empty one.</summary>
    public void UpdateFlow()
    {
        currentFlow.GoalInt = chooseGoalPartJob.GetGoal();
        Areas.Navigator.Form.WriteFlowInputsTo(currentFlow);
        var reminders = Areas.Of<RemindersModule>().GetPackagedFlowData();
        if (reminders.Count > 0 || currentFlow.Reminders is not null)
            currentFlow.Reminders = reminders;
        MainMessenger<int>.SendMessage(AppMessagesConst.FlowUpdated, currentFlow.Id);
    }

    protected override float UpdateContent()
    {
        circles.UpdateColors();
        chooseGoalPartJob.AnimateGoalUpdate();
        Areas.Of<RemindersModule>().SetRemindersToPlace(updateFlowPart.Content, RemindersY);
        return Stack(Top, updateFlowPart);
    }

    private static Node Template() => Group("EditFlow Content",
        HeadPicture(MaterialIconKind.BullseyeArrow, diameter: 190).Up(ContentY + 72),
        CreateTemplates.Title(TextKeysHolder.EditFlowTitleGoal).Up(GoalY + 118),
        TypeRow.Template().Up(GoalY),
        CreateTemplates.Title(TextKeysHolder.CreateFlowTitleReminders).Up(GoalY - 128));
}
