namespace Brivant.Data;

/// <summary>How regularly a project was tracked on each week day, in the 31 days up to one day that stays fixed.</summary>
public sealed class DataFrequencyInfo(VellDay dayToday)
{
    private const int DaysBack = 30;

    private readonly VellDay dayFrom = dayToday.AddDays(-DaysBack);

    /// <summary>A finite figure from 0 upwards for each of the seven days. It may exceed 1.</summary>
    public IReadOnlyDictionary<DayOfWeek, float> RecalculateFrequencyForGroup(FlowGroup group)
    {
        var flows = group.Flows.Concat(group.ArchivedFlows)
            .Where(flow => !flow.Finished || flow.DateFinished > dayFrom.VellDayToInt())
            .Select(Measure)
            .ToList();

        // A flow weighs its tracked days against those of the most tracked flow.
        int most = flows.Select(flow => flow.DaysTracked).DefaultIfEmpty().Max();
        float weights = group.Flows.Length == 0 || most == 0 ? 0 : flows.Sum(flow => (float)flow.DaysTracked / most);
        return Enum.GetValues<DayOfWeek>().ToDictionary(
            day => day, day => weights == 0 ? 0 : flows.Sum(flow => flow.Shares[(int)day]) / weights);
    }

    private (int DaysTracked, float[] Shares) Measure(Flow flow)
    {
        var start = flow.GetStartedDay() > dayFrom ? flow.GetStartedDay() : dayFrom;
        var end = flow.Finished ? FlowExtensions.IntToVellDay(flow.DateFinished) : dayToday;
        var (first, last) = (start.VellDayToInt(), end.VellDayToInt());
        var tracked = flow.GoalData.Keys.Where(day => day >= first && day <= last).Select(FlowExtensions.IntToVellDay).ToList();

        // The last day is not over, so it counts when it is tracked but not as a day that could have been.
        var (weeks, spareDays) = Math.DivRem(Math.Max(end - start, 0), WeekInfo.DaysInWeek);
        float[] shares = new float[WeekInfo.DaysInWeek];
        for (int offset = 0; offset < WeekInfo.DaysInWeek; offset++)
        {
            var weekDay = start.AddDays(offset).DayOfWeek;
            int chances = weeks + (offset < spareDays ? 1 : 0);
            if (chances > 0)
                shares[(int)weekDay] = (float)tracked.Count(day => day.DayOfWeek == weekDay && day <= dayToday) / chances;
        }

        return (tracked.Count, shares);
    }
}
