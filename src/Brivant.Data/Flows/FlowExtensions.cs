namespace Brivant.Data;

/// <summary>A flow's day entries. They hold lines of the value wheel, under day numbers such as 20260314.</summary>
public static class FlowExtensions
{
    private const int YearPlace = 10_000;
    private const int MonthPlace = 100;

    public static int VellDayToInt(this VellDay day) => VellDayToInt(day.Year, day.Month, day.Day);

    public static int VellDayToInt(int year, int month, int day) => year * YearPlace + month * MonthPlace + day;

    /// <summary>Checks nothing: 0, which stands for no date, gives the default value.</summary>
    public static VellDay IntToVellDay(int number) =>
        new(number / YearPlace, number % YearPlace / MonthPlace, number % MonthPlace);

    public static bool IsDayNumber(int number) => IntToVellDay(number) is { IsDate: true } day && VellDayToInt(day) == number;

    /// <summary>Stores a line above 0, at most the wheel's highest, and moves the flow's start back to a day before it.</summary>
    public static void SetDayTrack(this Flow flow, VellDay day, int originPosition)
    {
        if (originPosition <= 0)
            return;

        flow.GoalData[VellDayToInt(day)] = Math.Min(originPosition, FlowInfoAll.Of(flow.Type).HighestLine);
        flow.DateStarted = Math.Min(flow.DateStarted, VellDayToInt(day));
    }

    public static void RemoveDayTrack(this Flow flow, VellDay day) => flow.GoalData.Remove(VellDayToInt(day));

    public static bool HasTrackedDay(this Flow flow, VellDay day) => flow.GoalData.ContainsKey(VellDayToInt(day));

    /// <summary>The day's line; 0 when it is untracked.</summary>
    public static int GetTrackedDayOrigin(this Flow flow, VellDay day) => flow.GoalData.GetValueOrDefault(VellDayToInt(day));

    /// <summary>The value of the day's line. An untracked day of a symbol flow is -1.</summary>
    public static int GetTrackedDay(this Flow flow, VellDay day) => flow.CountTrackedDay(flow.GetTrackedDayOrigin(day));

    public static int CountTrackedDay(this Flow flow, int lineTrack) => FlowInfoAll.Of(flow.Type).CountByLine(lineTrack);

    /// <summary>What the day adds to the progress.</summary>
    public static int GetIntProgress(this Flow flow, VellDay day) => flow.HasTrackedDay(day) ? flow.GetTrackedDay(day) : 0;

    /// <summary>The sum of all days' values.</summary>
    public static int GetIntProgress(this Flow flow) => flow.GoalData.Values.Sum(FlowInfoAll.Of(flow.Type).CountByLine);

    /// <summary>The goal as a value, to compare with the progress.</summary>
    public static int GetGoal(this Flow flow) => FlowInfoAll.GetGoalByOriginFlowInt(flow.Type, flow.GoalInt);

    public static VellDay GetStartedDay(this Flow flow) => IntToVellDay(flow.DateStarted);
}
