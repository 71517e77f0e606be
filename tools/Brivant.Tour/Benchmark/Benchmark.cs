/*
 * Runs the measurements that the options choose and prints each figure as a name and a value. It
 * times one read and one write of the data file, then walks the stops of the tour in a fresh app
 * each, first for the durations of their frames at two widths, then for what they still draw or
 * allocate at rest. Longer histories and published programs have classes of their own, which print
 * through the same method.
 */
using System.Diagnostics;
using Brivant.Data;

namespace Brivant.Tour;

/// <summary>Prints how fast the app is with ten years of data. Published, it runs the same native code as the program.</summary>
internal static class Benchmark
{
    private const double FrameMilliseconds = 1000.0 / Screen.FramesPerSecond;

    public static int Run(Options options)
    {
        // Left out, it means everything; "history" or "programs" picks that part alone.
        string only = options.Text("only", "");
        if (only == "")
        {
            MeasureDataFile();
            MeasureFrames(width: 450);
            MeasureFrames(width: 900);
            MeasureRest();
        }

        if (only is "" or "history")
            HistoryBenchmark.Run();

        string[] programs = List("program"), windowsPrograms = List("windows-program");
        // The pattern binds before the &&, so even a full run skips this part unless a program is
        // named.
        if (only is "" or "programs" && programs.Length + windowsPrograms.Length > 0)
            ProgramBenchmark.Run(programs, windowsPrograms);
        return 0;

        string[] List(string option) => options.Text(option, "").Split(',', StringSplitOptions.RemoveEmptyEntries);
    }

    public static void Print(string figure, string value) => Console.WriteLine($"{figure,-40}{value}");

    private static void MeasureDataFile()
    {
        using var machine = new Installation(Samples.TenYears()).CreateMachine();
        machine.StartBareStage();
        // The write below saves what this read has loaded, so the order matters.
        double reading = Time(AppData.Initialize);
        double writing = Time(AppData.SaveDataFileNow);
        var project = AppData.GetCurrentGroup();
        Print("entries", $"{project.Flows.Concat(project.ArchivedFlows).Sum(flow => flow.GoalData.Count)}");
        Print("reading the data file", $"{reading:0.0} ms");
        Print("writing it, with the disk's flush", $"{writing:0.0} ms");
    }

    // Every frame counts, also one that draws nothing: work such as loading a backup may happen in it.
    private static void MeasureFrames(int width)
    {
        // The duration comes first because the sort below compares tuples by their first item.
        List<(double Milliseconds, string Stop)> frames = [];
        int drawn = 0;
        foreach (var stop in Stop.All)
        {
            using var app = Start(stop, width);
            // Attached after the start, so only the frames on the way to the stop count.
            app.Ran += (duration, drew) =>
            {
                frames.Add((duration.TotalMilliseconds, stop.Name));
                drawn += drew ? 1 : 0;
            };
            stop.Reach(app);
        }

        // Sorted, the list gives its figures by index: of 200 frames, the median is at 100, the 99
        // % at 198 and the slowest at 199.
        frames.Sort();
        Print($"update and draw at {width} x {2 * width}",
            $"{frames.Count} frames ({drawn} drawn): median {frames[frames.Count / 2].Milliseconds:0.0} ms, "
            + $"99 % in {frames[frames.Count * 99 / 100].Milliseconds:0.0} ms, "
            + $"slowest {frames[^1].Milliseconds:0.0} ms ({frames[^1].Stop}), "
            + $"{frames.Count(frame => frame.Milliseconds > FrameMilliseconds)} over {FrameMilliseconds:0.0} ms");
    }

    private static void MeasureRest()
    {
        List<string> restless = [];
        foreach (var stop in Stop.All)
        {
            using var app = Start(stop, width: 100);
            stop.Reach(app);
            // The first frames let the screen come to rest; only the one second of frames after
            // them is measured.
            var (drawn, allocated) = app.Frames(Stop.FramesUntilRest).CostOf(Screen.FramesPerSecond);
            if (drawn > 0 || allocated > 0)
                restless.Add($"{stop.Name} ({drawn} frames drawn, {allocated} bytes)");
        }

        Print($"at rest, on {Stop.All.Count} screens",
            restless.Count == 0 ? "nothing drawn, nothing allocated" : string.Join(", ", restless));
    }

    // Each stop keeps the current flows that its way depends on, and has the ten years in its archive.
    private static TestApp Start(Stop stop, int width)
    {
        var data = stop.Data();
        var project = data.FlowGroups[0];
        // An empty archive stays empty, and one with 100 flows or more is left as it is. Otherwise
        // the history's current flows are archived too, so that the stop's own list does not
        // change.
        if (project.ArchivedFlows.Length is > 0 and < 100)
        {
            var history = Samples.TenYears().FlowGroups[0];
            project.ArchivedFlows = [.. project.ArchivedFlows, .. history.ArchivedFlows, .. history.Flows];
        }

        var app = new TestApp(new Installation(data) { Prepare = stop.Prepare }.CreateMachine(), width);

        // The program does not carry the litter of making the sample data.
        GC.Collect();
        return app;
    }

    /// <summary>
    /// Takes a single run without a warm-up, so the one-time costs of a first call are in the
    /// figure.
    /// </summary>
    private static double Time(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
