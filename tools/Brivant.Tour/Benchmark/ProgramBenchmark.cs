using System.Diagnostics;
using Brivant.Navigation;
using static Brivant.Tour.Benchmark;

namespace Brivant.Tour;

/// <summary>
/// The figures that need a published program in a real window, on each screen that the environment names: X11 by DISPLAY,
/// Wayland by WAYLAND_DISPLAY. A Windows build runs under Wine, on X11, with a running wine server and desktop, as a Windows
/// user has his system's services and shell running. Several programs of each kind, separated by commas, are measured side by
/// side, their starts taken in turn, so that a busy spell of the machine falls on all of them alike.
/// </summary>
internal static partial class ProgramBenchmark
{
    private const int Starts = 5;
    private const double Megabyte = 1 << 20;
    private const int ColumnWidth = 34;
    private const string WineLoader = "/usr/lib/wine/wine64";

    private static readonly TimeSpan Rest = TimeSpan.FromSeconds(10);

    // Each screen's variable, and the variable of the other that must not reach the program.
    private static readonly (string Name, string Variable, string Other)[] Screens =
        [("X11", "DISPLAY", "WAYLAND_DISPLAY"), ("Wayland", "WAYLAND_DISPLAY", "DISPLAY")];

    public static void Run(string[] programs, string[] windowsPrograms)
    {
        using var machine = new Installation(Samples.TenYears()).CreateMachine();
        string home = Path.GetDirectoryName(machine.Folders.PersistentData)!;
        var screens =
            Screens.Where(screen => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(screen.Variable))).ToArray();
        List<Target> targets =
        [
            .. programs.SelectMany(program => screens.Select(screen =>
                new Target($"{screen.Name} {Shown(program)}", program, [], home, screen.Other))),
        ];
        if (windowsPrograms.Length > 0 && screens.Any(screen => screen.Name == "X11"))
        {
            using var wine = new WineServer(home, machine.Folders.PersistentData);
            targets.AddRange(windowsPrograms.Select(program =>
                new Target($"Wine {Shown(program)}", WineLoader, [program], home, "WAYLAND_DISPLAY")));
            Measure(targets);
        }
        else
        {
            Measure(targets);
        }

        if (screens.Any(screen => screen.Name == "X11"))
            MeasureAssistiveTechnology(programs, home);
    }

    private static string Shown(string program) => Path.GetFileName(Path.GetDirectoryName(Path.GetFullPath(program)))!;

    private static void Measure(List<Target> targets)
    {
        for (int start = 1; start <= Starts; start++)
            targets.ForEach(target => target.Start(measureRest: start == Starts));

        Print("program", Row(targets.Select(target => target.Name)));
        foreach (string figure in targets.FirstOrDefault()?.Figures.Keys ?? Enumerable.Empty<string>())
            Print(figure, Row(targets.Select(target => target.Figures[figure])));
        Print("published folder, without symbols", Row(targets.Select(target => $"{FolderSize(target.Program):0.0} MB")));

        static string Row(IEnumerable<string> cells) => string.Concat(cells.Select(cell => cell.PadRight(ColumnWidth)));
    }

    private static double FolderSize(string program) =>
        new FileInfo(program).Directory!.EnumerateFiles().Where(file => file.Extension is not (".dbg" or ".pdb"))
            .Sum(file => file.Length) / Megabyte;

    // The memory that only this process holds, of what is resident.
    private static long PrivateBytes(Process process) =>
        File.ReadLines($"/proc/{process.Id}/status").Where(line => line.StartsWith("RssAnon:", StringComparison.Ordinal))
            .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024).Single();

    /// <summary>
    /// A program on one screen: the command that starts it, and its figures as they come in. The variables replace those of the
    /// benchmark, or take them away where they are null; what is done once the program takes input comes before its rest.
    /// </summary>
    private sealed class Target(
        string name, string command, string[] arguments, string home, string otherScreen,
        IReadOnlyDictionary<string, string?>? variables = null, Action? ready = null)
    {
        private readonly List<double> seconds = [];

        public string Name => name;

        /// <summary>The program itself, also where a loader starts it.</summary>
        public string Program => arguments.FirstOrDefault() ?? command;

        public Dictionary<string, string> Figures { get; } = [];

        public void Start(bool measureRest)
        {
            var watch = Stopwatch.StartNew();
            using var process = StartAndAwaitInput();
            seconds.Add(watch.Elapsed.TotalSeconds);
            ready?.Invoke();
            if (measureRest)
            {
                MeasureRest(process);
                seconds.Sort();
                Figures["start to a work area that takes input"] =
                    $"{seconds[Starts / 2]:0.00} s (median; slowest {seconds[^1]:0.00} s)";
            }

            process.Kill();
            process.WaitForExit();
        }

        public Process StartAndAwaitInput()
        {
            var start = new ProcessStartInfo(command)
            {
                RedirectStandardError = true,
                Environment =
                {
                    ["HOME"] = home, ["XDG_DATA_HOME"] = home, ["BRIVANT_DEBUG"] = "1", ["WINEPREFIX"] = WineServer.Prefix(home),
                    ["WINEDEBUG"] = "-all",
                },
            };
            arguments.ToList().ForEach(start.ArgumentList.Add);
            start.Environment.Remove(otherScreen);
            foreach (var (variable, value) in variables ?? new Dictionary<string, string?>())
            {
                if (value is null)
                    start.Environment.Remove(variable);
                else
                    start.Environment[variable] = value;
            }

            var process = Process.Start(start)!;

            string last = "";
            while (last != LogoLoad.ReadyMessage)
                last = process.StandardError.ReadLine() ?? throw new InvalidOperationException($"The program ended with: {last}");

            // The rest of what it says goes nowhere, so that it never waits for the pipe.
            _ = process.StandardError.BaseStream.CopyToAsync(Stream.Null);
            return process;
        }

        private void MeasureRest(Process process)
        {
            Thread.Sleep(Rest / 5);
            var before = process.TotalProcessorTime;
            Thread.Sleep(Rest);
            process.Refresh();
            Figures["processor at rest"] = $"{(process.TotalProcessorTime - before) / Rest * 100:0.0} % of a core";
            Figures["resident memory on the work area"] = $"{process.WorkingSet64 / Megabyte:0.0} MB";
            Figures["of which private"] = $"{PrivateBytes(process) / Megabyte:0.0} MB";
            Figures["threads"] = $"{process.Threads.Count}";
        }
    }

    /// <summary>
    /// A Wine prefix in the home, made at the start, with the data of the Linux folders copied to where a Windows user has it,
    /// and a server and a desktop that run until the disposal.
    /// </summary>
    private sealed class WineServer : IDisposable
    {
        private const string DesktopProcess = "explorer.exe";

        private static readonly TimeSpan DesktopWait = TimeSpan.FromSeconds(30);

        private readonly string home;

        public WineServer(string home, string linuxData)
        {
            this.home = home;
            Run(WineLoader, "wineboot", "--init");
            Run(Server, "--persistent");

            // Wine starts its desktop's process with the first program that opens a window there, and ends it soon after the
            // last has gone, so each start would pay for it; on Windows the desktop is always there. A minimised window keeps it.
            Run(WineLoader, "start.exe", "/min", "notepad.exe");
            var waited = Stopwatch.StartNew();
            while (!DesktopRuns())
            {
                if (waited.Elapsed > DesktopWait)
                    throw new InvalidOperationException($"Wine's desktop did not start within {DesktopWait.TotalSeconds} s.");
                Thread.Sleep(100);
            }

            string data = Path.Combine(Prefix(home), "drive_c", "users", Environment.UserName, "AppData", "Local", "Brivant");
            foreach (var file in new DirectoryInfo(linuxData).EnumerateFiles("*", SearchOption.AllDirectories))
            {
                string copy = Path.Combine(data, Path.GetRelativePath(linuxData, file.FullName));
                AtomicFile.Write(copy, File.ReadAllBytes(file.FullName));
            }
        }

        private static string Server => Path.Combine(Path.GetDirectoryName(WineLoader)!, "wineserver");

        public static string Prefix(string home) => Path.Combine(home, ".wine");

        public void Dispose()
        {
            Run(Server, "--kill");
            Run(Server, "--wait");
        }

        // Another prefix may have a desktop of its own.
        private bool DesktopRuns() =>
            Process.GetProcessesByName(DesktopProcess).Any(process =>
            {
                using (process)
                    return File.ReadAllText($"/proc/{process.Id}/environ").Split('\0').Contains($"WINEPREFIX={Prefix(home)}");
            });

        private void Run(string program, params string[] arguments)
        {
            var start = new ProcessStartInfo(program) { Environment = { ["WINEPREFIX"] = Prefix(home), ["WINEDEBUG"] = "-all" } };
            arguments.ToList().ForEach(start.ArgumentList.Add);
            using var process = Process.Start(start)!;
            process.WaitForExit();
        }
    }
}
