using Brivant.Data;

namespace Brivant.Tour;

/// <summary>
/// Data to start the app with. Dates are written as 2026-03-14, and lie before <see cref="TestMachine.DefaultToday"/>.
/// </summary>
public static class Samples
{
    public const string LongName =
        "A <b>very</b> long name that goes on and on, far beyond any room that a screen could have for it";

    private static readonly VellDay Today = Day(TestMachine.DefaultToday);

    public static VellDay Day(string date) => VellDay.GetDayBySystem(TestMachine.Day(date));

    public static int DayNumber(string date) => Day(date).VellDayToInt();

    /// <param name="goal">The line of the goal wheel; 9 is a count of 100.</param>
    public static Flow Flow(
        string name, FlowType type = FlowType.Count, string started = "2026-01-01", int goal = 9, byte icon = 0, byte color = 0) =>
        new() { Name = name, Type = type, DateStarted = DayNumber(started), GoalInt = goal, Icon = icon, Color = color };

    /// <param name="line">The line of the value wheel.</param>
    public static Flow Tracked(this Flow flow, string date, int line)
    {
        flow.SetDayTrack(Day(date), line);
        return flow;
    }

    public static Flow FinishedOn(this Flow flow, string date)
    {
        (flow.Finished, flow.DateFinished) = (true, DayNumber(date));
        return flow;
    }

    /// <summary>A project with these flows, which get their ids and their order here.</summary>
    public static SerializableData Project(Flow[] flows, params Flow[] archived)
    {
        foreach (var (index, flow) in flows.Concat(archived).Index())
            (flow.Id, flow.Order) = (index + 1, (byte)index);

        return new()
        {
            FlowGroups =
            [
                new()
                {
                    Name = "My year",
                    Id = 1,
                    Icon = 1,
                    DateStarted = DayNumber("2026-01-01"),
                    Flows = flows,
                    ArchivedFlows = archived,
                },
            ],
            MainFlowGroupId = 1,
            FlowIdGenerator = flows.Length + archived.Length,
            ColorMarkers = ["Great", "Good", "Okay", "Hard", "Bad"],
        };
    }

    public static SerializableData Empty() => Project([]);

    /// <summary>A believable year: four flows, three archived ones, and marked days.</summary>
    public static SerializableData Showcase()
    {
        var read = Flow("Read 20 pages", FlowType.Count, "2026-08-02", goal: 28, icon: 5, color: 8).Kept(0.8, 10, 34);
        read.Reminders = new() { [1] = new(7, 30), [3] = new(7, 30), [5] = new(7, 30) };
        return Project(
            [
                Flow("Morning run", FlowType.TimeM, "2026-07-20", goal: 9, icon: 1).Kept(0.55, 25, 55).Tracked("2026-10-13", 45),
                read.Tracked("2026-10-13", 24),
                Flow("Meditate", FlowType.Done, "2026-08-10", goal: 19, icon: 4, color: 6).Kept(0.65, 1, 1),
                Flow("Guitar practice", FlowType.Stars, "2026-08-24", goal: 39, icon: 12, color: 12).Kept(0.5, 2, 5),
            ],
            Flow("Drink water", FlowType.Count, "2026-01-05", goal: 12, icon: 8, color: 7).FinishedOn("2026-03-01")
                .Kept(0.9, 5, 9),
            Flow("Spanish", FlowType.TimeS, "2026-02-01", goal: 99, icon: 7, color: 13).FinishedOn("2026-04-18")
                .Kept(0.7, 300, 800),
            Flow("Cycle to work", FlowType.TimeM, "2026-03-03", goal: 11, icon: 3, color: 5).FinishedOn("2026-06-30")
                .Kept(0.6, 35, 65))
            .Marked(since: "2026-01-01");
    }

    /// <summary>Seven flows, one of each type, with large numbers and with every name too long.</summary>
    public static SerializableData Crowded()
    {
        var data = Project(
            [.. Enum.GetValues<FlowType>().Select(type => OfType(LongName, (int)type - 1, Day("2025-01-01")).KeptAtMost())],
            Flow(LongName, FlowType.TimeM, "2025-01-01").FinishedOn("2026-06-30").KeptAtMost()).Marked(since: "2026-01-01");
        data.FlowGroups[0].Name = LongName;
        data.ColorMarkers = [.. data.ColorMarkers.Select(name => $"{name}: {LongName}")];
        return data;
    }

    /// <summary>Seven flows tracked daily for ten years and 200 archived ones: about 40,000 entries.</summary>
    public static SerializableData TenYears() => Years(10);

    /// <summary>Seven flows tracked daily for some years, and twenty archived ones for each year: 4,000 entries a year.</summary>
    public static SerializableData Years(int years)
    {
        var start = Today.AddMonths(-12 * years);
        var archived = Enumerable.Range(0, 20 * years).Select(i =>
            OfType($"Archived {i + 1}", i, start.AddDays(17 * i)).FinishedOn($"{start.AddDays(17 * i + 72)}").Kept(1, 1, 1));
        return Project([.. Enumerable.Range(0, 7).Select(i => OfType($"Task {i + 1}", i, start).Kept(1, 1, 1))], [.. archived])
            .Marked(since: $"{start}");
    }

    private static Flow OfType(string name, int index, VellDay started) =>
        Flow(name, (FlowType)(index % 7 + 1), $"{started}", goal: 500, icon: (byte)(index % 16), color: (byte)(index * 2 % 15));

    private static Flow KeptAtMost(this Flow flow) =>
        flow.Kept(0.9, 1, FlowInfoAll.Of(flow.Type).HighestLine).Tracked(
            flow.Finished ? "2026-01-01" : TestMachine.DefaultToday, FlowInfoAll.Of(flow.Type).HighestLine);

    // Tracks a share of the days from its start until the day before its end.
    private static Flow Kept(this Flow flow, double share, int lowest, int highest)
    {
        var random = new Random(flow.DateStarted);
        var end = flow.Finished ? FlowExtensions.IntToVellDay(flow.DateFinished) : Today;
        for (var day = flow.GetStartedDay(); day < end; day++)
        {
            if (random.NextDouble() < share)
                flow.SetDayTrack(day, random.Next(lowest, highest + 1));
        }

        return flow;
    }

    private static SerializableData Marked(this SerializableData data, string since)
    {
        var random = new Random(1);
        for (var day = Day(since); day <= Today; day++)
        {
            if (random.NextDouble() < 0.7)
                data.PaletteDays[day.VellDayToInt()] = random.Next(MarkerNames.MarkersCount);
        }

        return data;
    }
}
