using System.Diagnostics;
using System.Globalization;

namespace Brivant.Tests.Desktop;

/// <summary>
/// A display and a home folder of a test's own, for the real program: the one that BRIVANT_PROGRAM names, or else the one just
/// built. Disposing it ends all that was started on it.
/// </summary>
public sealed class VirtualDesktop : IDisposable
{
    /// <summary>Only a failing test waits this long.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private static readonly string[] SettingsOfTheHost = ["XDG_", "LC_", "LANG", "SDL_", "WAYLAND_", "DBUS_", "XMOD", "BRIVANT_"];

    private readonly string root = Directory.CreateTempSubdirectory("brivant-").FullName;
    private readonly Stack<Process> started = [];
    private readonly Process server;

    public VirtualDesktop(int height = 1700, bool windowManager = true)
    {
        Home = Directory.CreateDirectory(Path.Combine(root, "home")).FullName;
        Variables["HOME"] = root;
        server = Start("Xvfb", "-displayfd", "1", "-screen", "0", $"1600x{height}x24", "-nolisten", "tcp", "-noreset");
        string number = server.StandardOutput.ReadLine() ?? throw new IOException(server.StandardError.ReadToEnd());
        Variables["DISPLAY"] = $":{number}";
        if (windowManager)
            Start("openbox", "--startup", "echo ready").StandardOutput.ReadLine();
        Variables["HOME"] = Home;
    }

    public string Home { get; }

    public string DataFolder => Path.Combine(Home, ".local", "share", BrivantApp.Name);

    /// <summary>What starts the program: by default the one that BRIVANT_PROGRAM names, or else the one just built.</summary>
    public string[] Command { get; set; } = [ProgramPath];

    /// <summary>The environment of whatever is started from now on.</summary>
    public Dictionary<string, string?> Variables { get; } = new() { ["LANG"] = "C.UTF-8" };

    private static string ProgramPath =>
        Environment.GetEnvironmentVariable("BRIVANT_PROGRAM") ?? Path.Combine(AppContext.BaseDirectory, "brivant");

    public static void WaitUntil(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(millisecondsTimeout: 20))
            Assert.True(waited.Elapsed < Patience, $"Waited in vain until {what}.");
    }

    public RunningProgram Launch() => new(this, Start(Command[0], Command[1..]));

    /// <summary>Runs a tool to its end, and returns what it printed.</summary>
    public byte[] Run(string tool, params object[] arguments)
    {
        var process = Start(tool, arguments);
        using var output = new MemoryStream();
        Assert.True(process.StandardOutput.BaseStream.CopyToAsync(output).Wait(Patience), $"{tool} does not end.");
        process.WaitForExit();
        return output.ToArray();
    }

    public void Signal(Process process, string signal) => Run("sh", "-c", $"kill -s {signal} {process.Id}");

    /// <summary>Takes the screen away from all that runs on it, as a logout does.</summary>
    public void EndDisplay()
    {
        // Asked rather than killed, the server takes its socket with it.
        if (!server.HasExited)
            Signal(server, "TERM");
        server.WaitForExit(Patience);
    }

    public void Dispose()
    {
        EndDisplay();
        foreach (var process in started)
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }

        Directory.Delete(root, recursive: true);
    }

    private Process Start(string program, params object[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments.Select(it => Convert.ToString(it, CultureInfo.InvariantCulture)!))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string name in start.Environment.Keys.Where(name => SettingsOfTheHost.Any(name.StartsWith)).ToArray())
            start.Environment.Remove(name);
        foreach (var (name, value) in Variables)
            start.Environment[name] = value;

        started.Push(Process.Start(start)!);
        return started.Peek();
    }
}
