using System.Diagnostics;
using System.Globalization;

namespace Brivant.Tests.Desktop;

public enum WindowSystem
{
    X11,
    Wayland,
}

/// <summary>
/// A display and a home folder of a test's own, for the real program: the one that BRIVANT_PROGRAM names, or else the one just
/// built. X11 is Xvfb, with openbox where a window manager is asked for; Wayland is a headless sway, in which every window floats.
/// Disposing it ends all that was started on it.
/// </summary>
public sealed class VirtualDesktop : IDisposable
{
    /// <summary>
    /// sway refuses to run as root. There it runs as this user; what is started on it stays root, which may reach its socket and
    /// also a program in a folder that only root may read.
    /// </summary>
    public const string PlainUser = "brivant-desktop";

    private const int Width = 1600;

    /// <summary>Only a failing test waits this long.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private static readonly string[] SettingsOfTheHost = ["XDG_", "LC_", "LANG", "SDL_", "WAYLAND_", "DBUS_", "XMOD", "BRIVANT_"];

    private readonly string root = Directory.CreateTempSubdirectory("brivant-").FullName;
    private readonly Stack<Process> started = [];
    private readonly Process server;

    public VirtualDesktop(WindowSystem system = WindowSystem.X11, int height = 1700, bool windowManager = true)
    {
        (System, ScreenSize) = (system, (Width, height));
        Home = Directory.CreateDirectory(Path.Combine(root, "home")).FullName;
        Variables["HOME"] = root;
        server = system == WindowSystem.Wayland ? StartSway() : StartX11(windowManager);
        Variables["HOME"] = Home;

        // No session bus: what the program or a system message box would start on one, or have started for it, would outlive
        // the test. A test that needs a bus starts its own.
        Variables["DBUS_SESSION_BUS_ADDRESS"] = $"unix:path={Path.Combine(root, "no-session-bus")}";
    }

    public WindowSystem System { get; }

    public (int Width, int Height) ScreenSize { get; }

    public string Home { get; }

    /// <summary>The path of the compositor's socket.</summary>
    public string WaylandSocket => Path.Combine(Variables["XDG_RUNTIME_DIR"]!, Variables["WAYLAND_DISPLAY"]!);

    /// <summary>The name of the variable that tells the program where its screen is.</summary>
    public string ScreenVariable => System == WindowSystem.Wayland ? "WAYLAND_DISPLAY" : "DISPLAY";

    private static bool AsRoot => Environment.UserName == "root";

    public string DataFolder => Path.Combine(Home, ".local", "share", BrivantApp.Name);

    /// <summary>What starts the program: by default the one that BRIVANT_PROGRAM names, or else the one just built.</summary>
    public string[] Command { get; set; } = [ProgramPath];

    /// <summary>The environment of whatever is started from now on.</summary>
    public Dictionary<string, string?> Variables { get; } = new() { ["LANG"] = "C.UTF-8" };

    public static string ProgramPath =>
        Environment.GetEnvironmentVariable("BRIVANT_PROGRAM") ?? Path.Combine(AppContext.BaseDirectory, "brivant");

    public static void WaitUntil(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(millisecondsTimeout: 20))
            Assert.True(waited.Elapsed < Patience, $"Waited in vain until {what}.");
    }

    // With the signals' default actions, as a desktop starts it: a test run under nohup, or in the background of a shell, would
    // otherwise hand on an ignored SIGHUP or SIGINT, which the program rightly keeps ignoring.
    public RunningProgram Launch() => new(this, Start("env", ["--default-signal=HUP,INT,TERM", .. Command]));

    /// <summary>Runs a tool to its end, and returns what it printed.</summary>
    public byte[] Run(string tool, params object[] arguments)
    {
        var process = Start(tool, arguments);
        using var output = new MemoryStream();
        Assert.True(process.StandardOutput.BaseStream.CopyToAsync(output).Wait(Patience), $"{tool} does not end.");
        process.WaitForExit();
        return output.ToArray();
    }

    /// <summary>Runs a tool to its end, and returns how it ended and what it printed on each stream.</summary>
    public (int Code, string Output, string Error) RunToEnd(string tool, params object[] arguments)
    {
        var process = Start(tool, arguments);
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(Patience), $"{tool} does not end.");
        return (process.ExitCode, output.Result, error.Result);
    }

    /// <summary>Starts a tool that runs beside the program until the desktop ends.</summary>
    public Process StartInBackground(string tool, params object[] arguments) => Start(tool, arguments);

    public void Signal(Process process, string signal) => Run("sh", "-c", $"kill -s {signal} {process.Id}");

    /// <summary>Takes the screen away from all that runs on it, as a logout does.</summary>
    public void EndDisplay()
    {
        // Asked rather than killed, the server takes its socket with it.
        if (!server.HasExited)
            Signal(server, "TERM");
        server.WaitForExit(Patience);
    }

    /// <summary>
    /// Ends everything started here, even after a failure: what asserts comes only after every process is gone, so that a
    /// failed test leaves no server, window manager or program running.
    /// </summary>
    public void Dispose()
    {
        var failures = new List<Exception>();
        Try(EndDisplay);
        foreach (var process in started)
        {
            Try(() =>
            {
                if (!process.HasExited)
                    process.Kill(entireProcessTree: true);
                process.WaitForExit(Patience);
            });
            process.Dispose();
        }

        Try(() => Directory.Delete(root, recursive: true));
        if (failures.Count > 0)
            throw new AggregateException("The desktop did not end cleanly.", failures);

        void Try(Action step)
        {
            try
            {
                step();
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                failures.Add(failure);
            }
        }
    }

    private Process StartX11(bool windowManager)
    {
        var xvfb = Start("Xvfb", "-displayfd", "1", "-screen", "0", $"{Width}x{ScreenSize.Height}x24", "-nolisten", "tcp", "-noreset");
        string number = xvfb.StandardOutput.ReadLine() ?? throw new IOException(xvfb.StandardError.ReadToEnd());
        Variables["DISPLAY"] = $":{number}";
        if (windowManager)
            Start("openbox", "--startup", "echo ready").StandardOutput.ReadLine();
        return xvfb;
    }

    private Process StartSway()
    {
        string runtime = Directory.CreateDirectory(Path.Combine(root, "run")).FullName;
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(runtime, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        string config = Path.Combine(root, "sway.config");
        File.WriteAllText(config, $"""
            output HEADLESS-1 resolution {Width}x{ScreenSize.Height}
            default_border none
            default_floating_border none
            for_window [title=".*"] floating enable
            seat * hide_cursor 100
            """);

        if (AsRoot)
            Run("chown", "-R", PlainUser, root);
        Variables["XDG_RUNTIME_DIR"] = runtime;
        (Variables["WLR_BACKENDS"], Variables["WLR_LIBINPUT_NO_DEVICES"], Variables["WLR_RENDERER"]) = ("headless", "1", "pixman");
        var sway = Start("sway", "-c", config);
        WaitUntil(() => Directory.GetFiles(runtime, "wayland-*").FirstOrDefault(path => !path.EndsWith(".lock")) is { } socket
            && (Variables["WAYLAND_DISPLAY"] = Path.GetFileName(socket)) != null, "the compositor is ready");
        Variables["SWAYSOCK"] = null;
        WaitUntil(() => Directory.GetFiles(runtime, "sway-ipc.*").FirstOrDefault() is { } socket
            && (Variables["SWAYSOCK"] = socket) != null, "the compositor takes commands");
        return sway;
    }

    private Process Start(string program, params object[] arguments)
    {
        IEnumerable<string> words = arguments.Select(it => Convert.ToString(it, CultureInfo.InvariantCulture)!);
        if (AsRoot && program == "sway")
            (program, words) = ("setpriv", ["--reuid", PlainUser, "--regid", PlainUser, "--clear-groups", "--", program, .. words]);
        var start = new ProcessStartInfo(program, words)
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
