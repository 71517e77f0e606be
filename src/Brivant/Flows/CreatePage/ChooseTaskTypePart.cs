using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;

namespace Brivant.Flows;

/// <summary>The five types that a new flow can have. A press chooses one, and a press on the chosen one sets its goal.</summary>
internal sealed class ChooseTaskTypePart
{
    private const float TopRowY = -33;

    private static readonly FlowType[] Offered = [FlowType.Count, FlowType.Done, FlowType.TimeM, FlowType.TimeS, FlowType.Stars];

    private readonly ChooseTypeView[] chooseTypeViews;
    private ChooseTypeView current;

    public ChooseTaskTypePart(Node content)
    {
        SyncWithBehaviour.Instance.AddAnchor(content, AppSyncAnchors.CreateFlowAreaChooseType);
        // The rows are a list that chooses, as the choice panel's lines are.
        content.AddComponent(new Accessible { Role = AccessibleRole.List });
        chooseTypeViews =
        [
            .. Offered.Select((type, i) =>
                new ChooseTypeView(content.Add(SceneResources.GetPreparedCopy(TypeRow.Template)).At(0, RowY(i)), type, Touched)),
        ];
        current = chooseTypeViews[0];
    }

    public FlowType CurrentType => current.Row.FlowType;

    public int GetGoalOrigin() => current.Row.OriginGoal;

    /// <summary>The lines between the rows.</summary>
    public static IEnumerable<Node> LinesSplit() => Offered.Skip(1).Select((_, i) =>
        Pieces.Line("Reminders Line", ColorTheme.RemindersModuleSplitLine).Across(Measures.SideMargin).Up(RowY(i + 0.5f)));

    /// <summary>Chooses the count, and forgets every goal.</summary>
    public void SetupCountCurrentType()
    {
        current = chooseTypeViews[0];
        foreach (var view in chooseTypeViews)
            view.ResetState(active: view == current);
    }

    private static float RowY(float row) => TopRowY - row * TypeRow.Height;

    private void Touched(ChooseTypeView view)
    {
        if (view == current)
        {
            view.Row.OpenGoalPanel();
            return;
        }

        current.SetupActive(false);
        current = view;
        current.SetupActive(true);
    }
}
