using Brivant.Data;
using Brivant.Kit;

namespace Brivant.Flows;

/// <summary>The goal card of the edit page. The type is only shown; a press sets the goal.</summary>
internal sealed class ChooseGoalPartJob
{
    private const float NewGoalSpeed = 0.04f;

    private readonly TypeRow row;

    public ChooseGoalPartJob(Node view)
    {
        row = new TypeRow(view, NewGoalSpeed);
        TypeRow.Colors(view, speed: 1).SetColor(1);
        view[TypeRow.IconBackground].Scaled(TypeRow.ChosenIconScale);
        _ = new MainButtonJob(view[TypeRow.Goal], TouchedAction, view[Part.Handler]);
        PageScroll.AddEventActions(view[Part.Handler]);
    }

    public void UpdateTrackType(Flow flow) => row.UpdateView(flow.Type, flow.GoalInt);

    public void AnimateGoalUpdate() => row.AnimateGoalUpdate();

    /// <summary>The line of the goal wheel: the flow's own, until another is chosen.</summary>
    public int GetGoal() => row.OriginGoal;

    // A press may outlast the page, which the back key closes.
    private void TouchedAction()
    {
        if (Areas.Navigator.State == MenuButtonState.EditFlow)
            row.OpenGoalPanel();
    }
}
