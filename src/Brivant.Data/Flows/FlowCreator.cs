namespace Brivant.Data;

/// <summary>Moves flows into, out of and between the current project's lists. The caller minds the limit of seven.</summary>
public static class FlowCreator
{
    private static FlowGroup Group => AppData.GetCurrentGroup();

    public static Flow CreateFlow() => new() { Id = AppData.GenerateNewId() };

    public static void AddFlowToCurrentGroup(Flow flow) => Group.Flows = [.. Group.Flows, flow];

    public static void RemoveFlowInCurrentGroup(Flow flow) => Group.Flows = Without(Group.Flows, flow);

    public static void RemoveFlowFromArchive(Flow flow) => Group.ArchivedFlows = Without(Group.ArchivedFlows, flow);

    /// <summary>Finishes the flow, today unless it has a finish date already, and moves it to the end of the archive.</summary>
    public static void ArchiveFlowInCurrentGroup(Flow flow)
    {
        RemoveFlowInCurrentGroup(flow);
        CheckArchivedFlowFinishDate(flow);
        Group.ArchivedFlows = [.. Group.ArchivedFlows, flow];
    }

    public static void BackToProgressFromArchive(Flow flow)
    {
        RemoveFlowFromArchive(flow);
        AddFlowToCurrentGroup(flow);
        flow.Finished = false;
        flow.Order = (byte)Group.Flows.Length;
    }

    private static void CheckArchivedFlowFinishDate(Flow flow)
    {
        flow.Finished = true;
        if (flow.DateFinished == 0)
            flow.DateFinished = FlowExtensions.VellDayToInt(VellDay.Today);
    }

    private static Flow[] Without(Flow[] flows, Flow flow) => Array.FindAll(flows, other => other != flow);
}
