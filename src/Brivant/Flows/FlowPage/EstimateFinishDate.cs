using Brivant.Data;

namespace Brivant.Flows;

internal static class EstimateFinishDate
{
    public static bool CompletedProgress(Flow flow) => flow.GetIntProgress() >= flow.GetGoal();

    /// <summary>
    /// When a flow in progress reaches its goal if each day from now brings its average, or at least 1. It is never later than
    /// the calendar's last day.
    /// </summary>
    public static DateTime EstimateByFlow(Flow flow)
    {
        int progress = flow.GetIntProgress();
        float average = Math.Max(1, (float)progress / Math.Max(1, flow.GoalData.Count));
        int days = (int)((flow.GetGoal() - progress) / average);
        var now = Platform.Current.Clock.Now;
        return now.AddDays(Math.Min(days, (DateTime.MaxValue - now).Days));
    }
}
