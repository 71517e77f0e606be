using Brivant.Toolkit;
using static System.FormattableString;

namespace Brivant.Data;

/// <summary>
/// The table: at the left the days from the installation or any earlier day tracked or marked, at the right the current and the
/// archived flows.
/// </summary>
internal static class CsvFormer
{
    private const int DayColumn = 0;
    private const int TaskColumn = 3;
    private const int ActiveColumn = 6;
    private const int ArchivedColumn = 8;
    private const string ProgressHeading = "COMPLETED/GOAL";

    public static List<CsvLine> CreateCsvResources()
    {
        var group = AppData.GetCurrentGroup();
        var lines = GenerateBaseList(group);
        AddFlowsToLine(lines, group.Flows, ActiveColumn);
        AddFlowsToLine(lines, group.ArchivedFlows, ArchivedColumn);

        var header = new CsvLine()
            .SetCells(DayColumn, "DATE", "DAY", "PLUMORA", "TASKS")
            .SetCells(ActiveColumn, "ACTIVE TASKS /(TYPE)", ProgressHeading)
            .SetCells(ArchivedColumn, "ARCHIVED TASKS /(TYPE)", ProgressHeading);
        return [header, .. lines];
    }

    // Goes from one day with something to show to the next, since thousands of years may lie between them.
    private static List<CsvLine> GenerateBaseList(FlowGroup group)
    {
        var flowsByDay = group.ArchivedFlows.Concat(group.Flows)
            .OrderBy(flow => flow.Order)
            .SelectMany(flow => flow.GoalData.Keys, (flow, day) => (Flow: flow, Day: day))
            .ToLookup(entry => entry.Day, entry => entry.Flow);
        int installed = AppCurrentSettings.AppInstalledDate;
        int last = flowsByDay.Select(flows => flows.Key).Append(installed).Append(VellDay.Today.VellDayToInt()).Max();
        var numbers = flowsByDay.Select(flows => flows.Key)
            .Union(AppData.PaletteDays.Keys.Where(number => MarkerName(number).Length > 0))
            .Where(number => number <= last)
            .ToList();

        // Days may be filled in before the installation, and settings that were lost make it today.
        List<CsvLine> lines = [];
        var next = FlowExtensions.IntToVellDay(numbers.Append(installed).Min());
        foreach (int number in numbers.Order())
        {
            var day = FlowExtensions.IntToVellDay(number);
            if (day > next)
                lines.Add(EmptyDays());
            AddDay(lines, day, flowsByDay[number]);
            next = day.AddDays(1);
        }

        if (next.VellDayToInt() <= last)
            lines.Add(EmptyDays());
        return lines;
    }

    private static void AddDay(List<CsvLine> lines, VellDay day, IEnumerable<Flow> flows)
    {
        int row = lines.Count;
        LineAt(lines, row).SetCells(
            DayColumn,
            Invariant($"{day.Year:0000} {CalendarNames.GetMonthShortName(day.Month)}"),
            Invariant($" {day.Day}, {TextHolderTime.DaysOfWeekShort(day.DayOfWeek)}"),
            MarkerName(day.VellDayToInt()));
        foreach (var flow in flows)
        {
            string result = FlowInfoAll.GetWorkProgressFlowCsv(flow.Type, flow.GetIntProgress(day));
            LineAt(lines, row++).SetCells(TaskColumn, $"{flow.Name}:", result);
        }
    }

    private static void AddFlowsToLine(List<CsvLine> lines, Flow[] flows, int column)
    {
        foreach (var (row, flow) in flows.Index())
        {
            string type = FlowSymbols.GetFlowNameByType(flow.Type).ToLowerInvariant();
            string progress = Invariant($" {flow.GetIntProgress()}/{flow.GetGoal()}");
            LineAt(lines, row).SetCells(column, $"{flow.Name} / ({type})", progress);
        }
    }

    private static CsvLine LineAt(List<CsvLine> lines, int row)
    {
        if (row == lines.Count)
            lines.Add(new CsvLine());
        return lines[row];
    }

    private static CsvLine EmptyDays() => new CsvLine().SetCells(DayColumn, "...");

    private static string MarkerName(int dayNumber) =>
        AppData.PaletteDays.TryGetValue(dayNumber, out int marker) ? MarkerNames.GetColorName(marker) : "";
}
