using System.Diagnostics;
using Brivant.Navigation;
using static Brivant.Tour.Benchmark;

namespace Brivant.Tour;

/// <summary>
/// The figures that need the published program in a real window, on each screen that the environment names: X11 by DISPLAY,
/// Wayland by WAYLAND_DISPLAY. The folders that it is given are those of Linux.
/// </summary>
internal static class ProgramBenchmark
{
    private const int Starts = 5;
    private const double Megabyte = 1 << 20;
    private const int ColumnWidth = 34;

    private static readonly TimeSpan Rest = TimeSpan.FromSeconds(10);

    // Each screen's variable, and the variable of the other that must not reach the program.
    private static readonly (string Name, string Variable, string Other)[] Screens =
        [("X11", "DISPLAY", "WAYLAND_DISPLAY"), ("Wayland", "WAYLAND_DISPLAY", "DISPLAY")];

    public static void Run(string program)
    {
        using var machine = new Installation(Samples.TenYears()).CreateMachine();
        var screens = Screens.Where(screen => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(screen.Variable))).ToArray();
        var figures = screens.Select(screen => Measure(program, machine, screen.Other)).ToArray();

        Print("on the screen of", Row(screens.Select(screen => screen.Name)));
        foreach (string figure in figures.FirstOrDefault()?.Keys ?? Enumerable.Empty<string>())
            Print(figure, Row(figures.Select(screen => screen[figure])));

        var files = new FileInfo(program).Directory!.EnumerateFiles().Where(file => file.Extension is not (".dbg" or ".pdb"));
        Print("published folder, without symbols", $"{files.Sum(file => file.Length) / Megabyte:0.0} MB");

        static string Row(IEnumerable<string> cells) => string.Concat(cells.Select(cell => cell.PadRight(ColumnWidth)));
    }

    private static Dictionary<string, string> Measure(string program, TestMachine machine, string otherScreen)
    {
        Dictionary<string, string> figures = [];
        List<double> seconds = [];
        for (int start = 1; start <= Starts; start++)
        {
            var watch = Stopwatch.StartNew();
            using var process = StartAndAwaitInput(program, machine, otherScreen);
            seconds.Add(watch.Elapsed.TotalSeconds);
            if (start == Starts)
                MeasureRest(process, figures);
            process.Kill();
            process.WaitForExit();
        }

        seconds.Sort();
        figures["start to a work area that takes input"] =
            $"{seconds[Starts / 2]:0.00} s (median; slowest {seconds[^1]:0.00} s)";
        return figures;
    }

    private static Process StartAndAwaitInput(string program, TestMachine machine, string otherScreen)
    {
        string home = Path.GetDirectoryName(machine.Folders.PersistentData)!;
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardError = true,
            Environment = { ["HOME"] = home, ["XDG_DATA_HOME"] = home, ["BRIVANT_DEBUG"] = "1" },
        };
        start.Environment.Remove(otherScreen);
        var process = Process.Start(start)!;

        string last = "";
        while (last != LogoLoad.ReadyMessage)
            last = process.StandardError.ReadLine() ?? throw new InvalidOperationException($"The program ended with: {last}");
        return process;
    }

    private static void MeasureRest(Process process, Dictionary<string, string> figures)
    {
        Thread.Sleep(Rest / 5);
        var before = process.TotalProcessorTime;
        Thread.Sleep(Rest);
        process.Refresh();
        figures["processor at rest"] = $"{(process.TotalProcessorTime - before) / Rest * 100:0.0} % of a core";
        figures["resident memory on the work area"] = $"{process.WorkingSet64 / Megabyte:0.0} MB";
        figures["threads"] = $"{process.Threads.Count}";
    }
}
