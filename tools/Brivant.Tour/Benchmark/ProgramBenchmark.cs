using System.Diagnostics;
using Brivant.Shell;
using static Brivant.Tour.Benchmark;

namespace Brivant.Tour;

/// <summary>
/// The figures that need the published program in a real window. The folders that it is given are those of Linux.
/// </summary>
internal static class ProgramBenchmark
{
    private const int Starts = 5;
    private const double Megabyte = 1 << 20;

    private static readonly TimeSpan Rest = TimeSpan.FromSeconds(10);

    public static void Run(string program)
    {
        using var machine = new Installation(Samples.TenYears()).CreateMachine();
        List<double> seconds = [];
        for (int start = 1; start <= Starts; start++)
        {
            var watch = Stopwatch.StartNew();
            using var process = StartAndAwaitInput(program, machine);
            seconds.Add(watch.Elapsed.TotalSeconds);
            if (start == Starts)
                MeasureRest(process);
            process.Kill();
            process.WaitForExit();
        }

        seconds.Sort();
        Print("start to a work area that takes input",
            $"{seconds[Starts / 2]:0.00} s (median of {Starts}; slowest {seconds[^1]:0.00} s)");

        var files = new FileInfo(program).Directory!.EnumerateFiles().Where(file => file.Extension is not (".dbg" or ".pdb"));
        Print("published folder, without symbols", $"{files.Sum(file => file.Length) / Megabyte:0.0} MB");
    }

    private static Process StartAndAwaitInput(string program, TestMachine machine)
    {
        string home = Path.GetDirectoryName(machine.Folders.PersistentData)!;
        var process = Process.Start(new ProcessStartInfo(program)
        {
            RedirectStandardError = true,
            Environment = { ["HOME"] = home, ["XDG_DATA_HOME"] = home, ["BRIVANT_DEBUG"] = "1" },
        })!;

        string last = "";
        while (last != LogoLoad.ReadyMessage)
            last = process.StandardError.ReadLine() ?? throw new InvalidOperationException($"The program ended with: {last}");
        return process;
    }

    private static void MeasureRest(Process process)
    {
        Thread.Sleep(Rest / 5);
        var before = process.TotalProcessorTime;
        Thread.Sleep(Rest);
        process.Refresh();
        Print("processor at rest", $"{(process.TotalProcessorTime - before) / Rest * 100:0.0} % of a core");
        Print("resident memory on the work area", $"{process.WorkingSet64 / Megabyte:0.0} MB");
    }
}
