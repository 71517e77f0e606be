using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Work.WorkFlowsList;

namespace Brivant.Work;

/// <summary>The rows from top to bottom, and their reordering: one is lifted, changes places, and all settle.</summary>
internal sealed class WorkFlowsListSet(Node lines) : IBehaviorSync
{
    private const float SpeedJoinToAnchors = 0.15f;
    private const float MinDelta = 0.7f;
    private const float LinesFadeOutSpeed = 0.1f;
    private const float LinesFadeInSpeed = 0.05f;
    private const int LiftVibration = 30;

    private readonly List<WorkFlowItem> activeFlows = [];
    private readonly UIAlphaSync linesAlpha = new UIAlphaSync(LinesFadeOutSpeed, lines).Attach(AppSyncAnchors.WorkAreaYear);

    // The lifted row is held, and follows the finger.
    private bool editMode;

    public IReadOnlyList<WorkFlowItem> Rows => activeFlows;

    /// <summary>The row that was lifted, until all rows have settled again.</summary>
    public WorkFlowItem? CurrentFlow { get; private set; }

    /// <summary>Gives up any press or reordering, and puts these rows into the slots.</summary>
    public void Reset(IEnumerable<WorkFlowItem> rows)
    {
        if (CurrentFlow is not null)
            FinishReorder();
        activeFlows.ForEach(row => row.CancelPress());
        activeFlows.Clear();
        activeFlows.AddRange(rows);
        foreach (var (index, row) in activeFlows.Index())
            row.SetPosition(SlotPosition(index));
    }

    public void EnterInEditMode(WorkFlowItem row)
    {
        if (CurrentFlow is null)
            Vibration.Vibrate(LiftVibration);
        (CurrentFlow, editMode) = (row, true);
        PageScroll.Instance.Enabled = false;
        linesAlpha.SetAlphaByDynamic(0, LinesFadeOutSpeed);
    }

    /// <summary>
    /// Moves a row by one place, upward for a negative step, as a drag would; the rows then settle into their slots. A key
    /// does it for a row that has the focus, which no drag holds. At either end nothing moves and nothing changes. Answers
    /// whether the step was the row's to take.
    /// </summary>
    public bool MoveByOne(WorkFlowItem row, int step)
    {
        int index = activeFlows.IndexOf(row), other = index + step;
        if (editMode || (CurrentFlow is not null && CurrentFlow != row) || index < 0)
            return index >= 0;
        if (other < 0 || other >= activeFlows.Count)
            return true;
        if (CurrentFlow is null)
        {
            CurrentFlow = row;
            row.ShowMoving();
            linesAlpha.SetAlphaByDynamic(0, LinesFadeOutSpeed);
        }

        Exchange(index, other);
        return true;
    }

    public void LeaveEditMode()
    {
        if (!editMode)
            return;
        editMode = false;
        PageScroll.Instance.Enabled = true;
    }

    public int? FramesUntilDue => CurrentFlow is null ? null : 0;

    public void Update()
    {
        if (CurrentFlow is not { } current)
            return;

        if (UpdateJoinToAnchors() || editMode)
            PositionExchanger(current);
        else
            FinishReorder();
    }

    /// <summary>Moves each row that is not held toward its slot, and answers whether any had to move.</summary>
    private bool UpdateJoinToAnchors()
    {
        bool moved = false;
        for (int i = 0; i < activeFlows.Count; i++)
        {
            var row = activeFlows[i];
            float y = row.Node.Y, slot = SlotPosition(i);
            if (y == slot || (editMode && row == CurrentFlow))
                continue;
            row.SetPosition(Math.Abs(y - slot) < MinDelta ? slot : float.Lerp(y, slot, SpeedJoinToAnchors));
            moved = true;
        }

        return moved;
    }

    private void PositionExchanger(WorkFlowItem current)
    {
        int index = activeFlows.IndexOf(current);
        if (index > 0 && current.Node.Y >= SlotPosition(index - 1))
            Exchange(index, index - 1);
        else if (index < activeFlows.Count - 1 && current.Node.Y <= SlotPosition(index + 1))
            Exchange(index, index + 1);
    }

    private void Exchange(int one, int other)
    {
        (activeFlows[one], activeFlows[other]) = (activeFlows[other], activeFlows[one]);
        FlowOrder.Exchange(activeFlows[one].FlowData, activeFlows[other].FlowData);
    }

    private void FinishReorder()
    {
        LeaveEditMode();
        linesAlpha.Run(0, 1, LinesFadeInSpeed);
        CurrentFlow?.PutDown();
        CurrentFlow = null;
    }
}
