using Brivant.Data;
using Brivant.Kit;

namespace Brivant.Flows;

/// <summary>A flow's days as they stand today, month by month. Step 0 is the month in which it started.</summary>
internal sealed class FlowDataGenerator
{
    private readonly Flow currentFlow;
    private readonly VellDay dateStarted;
    private readonly VellDay todayDate = VellDay.Today;

    // One scale for the flow's whole life, so that its months can be compared.
    private readonly float highestLine;

    public FlowDataGenerator(Flow flow)
    {
        (currentFlow, dateStarted) = (flow, flow.GetStartedDay());
        int today = todayDate.VellDayToInt();
        highestLine = flow.GoalData.Where(entry => entry.Key <= today).Select(entry => entry.Value).Append(1).Max();
        DefaultStep = VellDay.MonthDistance(todayDate, dateStarted);
        NoData = flow.GoalData.Count == 0 || todayDate < dateStarted;
    }

    /// <summary>The step of today's month, or 0 for a flow that has not started yet.</summary>
    public int DefaultStep { get; }

    /// <summary>With nothing to draw, the only step is the default one, whose days count as active to hold it there.</summary>
    public bool NoData { get; }

    public Color Color => FlowColorLoader.LoadColorById(currentFlow.Color);

    public VellDay FirstDayOf(int step) => new VellDay(dateStarted.Year, dateStarted.Month, 1).AddMonths(step);

    /// <summary>An entry for each day of the month; those from the start to today are active, and today is highlighted.</summary>
    public GraphDataStruct CreateStruct(int step)
    {
        var first = FirstDayOf(step);
        var days = Enumerable.Range(0, first.DaysInMonth).Select(first.AddDays).ToList();
        var entries = days.ConvertAll(day => NoData ? new(Active: step == DefaultStep) : EntryOf(day));
        return new(step, entries, days.IndexOf(todayDate));
    }

    private GraphEntry EntryOf(VellDay day) => day >= dateStarted && day <= todayDate
        ? new(Active: true, currentFlow.GetTrackedDayOrigin(day) / highestLine)
        : new(Active: false);
}
