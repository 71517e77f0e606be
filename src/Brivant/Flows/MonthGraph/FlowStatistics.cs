using Brivant.Data;
using Brivant.Kit;

namespace Brivant.Flows;

/// <summary>The month graph: a strip of a flow's months, and the icon that brings it back to today's.</summary>
internal sealed class FlowStatistics : IGraphicInfo
{
    private const int OpeningGlide = 1;
    private const int LongestGlide = 2;

    private readonly MainStats<MonthGraphView> mainStats;
    private readonly MonthCalendarIcon calendarIcon;

    public FlowStatistics(Node strip, Node icon)
    {
        mainStats = new(
            strip, this, view => new MonthGraphView(view, this), ScrollProperties.MonthGraph, anchorKey: null, onPage: true);
        calendarIcon = new MonthCalendarIcon(icon, ReturnToToday);
    }

    /// <summary>Of the flow that was last shown. There is none before the first.</summary>
    public FlowDataGenerator Data { get; private set; } = null!;

    /// <summary>Opens on the previous month where there is one, and glides to today's.</summary>
    public void UpdateStatistics(Flow flow)
    {
        Data = new FlowDataGenerator(flow);
        StartMoveToDefaultStep(Data.NoData ? 0 : Math.Min(Data.DefaultStep, OpeningGlide));
        calendarIcon.Reset();
    }

    public GraphDataStruct GetInfo(int step) => Data.CreateStruct(step);

    public void SendStepToOther(int current) => calendarIcon.StepUpdated(onToday: current == Data.DefaultStep);

    private void ReturnToToday()
    {
        int steps = Data.DefaultStep - mainStats.CenteredStep;
        if (steps > LongestGlide)
            StartMoveToDefaultStep(LongestGlide);
        else
            mainStats.ScrollBySteps(steps);
    }

    private void StartMoveToDefaultStep(int steps)
    {
        mainStats.ShowStep(Data.DefaultStep - steps);
        mainStats.ScrollBySteps(steps);
    }
}
