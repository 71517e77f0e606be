using Brivant.Data;

namespace Brivant.Work;

/// <summary>The order of the current project's flows. A flow that is not listed on the work day keeps its place in it.</summary>
internal static class FlowOrder
{
    /// <summary>The flows that have started by a day, in their order. Gaps and ties in the order are closed on the way.</summary>
    public static List<Flow> GetActualFlows(VellDay day)
    {
        var flows = AppData.GetCurrentGroup().Flows.OrderBy(flow => flow.Order).ToList();
        foreach (var (index, flow) in flows.Index())
            flow.Order = (byte)index;
        return flows.FindAll(flow => flow.DateStarted <= day.VellDayToInt());
    }

    public static void Exchange(Flow one, Flow other) => (one.Order, other.Order) = (other.Order, one.Order);
}
