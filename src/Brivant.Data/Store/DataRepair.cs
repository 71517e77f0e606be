using System.Diagnostics.CodeAnalysis;

namespace Brivant.Data;

/// <summary>
/// Makes records fresh from a file keep the promises of <see cref="AppData"/>. What can be put right with nothing lost is;
/// anything else is refused with an <see cref="InvalidDataException"/>. What the app wrote itself passes unchanged.
/// </summary>
internal static class DataRepair
{
    // For ids and sums: half of an int's range stays free for them to grow in.
    private const int Roomy = int.MaxValue / 2;

    // A wheel that is left while pulled past its end stands on one of the blank lines there, which mean the highest.
    private const int Overshoot = 5;

    public static void Apply(SerializableData data) => Apply(data, Basis.OfRun());

    /// <summary>As <see cref="Apply(SerializableData)"/>, on any thread.</summary>
    public static void Apply(SerializableData data, Basis basis)
    {
        int today = basis.Today;
        if (data.FlowGroups is null or [])
            data.FlowGroups = [new FlowGroup()];
        foreach (var group in data.FlowGroups)
            RepairGroup(group, today);
        if (!data.FlowGroups.Any(group => group.Id == data.MainFlowGroupId))
            data.MainFlowGroupId = data.FlowGroups[0].Id;

        RepairIds(data);
        RepairMarkers(data, basis.MarkerNames);
    }

    private static void RepairGroup(FlowGroup? group, int today)
    {
        Require(group is not null, "A project is null.");
        group.Name ??= "";
        group.Flows ??= [];
        group.ArchivedFlows ??= [];
        group.Icon = Math.Clamp(group.Icon, 1, FlowGroup.IconCount);
        group.DateStarted = DateOr(group.DateStarted, today);
        Require(group.Flows.Length <= FlowGroup.MaxCountOfFlows, $"A project has {group.Flows.Length} current flows.");

        foreach (var flow in group.Flows)
            RepairFlow(flow, archived: false, today);
        foreach (var flow in group.ArchivedFlows)
            RepairFlow(flow, archived: true, today);
    }

    private static void RepairFlow(Flow? flow, bool archived, int today)
    {
        Require(flow is not null, "A flow is null.");
        Require(Enum.IsDefined(flow.Type), $"Flow {flow.Id} has the unknown type {flow.Type}.");
        Require(flow.Reminders?.All(IsReminder) ?? true, $"Flow {flow.Id} has a reminder at no time of the week.");

        flow.GoalInt = OnWheel(flow.GoalInt, FlowInfoAll.Of(flow.Type).HighestGoalLine);
        flow.Icon = Math.Min(flow.Icon, (byte)(Flow.IconCount - 1));
        flow.Color = Math.Min(flow.Color, (byte)(Flow.ColorCount - 1));

        flow.Name ??= "";
        flow.GoalData ??= [];
        RepairEntries(flow);

        flow.Finished |= archived;
        flow.DateFinished = DateOr(flow.DateFinished, flow.Finished ? today : 0);
        flow.DateStarted = DateOr(flow.DateStarted, flow.Finished ? flow.DateFinished : today);
        if (flow.GoalData.Count > 0)
            flow.DateStarted = Math.Min(flow.DateStarted, flow.GoalData.Keys.Min());
    }

    private static void RepairEntries(Flow flow)
    {
        var info = FlowInfoAll.Of(flow.Type);
        long progress = 0;
        foreach (var (day, line) in flow.GoalData)
        {
            RequireDate(day);
            if (line <= 0)
            {
                flow.GoalData.Remove(day);
                continue;
            }

            // Written only where it changes, as most files hold nothing to mend.
            int onWheel = OnWheel(line, info.HighestLine);
            if (onWheel != line)
                flow.GoalData[day] = onWheel;
            progress += info.CountByLine(onWheel);
        }

        Require(progress <= Roomy, $"Flow {flow.Id} has more progress than can be counted.");
    }

    // Nothing stored refers to a flow by its id, so new ones lose nothing as long as they keep the order.
    private static void RepairIds(SerializableData data)
    {
        Flow[] flows = [.. data.FlowGroups.SelectMany(group => group.Flows.Concat(group.ArchivedFlows)).OrderBy(flow => flow.Id)];
        data.FlowIdGenerator = Math.Max(data.FlowIdGenerator, flows.LastOrDefault()?.Id ?? 0);
        if (data.FlowIdGenerator <= Roomy && flows.DistinctBy(flow => flow.Id).Count() == flows.Length)
            return;

        data.FlowIdGenerator = 0;
        foreach (var flow in flows)
            flow.Id = ++data.FlowIdGenerator;
    }

    private static void RepairMarkers(SerializableData data, string[] defaultNames)
    {
        data.PaletteDays ??= [];
        foreach (var (day, marker) in data.PaletteDays)
        {
            RequireDate(day);
            data.PaletteDays[day] = MarkerNames.Nearest(marker);
        }

        var names = data.ColorMarkers ??= [];
        for (int marker = 0; marker < names.Count; marker++)
            names[marker] ??= defaultNames[MarkerNames.Nearest(marker)];
        while (names.Count < MarkerNames.MarkersCount)
            names.Add(defaultNames[names.Count]);
    }

    private static bool IsReminder(KeyValuePair<int, VellTime> reminder) =>
        reminder is { Key: >= 0 and < WeekInfo.DaysInWeek, Value: { Hour: >= 0 and <= 23, Minute: >= 0 and <= 59 } };

    private static int OnWheel(int line, int highest) => line <= highest + Overshoot
        ? Math.Clamp(line, 0, highest)
        : throw new InvalidDataException($"Line {line} is not on a wheel that ends at {highest}.");

    private static int DateOr(int number, int whenNone) => number == 0 ? whenNone : RequireDate(number);

    private static int RequireDate(int number) =>
        FlowExtensions.IsDayNumber(number) ? number : throw new InvalidDataException($"{number} is no date.");

    private static void Require([DoesNotReturnIf(false)] bool sound, string fault)
    {
        if (!sound)
            throw new InvalidDataException(fault);
    }

    /// <summary>What a repair takes from the run: today, and the markers' default names in the current language.</summary>
    public sealed record Basis(int Today, string[] MarkerNames)
    {
        public static Basis OfRun() => new(
            FlowExtensions.VellDayToInt(VellDay.Today),
            [.. Enumerable.Range(0, Data.MarkerNames.MarkersCount).Select(Data.MarkerNames.GetDefaultName)]);
    }
}
