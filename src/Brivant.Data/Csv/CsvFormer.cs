using Brivant.Toolkit;
using static System.FormattableString;

namespace Brivant.Data;

/// <summary>
/// The table: at the left the days from the installation or any earlier day tracked or marked, at the right the current and the
/// archived flows. It is written in one pass over the days, and what many rows share is made once.
/// </summary>
internal static class CsvFormer
{
    private const int DayColumn = 0;
    private const int WeekDayColumn = 1;
    private const int MarkerColumn = 2;
    private const int TaskColumn = 3;
    private const int ResultColumn = 4;
    private const int ActiveColumn = 6;
    private const int ArchivedColumn = 8;
    private const string ProgressHeading = "COMPLETED/GOAL";
    private const string YearFormat = "D4";
    private const int DayBits = 32;

    public static ReadOnlySpan<byte> CreateCsv()
    {
        var group = AppData.GetCurrentGroup();
        var active = Listed(group.Flows);
        var archived = Listed(group.ArchivedFlows);
        var days = new Days(group);
        var table = new CsvTable(days.Entries.Length + 2);

        table.OpenCell(DayColumn).Text("DATE").CloseCell();
        table.OpenCell(WeekDayColumn).Text("DAY").CloseCell();
        table.OpenCell(MarkerColumn).Text("PLUMORA").CloseCell();
        table.OpenCell(TaskColumn).Text("TASKS").CloseCell();
        table.OpenCell(ActiveColumn).Text("ACTIVE TASKS /(TYPE)").CloseCell();
        table.OpenCell(ActiveColumn + 1).Text(ProgressHeading).CloseCell();
        table.OpenCell(ArchivedColumn).Text("ARCHIVED TASKS /(TYPE)").CloseCell();
        table.OpenCell(ArchivedColumn + 1).Text(ProgressHeading).CloseCell();
        table.EndRow();

        int row = 0;
        days.Write(table, () => EndRow(row++));
        while (row < Math.Max(active.Length, archived.Length))
            EndRow(row++);
        return table.Written;

        void EndRow(int index)
        {
            SetFlow(ActiveColumn, active, index);
            SetFlow(ArchivedColumn, archived, index);
            table.EndRow();
        }

        void SetFlow(int column, (byte[] Name, byte[] Progress)[] flows, int index)
        {
            if (index >= flows.Length)
                return;
            table.Set(column, flows[index].Name);
            table.Set(column + 1, flows[index].Progress);
        }
    }

    private static (byte[] Name, byte[] Progress)[] Listed(Flow[] flows) =>
    [
        .. flows.Select(flow => (
            CsvTable.Cell($"{flow.Name} / ({FlowSymbols.GetFlowNameByType(flow.Type).ToLowerInvariant()})"),
            CsvTable.Cell(Invariant($" {flow.GetIntProgress()}/{flow.GetGoal()}")))),
    ];

    /// <summary>
    /// Goes from one day with something to show to the next, since thousands of years may lie between them. Each day's entries
    /// come in the order of their flows.
    /// </summary>
    private sealed class Days
    {
        private readonly Flow[] flows;
        private readonly byte[][] taskCells;
        private readonly byte[][] markerCells;
        private readonly byte[][] monthNames;
        private readonly byte[][] weekDayNames;
        private static readonly byte[] Unmarked = CsvTable.Cell("");

        // Made as they are first needed: a result by type and line, and the week day's cell by day and week day.
        private readonly byte[]?[][] results = new byte[]?[Enum.GetValues<FlowType>().Max(type => (int)type) + 1][];
        private readonly byte[]?[] weekDayCells = new byte[]?[32 * 7];
        private byte[] monthCell = [];
        private (int Year, int Month) month;
        private readonly int[] markedDays;
        private readonly int installed;
        private readonly int last;

        public Days(FlowGroup group)
        {
            flows = [.. group.ArchivedFlows.Concat(group.Flows).OrderBy(flow => flow.Order)];
            taskCells = [.. flows.Select(flow => CsvTable.Cell($"{flow.Name}:"))];
            markerCells = [.. AppData.ColorMarkers.Select(CsvTable.Cell)];
            monthNames = [.. Enumerable.Range(1, 12).Select(month => Utf8(CalendarNames.GetMonthShortName(month)))];
            weekDayNames = [.. Enum.GetValues<DayOfWeek>().Select(day => Utf8(TextHolderTime.DaysOfWeekShort(day)))];

            // A day number and its flow's place, sorted by both at once.
            Entries = new long[flows.Sum(flow => flow.GoalData.Count)];
            int entry = 0;
            foreach (var (index, flow) in flows.Index())
            {
                foreach (int day in flow.GoalData.Keys)
                    Entries[entry++] = ((long)day << DayBits) | (uint)index;
            }

            Array.Sort(Entries);
            installed = AppCurrentSettings.AppInstalledDate;
            last = Math.Max(Entries.Length > 0 ? DayOf(Entries[^1]) : 0, Math.Max(installed, VellDay.Today.VellDayToInt()));
            markedDays =
            [
                .. AppData.PaletteDays.Where(marked => marked.Key <= last && MarkerNames.GetColorName(marked.Value).Length > 0)
                    .Select(marked => marked.Key),
            ];
            Array.Sort(markedDays);
        }

        public long[] Entries { get; }

        /// <summary>Writes the left side, calling <paramref name="endRow"/> at the end of each row.</summary>
        public void Write(CsvTable table, Action endRow)
        {
            int first = Math.Min(installed, Math.Min(
                Entries.Length > 0 ? DayOf(Entries[0]) : int.MaxValue, markedDays.Length > 0 ? markedDays[0] : int.MaxValue));
            int next = first;
            int entry = 0, marked = 0;
            while (entry < Entries.Length || marked < markedDays.Length)
            {
                int number = Math.Min(
                    entry < Entries.Length ? DayOf(Entries[entry]) : int.MaxValue,
                    marked < markedDays.Length ? markedDays[marked] : int.MaxValue);
                var day = FlowExtensions.IntToVellDay(number);
                if (number > next)
                    EmptyDays(table, endRow);

                WriteDay(table, day, number);
                int firstEntry = entry;
                for (; entry < Entries.Length && DayOf(Entries[entry]) == number; entry++)
                {
                    int place = PlaceOf(Entries[entry]);
                    table.Set(TaskColumn, taskCells[place]);
                    table.Set(ResultColumn, Result(flows[place], flows[place].GoalData[number]));
                    endRow();
                }

                if (entry == firstEntry)
                    endRow();
                if (marked < markedDays.Length && markedDays[marked] == number)
                    marked++;
                next = day.AddDays(1).VellDayToInt();
            }

            if (next <= last)
                EmptyDays(table, endRow);
        }

        private static int DayOf(long entry) => (int)(entry >> DayBits);

        private static int PlaceOf(long entry) => (int)(entry & uint.MaxValue);

        private static byte[] Utf8(string text)
        {
            var cell = CsvTable.Cell(text);
            return cell[1..^1];
        }

        private static void EmptyDays(CsvTable table, Action endRow)
        {
            table.OpenCell(DayColumn).Text("...").CloseCell();
            endRow();
        }

        private void WriteDay(CsvTable table, VellDay day, int number)
        {
            if (month != (day.Year, day.Month))
            {
                month = (day.Year, day.Month);
                var cell = new CsvTable(1);
                cell.OpenCell(0).Number(day.Year, YearFormat).Text(" ").Bytes(monthNames[day.Month - 1]).CloseCell();
                monthCell = [.. cell.Written];
            }

            table.Set(DayColumn, monthCell);
            table.Set(WeekDayColumn, WeekDayCell(day.Day, day.DayOfWeek));
            bool marked = AppData.PaletteDays.TryGetValue(number, out int marker);
            table.Set(MarkerColumn, marked ? markerCells[MarkerNames.Nearest(marker)] : Unmarked);
        }

        private byte[] WeekDayCell(int dayOfMonth, DayOfWeek weekDay)
        {
            ref byte[]? cell = ref weekDayCells[dayOfMonth * 7 + (int)weekDay];
            if (cell is null)
            {
                var table = new CsvTable(1);
                table.OpenCell(0).Text(" ").Number(dayOfMonth).Text(", ").Bytes(weekDayNames[(int)weekDay]).CloseCell();
                cell = [.. table.Written];
            }

            return cell;
        }

        // A stored line is from 1 to its wheel's highest.
        private byte[] Result(Flow flow, int line)
        {
            var ofType = results[(int)flow.Type] ??= new byte[]?[FlowInfoAll.Of(flow.Type).HighestLine + 1];
            return ofType[line] ??= CsvTable.Cell(FlowInfoAll.GetWorkProgressFlowCsv(flow.Type, flow.CountTrackedDay(line)));
        }
    }
}
