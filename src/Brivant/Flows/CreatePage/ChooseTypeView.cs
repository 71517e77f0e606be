/*
 * Keeps one row of the type list in the look of a chosen or a plain one. ResetState sets that look
 * at once and SetupActive moves to it, both from a state of 1 or 0. A press only reports to the
 * owner through the callback, so the row does not change until ChooseTaskTypePart calls back.
 */
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;

namespace Brivant.Flows;

/// <summary>One of the types on offer. It shows its goal only while it is the chosen one, but keeps it.</summary>
internal sealed class ChooseTypeView
{
    private const int Anchor = AppSyncAnchors.CreateFlowAreaChooseType;
    /// <summary>
    /// A line of the goal wheel and not an amount: TypeRow turns it into the goal of the row's
    /// type.
    /// </summary>
    private const int DefaultGoalLine = 4;
    private const float Speed = 0.2f;
    private const float GoalSlide = 27;

    private readonly FlowType flowType;
    private readonly UIColorSync colors;
    private readonly UIAlphaSync chosenAlpha;
    private readonly RectTransformSync iconScale;
    private readonly RectTransformSync goalSlide;
    private bool chosen;

    public ChooseTypeView(Node node, FlowType flowType, Action<ChooseTypeView> touched)
    {
        this.flowType = flowType;
        Row = new TypeRow(node, newGoalSpeed: 0.1f, Anchor);
        colors = TypeRow.Colors(node, Speed).Attach(Anchor);
        chosenAlpha = new UIAlphaSync(speed: 0.3f, node[TypeRow.Chosen]).Attach(Anchor);
        iconScale = new RectTransformSync(node[TypeRow.IconBackground], Speed) { TargetScale = TypeRow.ChosenIconScale }
            .Attach(Anchor);
        var goal = node[TypeRow.Goal];
        goalSlide = new RectTransformSync(goal, Speed) { TargetPosition = new(goal.X - GoalSlide, goal.Y) }.Attach(Anchor);
        _ = new HandlePart(node[Part.Handler], Anchor, () => touched(this));
        node.AddComponent(new Accessible
        {
            Role = AccessibleRole.RadioMenuItem,
            States = _ => chosen ? AccessibleStates.Checkable | AccessibleStates.Checked : AccessibleStates.Checkable,
        });
    }

    public TypeRow Row { get; }

    /// <summary>Forgets its goal, and takes the chosen or the plain look at once.</summary>
    public void ResetState(bool active)
    {
        float state = active ? 1 : 0;
        chosen = active;
        Row.UpdateView(flowType, DefaultGoalLine);
        colors.SetColor(state);
        chosenAlpha.SetAlpha(state);
        // At 0 a sync holds its target and at 1 the node's own state. The chosen icon therefore
        // gets 0, which is the scale of 1.1, while the chosen goal gets 1 and stands in its own
        // place, 27 to the right of its target.
        iconScale.SetT(1 - state);
        goalSlide.SetT(state);
        ShowGoal(active);
    }

    /// <summary>
    /// Leaves the row's goal alone, unlike ResetState, so a goal survives a switch to another type
    /// and back.
    /// </summary>
    public void SetupActive(bool active)
    {
        float state = active ? 1 : 0;
        chosen = active;
        colors.SetTargetByDynamic(state);
        chosenAlpha.SetAlphaByDynamic(state);
        iconScale.SetTByDynamic(1 - state);
        goalSlide.SetTByDynamic(state);
        ShowGoal(active);
    }

    /// <summary>
    /// A shown goal fades in from half alpha, also after ResetState, but a hidden one goes to 0 at
    /// once.
    /// </summary>
    private void ShowGoal(bool shown)
    {
        if (shown)
            Row.AnimateGoalUpdate();
        else
            Row.GoalAlpha.SetAlpha(0);
    }
}
