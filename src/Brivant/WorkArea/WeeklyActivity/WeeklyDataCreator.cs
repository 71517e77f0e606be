using Brivant.Data;
using Brivant.Kit;
using static Brivant.Work.WeekDataGenerator;

namespace Brivant.Work;

/// <summary>
/// The seven days of each week. An entry's value is the day's completion: the share of their goals that the day's flows gained on
/// it, on average.
/// </summary>
internal sealed class WeeklyDataCreator : IGraphicInfo
{
    public static VellDay DayOf(int step, int column) => ClampStart.AddDays(step * WeekInfo.DaysInWeek + column);

    /// <summary>The share of a day's flows that were tracked.</summary>
    public static float TrackedShare(GraphEntry day) =>
        day is { Active: true, Description: [> 0 and var flows, var tracked] } ? (float)tracked / flows : 0;

    public GraphDataStruct GetInfo(int step)
    {
        var flows = GetAllFlows();
        VellDay[] days = [.. Enumerable.Range(0, WeekInfo.DaysInWeek).Select(column => DayOf(step, column))];
        return new(step, Array.ConvertAll(days, day => Describe(day, flows)), Highlighted: Array.IndexOf(days, TodayDate));
    }

    private static GraphEntry Describe(VellDay day, Flow[] allFlows)
    {
        int number = day.VellDayToInt();
        var flows = Array.FindAll(
            allFlows, flow => flow.DateStarted <= number && (!flow.Finished || flow.DateFinished >= number));
        return new(
            Active: DateStarted <= day && day <= TodayDate,
            Info: flows.Select(flow => (float)flow.GetIntProgress(day) / flow.GetGoal()).DefaultIfEmpty().Average(),
            Description: [flows.Length, flows.Count(flow => flow.HasTrackedDay(day))]);
    }
}
