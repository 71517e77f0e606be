using System.Diagnostics;
using Brivant.Data;
using Brivant.Toolkit;
using static Brivant.Tour.Benchmark;

namespace Brivant.Tour;

/// <summary>
/// The steps that work on the whole history, with more and more years of data: for each, the longest frame that it holds the
/// window, whether that frame draws or not, and how long it waits for work on other threads, which holds no frame. A step is
/// taken a few times, and the median of each is printed.
/// </summary>
internal static class HistoryBenchmark
{
    private const int Repeats = 3;
    private const int ColumnWidth = 12;
    private const double Kilobyte = 1 << 10;

    // A step that hands nothing to another thread still waits a little for the wait itself.
    private const double NoticeableMilliseconds = 0.1;

    private static readonly int[] Years = [1, 10, 40, 100];

    // Each step starts from the page where the user takes it, and what it leaves open is closed outside the measurement.
    private static readonly Step[] Steps =
    [
        new("export to CSV", app => app.OpenSettings(), (app, _) => app.Tap(TextKeysHolder.SettingsExportFile),
            app => app.ConfirmDialog().PressBack()),
        new("write a backup", app => app.OpenSettings(), (app, take) => app.CreateBackup($"Backup {take}"),
            app => app.ConfirmDialog().PressBack()),
        new("load a backup", app => app.OpenSettings(), (app, take) => app.LoadBackup($"Backup {take}"),
            app => app.PressBack().PressBack()),
        new("open the statistics", app => app, (app, _) => app.OpenStatistics(), app => app.PressBack()),
        new("open the year of days", app => app, (app, _) => app.OpenMarkers(), app => app.PressBack()),
        new("save a change", app => app.TapTrackButton(0).TurnWheel(1).PressBack(), (app, _) => app.Settle(), _ => { },
            Between: app => app.SwitchAway()),
        new("make the weekly backup", WeekLater, (app, _) => app.Settle(), _ => { }, Between: app => app.SwitchAway()),
    ];

    public static void Run()
    {
        Dictionary<string, double[]> longest = Steps.ToDictionary(step => step.Name, _ => new double[Years.Length]);
        Dictionary<string, double[]> background = Steps.ToDictionary(step => step.Name, _ => new double[Years.Length]);
        List<string> entries = [], dataFiles = [];
        foreach (var (column, years) in Years.Index())
        {
            using var app = new TestApp(new Installation(Samples.Years(years)).CreateMachine());
            var project = app.SavedProject;
            entries.Add($"{project.Flows.Concat(project.ArchivedFlows).Sum(flow => flow.GoalData.Count)}");
            dataFiles.Add($"{new FileInfo(AppDataSerialization.FilePathIn(app.Machine.Folders)).Length / Kilobyte:0} kB");
            GC.Collect();
            foreach (var step in Steps)
            {
                var takes = Enumerable.Range(1, Repeats).Select(take => step.Measure(app, take)).ToArray();
                longest[step.Name][column] = Median(takes.Select(take => take.Longest));
                background[step.Name][column] = Median(takes.Select(take => take.Background));
            }
        }

        Print("years of data", Row(Years.Select(years => $"{years}")) + "growth from 10 to 100 years");
        Print("entries", Row(entries));
        Print("data file", Row(dataFiles));
        foreach (var (name, figures) in longest)
        {
            PrintFigures($"longest frame to {name}", figures);
            if (background[name].Any(milliseconds => milliseconds >= NoticeableMilliseconds))
                PrintFigures("  and on another thread", background[name]);
        }
    }

    // A week on, the first save point of the backup's day makes the next weekly backup.
    private static TestApp WeekLater(TestApp app)
    {
        app.Machine.Now = app.Machine.Now.AddDays(7);
        (AppCurrentSettings.AutoBackupOn, AppCurrentSettings.AutoBackup) = (true, VellDay.Today.DayOfWeek);
        return app;
    }

    private static void PrintFigures(string figure, double[] milliseconds) =>
        Print(figure, Row(milliseconds.Select(value => $"{value:0.0} ms")) + $"{milliseconds[^1] / milliseconds[1]:0.0} times");

    private static string Row(IEnumerable<string> cells) => string.Concat(cells.Select(cell => cell.PadRight(ColumnWidth)));

    private static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted[sorted.Length / 2];
    }

    /// <param name="Between">
    /// What the take does first between frames, as the window's events are taken between them; it holds the window all the while.
    /// </param>
    private sealed record Step(
        string Name, Func<TestApp, TestApp> Before, Action<TestApp, int> Take, Action<TestApp> After, Action<TestApp>? Between = null)
    {
        /// <summary>The longest frame of a take, and how long its frames waited for other threads.</summary>
        public (double Longest, double Background) Measure(TestApp app, int take)
        {
            Before(app);
            double longest = 0;
            void Frame(TimeSpan duration, bool drawn) => longest = Math.Max(longest, duration.TotalMilliseconds);
            var waited = app.WaitedForBackground;
            if (Between is not null)
            {
                long start = Stopwatch.GetTimestamp();
                Between(app);
                longest = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }

            app.Ran += Frame;
            Take(app, take);
            app.Ran -= Frame;
            waited = app.WaitedForBackground - waited;
            After(app);
            return (longest, waited.TotalMilliseconds);
        }
    }
}
