using System.Diagnostics;
using static Brivant.Tour.Benchmark;

namespace Brivant.Tour;

/// <summary>
/// What assistive technology costs the program on X11: its start and memory with none (no session bus, or one whose status is
/// off) and with it on (the program's tree read once, as a screen reader does on meeting it), and a minute at rest while Orca
/// runs.
/// </summary>
internal static partial class ProgramBenchmark
{
    private const string SessionBusVariable = "DBUS_SESSION_BUS_ADDRESS";
    private const string OrcaFigure = "a minute at rest, with Orca";

    private static readonly TimeSpan HelperPatience = TimeSpan.FromSeconds(30);

    // Orca reads the window as it appears and says where the focus is; what comes after is rest.
    private static readonly TimeSpan OrcaSettles = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan OrcaRest = TimeSpan.FromMinutes(1);

    private static void MeasureAssistiveTechnology(string[] programs, string home)
    {
        Console.WriteLine();
        try
        {
            MeasureAssistiveTechnologyOn(programs, home);
        }
        catch (Exception failure) when (failure is InvalidOperationException or IOException or TimeoutException
            or System.ComponentModel.Win32Exception)
        {
            // What was started beside the programs has ended by now.
            Print("assistive technology", $"not measured: {failure.Message}");
        }
    }

    private static void MeasureAssistiveTechnologyOn(string[] programs, string home)
    {
        if (!AssistiveDesktop.Installed)
        {
            Print("assistive technology", "not measured: it needs dbus-daemon, gdbus, at-spi2-core and Debian's python3 with pyatspi");
            return;
        }

        using var off = new Helpers(Path.Combine(home, "assistive-off"));
        var offDesktop = new AssistiveDesktop(off.Variables, off.Home, off.Start);
        offDesktop.StartSessionBus();
        offDesktop.StartAccessibilityBus(immediately: false);
        Await(() => offDesktop.TrySwitch(on: false), "the status of the session bus is off");

        using var on = new Helpers(Path.Combine(home, "assistive-on"));
        var onDesktop = new AssistiveDesktop(on.Variables, on.Home, on.Start);
        onDesktop.StartSessionBus();
        onDesktop.StartAccessibilityBus();
        Await(() => onDesktop.TrySwitch(on: true), "assistive technology is on");

        Measure(
        [
            .. programs.SelectMany(program => (Target[])
            [
                new($"no session bus {Shown(program)}", program, [], home, "WAYLAND_DISPLAY", NoBus(home)),
                new($"status off {Shown(program)}", program, [], home, "WAYLAND_DISPLAY", Bus(off)),
                new($"on, tree read {Shown(program)}", program, [], home, "WAYLAND_DISPLAY", Bus(on), () => ReadTree(onDesktop)),
            ]),
        ]);
        MeasureWithOrca(programs, home, on, onDesktop);

        static Dictionary<string, string?> Bus(Helpers helpers) =>
            new() { [SessionBusVariable] = helpers.Variables[SessionBusVariable] };

        // Where the variable is not set at all, the system's bus library would start a bus of its own for the window, which
        // outlives the program.
        static Dictionary<string, string?> NoBus(string home) =>
            new() { [SessionBusVariable] = $"unix:path={Path.Combine(home, "no-session-bus")}" };
    }

    // A screen reader that meets the program reads all of it at once; the library waits until the program is there.
    private static void ReadTree(AssistiveDesktop desktop)
    {
        var (code, _, error) = desktop.AskScreenReader(HelperPatience, "list", "", "");
        if (code != 0)
            throw new InvalidOperationException($"The screen reader found no program: {error}");
    }

    private static void MeasureWithOrca(string[] programs, string home, Helpers helpers, AssistiveDesktop desktop)
    {
        if (!AssistiveDesktop.OrcaInstalled)
        {
            Print(OrcaFigure, "not measured: Orca or speech-dispatcher is not installed");
            return;
        }

        try
        {
            desktop.StartOrca();
            if (!Within(HelperPatience, () => desktop.Spoken.Contains(AssistiveDesktop.OrcaStarted, StringComparison.Ordinal)))
            {
                Print(OrcaFigure, $"not measured: Orca did not start within {HelperPatience.TotalSeconds} s");
                return;
            }

            foreach (string program in programs)
            {
                int heard = desktop.Spoken.Length;
                using var process = new Target(Shown(program), program, [], home, "WAYLAND_DISPLAY",
                    new Dictionary<string, string?> { [SessionBusVariable] = helpers.Variables[SessionBusVariable] })
                    .StartAndAwaitInput();
                Thread.Sleep(OrcaSettles);
                var (processor, switches) = (process.TotalProcessorTime, ContextSwitches(process));
                Thread.Sleep(OrcaRest);
                process.Refresh();
                double share = (process.TotalProcessorTime - processor) / OrcaRest * 100;
                string said = desktop.Spoken[heard..].ReplaceLineEndings(" ").Trim();
                Print($"{OrcaFigure}: {Shown(program)}",
                    $"{share:0.00} % of a core, {SwitchesSince(switches, ContextSwitches(process))} context switches "
                    + $"(Orca had said \"{(said.Length > 60 ? said[..60] + "…" : said)}\")");
                process.Kill();
                process.WaitForExit();
            }
        }
        finally
        {
            desktop.EndSpeechDispatcher();
        }
    }

    // Each thread counts its own, and takes them along when it ends: the switches of a thread that ended meanwhile are missed.
    private static Dictionary<string, long> ContextSwitches(Process process) =>
        Directory.EnumerateDirectories($"/proc/{process.Id}/task").Select(task =>
        {
            try
            {
                return (Thread: Path.GetFileName(task), Switches: File.ReadLines(Path.Combine(task, "status"))
                    .Where(line => line.StartsWith("voluntary_ctxt_switches:", StringComparison.Ordinal)
                        || line.StartsWith("nonvoluntary_ctxt_switches:", StringComparison.Ordinal))
                    .Sum(line => long.Parse(line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries)[1])));
            }
            catch (Exception gone) when (gone is DirectoryNotFoundException or FileNotFoundException or IOException)
            {
                return (Thread: Path.GetFileName(task), Switches: 0L); // The thread ended meanwhile.
            }
        }).ToDictionary(thread => thread.Thread, thread => thread.Switches);

    private static long SwitchesSince(Dictionary<string, long> before, Dictionary<string, long> after) =>
        after.Sum(thread => thread.Value - before.GetValueOrDefault(thread.Key));

    private static void Await(Func<bool> condition, string what)
    {
        if (!Within(HelperPatience, condition))
            throw new InvalidOperationException($"Waited in vain until {what}.");
    }

    private static bool Within(TimeSpan patience, Func<bool> condition)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(100))
        {
            if (waited.Elapsed > patience)
                return false;
        }

        return true;
    }

    /// <summary>
    /// The buses, the screen reader's library and Orca, started with the benchmark's environment, a home of their own and the
    /// variables that their desktop sets, and ended at the disposal.
    /// </summary>
    private sealed class Helpers(string home) : IDisposable
    {
        private readonly Stack<Process> started = [];

        public string Home { get; } = Directory.CreateDirectory(home).FullName;

        // Their settings come from their home alone.
        public Dictionary<string, string?> Variables { get; } = new() { ["XDG_CONFIG_HOME"] = null, ["XDG_DATA_HOME"] = null };

        public Process Start(string tool, string[] words)
        {
            var start = new ProcessStartInfo(tool, words)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment = { ["HOME"] = Home },
            };
            foreach (var (variable, value) in Variables)
            {
                if (value is null)
                    start.Environment.Remove(variable);
                else
                    start.Environment[variable] = value;
            }

            started.Push(Process.Start(start)!);
            return started.Peek();
        }

        public void Dispose()
        {
            foreach (var process in started)
            {
                using (process)
                {
                    if (!process.HasExited)
                        process.Kill(entireProcessTree: true);
                    process.WaitForExit();
                }
            }
        }
    }
}
