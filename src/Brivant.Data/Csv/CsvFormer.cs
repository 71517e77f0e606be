using Brivant.Toolkit;
using static System.FormattableString;

namespace Brivant.Data;

/// <summary>
/// The table: at the left the days from the installation or any earlier day tracked or marked, at the right the current and the
/// archived flows. It is written in one pass over the days, and what many rows share is made once. All that it shows is taken
/// from the run as it is made, on the run's thread; the table is then formed on any thread, while the pages change the data.
/// </summary>
internal sealed class CsvFormer
{
    private const int DayColumn = 0;
    private const int WeekDayColumn = 1;
    private const int MarkerColumn = 2;
    private const int TaskColumn = 3;
    private const int ResultColumn = 4;
    private const int ActiveColumn = 6;
    private const int ArchivedColumn = 8;
    private const string ProgressHeading = "COMPLETED/GOAL";

    private readonly Listing[] active;
    private readonly Listing[] archived;
    private readonly Days days;

    // The types' names, in the current language.
    private readonly Dictionary<FlowType, string> typeNames;

    public CsvFormer()
    {
        var group = AppData.GetCurrentGroup();
        Flow[] flows = [.. group.ArchivedFlows.Concat(group.Flows).OrderBy(flow => flow.Order)];
        var places = flows.Index().ToDictionary(flow => flow.Item, flow => flow.Index);
        active = Listed(group.Flows, places);
        archived = Listed(group.ArchivedFlows, places);
        typeNames = Enum.GetValues<FlowType>()
            .ToDictionary(type => type, type => FlowSymbols.GetFlowNameByType(type).ToLowerInvariant());
        days = new Days(flows);
    }

    /// <summary>The whole table, formed once.</summary>
    public ReadOnlySpan<byte> Form()
    {
        int[] progress = days.Sort();
        var table = new CsvTable(days.Rows);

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

        // Each flow is listed in one row only.
        void SetFlow(int column, Listing[] flows, int index)
        {
            if (index >= flows.Length)
                return;
            var flow = flows[index];
            table.Set(column, CsvTable.Cell($"{flow.Name} / ({typeNames[flow.Type]})"));
            table.Set(column + 1, CsvTable.Cell(Invariant($" {progress[flow.Place]}/{flow.Goal}")));
        }
    }

    // A name is replaced, never changed, so that its cell is made where the table is formed.
    private static Listing[] Listed(Flow[] flows, Dictionary<Flow, int> places) =>
        [.. flows.Select(flow => new Listing(flow.Name, flow.Type, places[flow], flow.GetGoal()))];

    /// <param name="Place">The flow's place in the order of all flows, where its progress is summed.</param>
    private readonly record struct Listing(string Name, FlowType Type, int Place, int Goal);

    /// <summary>
    /// Goes from one day with something to show to the next, since thousands of years may lie between them. Each day's entries
    /// come in the order of their flows.
    /// </summary>
    private sealed class Days
    {
        private const string YearFormat = "D4";
        private const int DayBits = 32;
        private static readonly byte[] Unmarked = CsvTable.Cell("");

        // Taken from the run, by the flow's place: its type and its name.
        private readonly FlowType[] types;
        private readonly string[] names;

        // Taken from the run: each flow's days, one after the other in the order of their places, and the line of each.
        private readonly int[] dayNumbers;
        private readonly int[] lines;
        private readonly int[] ends;

        // A day number and its flow's place, sorted by both at once as the lines are sorted with them.
        private long[] entries = [];

        private readonly Dictionary<int, int> paletteDays;
        private readonly string[] markerNames;
        private readonly byte[][] markerCells;
        private readonly byte[][] monthNames;
        private readonly byte[][] weekDayNames;

        // The texts of a day's values, by type from the first.
        private readonly Func<int, string>[] resultTexts;
        private readonly int installed;
        private readonly int today;

        // Made as they are first needed: a result by type and line, and the week day's cell by day and week day.
        private readonly byte[]?[][] results;
        private readonly byte[]?[] weekDayCells = new byte[]?[32 * 7];
        private byte[] monthCell = [];
        private (int Year, int Month) month;
        private int[] markedDays = [];
        private int last;

        public Days(Flow[] flows)
        {
            types = [.. flows.Select(flow => flow.Type)];
            names = [.. flows.Select(flow => flow.Name)];

            // Copied in a tight pass each, which a frame affords also with a century of entries; a dictionary gives its values in
            // the order of its keys.
            dayNumbers = new int[flows.Sum(flow => flow.GoalData.Count)];
            lines = new int[dayNumbers.Length];
            ends = new int[flows.Length];
            int end = 0;
            foreach (var (place, flow) in flows.Index())
            {
                flow.GoalData.Keys.CopyTo(dayNumbers, end);
                flow.GoalData.Values.CopyTo(lines, end);
                ends[place] = end += flow.GoalData.Count;
            }

            paletteDays = new(AppData.PaletteDays);
            markerNames = [.. AppData.ColorMarkers];
            markerCells = [.. markerNames.Select(CsvTable.Cell)];
            monthNames = [.. Enumerable.Range(1, 12).Select(month => Utf8(CalendarNames.GetMonthShortName(month)))];
            weekDayNames = [.. Enum.GetValues<DayOfWeek>().Select(day => Utf8(TextHolderTime.DaysOfWeekShort(day)))];
            resultTexts = [.. Enum.GetValues<FlowType>().Select(FlowInfoAll.CsvTexts)];
            results = new byte[]?[resultTexts.Length][];
            installed = AppCurrentSettings.AppInstalledDate;
            today = VellDay.Today.VellDayToInt();
        }

        /// <summary>At least so many rows, with the heading.</summary>
        public int Rows => dayNumbers.Length + 2;

        /// <summary>Puts the entries and the marked days in order, and answers each flow's progress by its place.</summary>
        public int[] Sort()
        {
            entries = new long[dayNumbers.Length];
            for (int place = 0, entry = 0; place < ends.Length; place++)
            {
                for (; entry < ends[place]; entry++)
                    entries[entry] = ((long)dayNumbers[entry] << DayBits) | (uint)place;
            }

            Array.Sort(entries, lines);
            last = Math.Max(entries.Length > 0 ? DayOf(entries[^1]) : 0, Math.Max(installed, today));
            markedDays =
            [
                .. paletteDays.Where(marked => marked.Key <= last && markerNames[MarkerNames.Nearest(marked.Value)].Length > 0)
                    .Select(marked => marked.Key),
            ];
            Array.Sort(markedDays);

            int[] progress = new int[types.Length];
            for (int entry = 0; entry < entries.Length; entry++)
            {
                int place = PlaceOf(entries[entry]);
                progress[place] = checked(progress[place] + FlowInfoAll.Of(types[place]).CountByLine(lines[entry]));
            }

            return progress;
        }

        /// <summary>Writes the left side, calling <paramref name="endRow"/> at the end of each row.</summary>
        public void Write(CsvTable table, Action endRow)
        {
            byte[][] taskCells = [.. names.Select(name => CsvTable.Cell($"{name}:"))];
            int first = Math.Min(installed, Math.Min(
                entries.Length > 0 ? DayOf(entries[0]) : int.MaxValue, markedDays.Length > 0 ? markedDays[0] : int.MaxValue));
            int next = first;
            int entry = 0, marked = 0;
            while (entry < entries.Length || marked < markedDays.Length)
            {
                int number = Math.Min(
                    entry < entries.Length ? DayOf(entries[entry]) : int.MaxValue,
                    marked < markedDays.Length ? markedDays[marked] : int.MaxValue);
                var day = FlowExtensions.IntToVellDay(number);
                if (number > next)
                    EmptyDays(table, endRow);

                WriteDay(table, day, number);
                int firstEntry = entry;
                for (; entry < entries.Length && DayOf(entries[entry]) == number; entry++)
                {
                    int place = PlaceOf(entries[entry]);
                    table.Set(TaskColumn, taskCells[place]);
                    table.Set(ResultColumn, Result(types[place], lines[entry]));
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
            bool marked = paletteDays.TryGetValue(number, out int marker);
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
        private byte[] Result(FlowType type, int line)
        {
            int kind = type - FlowType.Count;
            var ofType = results[kind] ??= new byte[]?[FlowInfoAll.Of(type).HighestLine + 1];
            return ofType[line] ??= CsvTable.Cell(resultTexts[kind](FlowInfoAll.Of(type).CountByLine(line)));
        }
    }
}
