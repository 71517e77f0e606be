using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Kit.Pieces;

namespace Brivant.Work;

/// <summary>
/// The rows of the flows that have started by the work day. Rows are reused, so whatever outlasts a rebuild remembers a flow and
/// never its row.
/// </summary>
internal sealed class WorkFlowsList
{
    public const float FlowHeight = 165;

    private const float FirstFlowPosition = -688;
    private const float LineInset = 35;

    private readonly List<(WorkFlowItem Row, Node Line)> pool = [];
    private readonly WorkFlowsListSet set;
    private readonly Node lines;
    private readonly Node rows;
    private readonly Calendar workCalendar;
    private readonly Action updatePage;

    /// <param name="updatePage">Rebuilds this list and lays the page out around it.</param>
    public WorkFlowsList(PageItem page, Calendar workCalendar, Action updatePage)
    {
        (this.workCalendar, this.updatePage) = (workCalendar, updatePage);
        lines = page.AddContent(Group("Split Lines"));
        rows = page.AddContent(Group("Flows").ReadAs(AccessibleRole.List));
        set = new WorkFlowsListSet(lines).Attach(AppSyncAnchors.WorkAreaYear);

        MainMessenger<int>.AddMember(FlowUpdatedAction, AppMessagesConst.FlowUpdated);
        MainMessenger.AddMember(UpdateRows, AppMessagesConst.UpdateWorkAreaFlowsViewTrack);
        TextLocalization.Follow(UpdateRows);
    }

    public bool Empty => set.Rows.Count == 0;

    /// <summary>The y on the page at which the list ends. An empty list is as long as one row.</summary>
    public float BottomFlowsBorder => SlotPosition(Math.Max(set.Rows.Count, 1));

    private VellDay WorkDay => workCalendar.CurrentDay;

    /// <summary>The y on the page at which a row rests.</summary>
    public static float SlotPosition(int index) => FirstFlowPosition - FlowHeight * index;

    public void InitializeByCurrentGroup()
    {
        var flows = FlowOrder.GetActualFlows(WorkDay);
        while (pool.Count < flows.Count)
            pool.Add(CreateSlot(pool.Count));

        var rows = RowsFor(flows);
        foreach (var (index, (row, line)) in pool.Index())
            (row.Node.Active, line.Active) = (rows.Contains(row), index < flows.Count);
        set.Reset(rows);
        foreach (var (row, flow) in set.Rows.Zip(flows))
            row.SetupByFlowData(flow, WorkDay);
    }

    // A flow that is still listed keeps the row that showed it, so that the focus, which the row that opened a flow's page
    // gets back, finds the same flow there. The lines stay in their slots.
    private List<WorkFlowItem> RowsFor(List<Flow> flows)
    {
        var rows = new List<WorkFlowItem?>(flows.Count);
        foreach (var flow in flows)
            rows.Add(set.Rows.FirstOrDefault(row => row.FlowData.Id == flow.Id && !rows.Contains(row)));
        var free = new Queue<WorkFlowItem>(pool.Select(slot => slot.Row).Where(row => !rows.Contains(row)));
        return [.. rows.Select(row => row ?? free.Dequeue())];
    }

    private (WorkFlowItem, Node) CreateSlot(int index) => (
        new WorkFlowItem(rows, set, StartTracking).Attach(AppSyncAnchors.WorkAreaYear),
        lines.Add(Line("Main Split Line", ColorTheme.WorkAreaLines).Across(LineInset).Up(SlotPosition(index) + FlowHeight / 2)));

    private WorkFlowItem? RowOf(Flow flow) => set.Rows.FirstOrDefault(row => row.FlowData == flow);

    private void UpdateRows()
    {
        foreach (var row in set.Rows)
            row.SetupByFlowData(row.FlowData, WorkDay);
    }

    private void FlowUpdatedAction(int id) => set.Rows.FirstOrDefault(row => row.FlowData.Id == id)?.UpdateMainViewInfo();

    private void StartTracking(Flow flow)
    {
        // The panel comes first: it may end a session that is still closing, and that may rebuild the rows.
        Areas.Of<TrackArea>().StartNewSession(new TrackSession(flow, WorkDay, () => FinishedTrackMode(flow)));
        RowOf(flow)?.TrackButton.SetTrackMode();
    }

    private void FinishedTrackMode(Flow flow)
    {
        // Tracked on a day before its start, the flow has only now come to belong on that day's list.
        if (RowOf(flow) is null)
            updatePage();
        RowOf(flow)?.FinishedTrackMode(WorkDay);
    }
}
