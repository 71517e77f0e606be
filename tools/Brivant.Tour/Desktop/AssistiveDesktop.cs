using System.Diagnostics;

namespace Brivant.Tour;

/// <summary>
/// A desktop's assistive technology beside the program: a session bus of its own, the accessibility bus that at-spi2-core
/// launches on it, its status switched, a screen reader's library through Debian's own Python, and Orca, whose voice is
/// speech-dispatcher's generic module writing each utterance into a file. Each part starts through the caller's way of starting
/// a process, which ends them, with the variables that the caller's programs get, which are set here as each part needs.
/// </summary>
public sealed class AssistiveDesktop(IDictionary<string, string?> variables, string home, Func<string, string[], Process> start)
{
    public const string BusLauncher = "/usr/libexec/at-spi-bus-launcher";
    public const string Python = "/usr/bin/python3";
    public const string Pyatspi = "/usr/lib/python3/dist-packages/pyatspi/__init__.py";

    /// <summary>What Orca says once it has started.</summary>
    public const string OrcaStarted = "Screen reader on";

    // Each call finds the program's object of a role and a name, or lists them all, and waits a while for it to appear.
    private const string Script = """
        import sys, time, pyatspi
        command, role, name = sys.argv[1], sys.argv[2], sys.argv[3]
        def program():
            for app in pyatspi.Registry.getDesktop(0):
                if app is not None and app.name == "Brivant":
                    return app
        def find(node):
            if node.getRoleName() == role and (name == "" or node.name == name):
                return node
            for i in range(node.childCount):
                found = find(node.getChildAtIndex(i))
                if found is not None:
                    return found
        def listed(node, depth=0):
            states = node.getState()
            marks = [word for word, state in (("focused", pyatspi.STATE_FOCUSED), ("editable", pyatspi.STATE_EDITABLE))
                     if states.contains(state)]
            lines = ["  " * depth + " ".join([f"{node.getRoleName()} '{node.name}' '{node.description}'"] + marks)]
            for i in range(node.childCount):
                lines += listed(node.getChildAtIndex(i), depth + 1)
            return lines
        # An object that leaves the screen while it is read is gone: the tree is read again.
        found, lines, deadline = None, None, time.time() + 20
        while time.time() < deadline:
            try:
                app = program()
                found = None if app is None else app if command == "list" else find(app)
                lines = None if found is None else listed(found)
            except Exception:
                found = None
            if found is not None:
                break
            time.sleep(0.1)
        if found is None:
            print("\n".join(listed(app)) if app is not None else "no program", file=sys.stderr)
            sys.exit(1)
        if command == "list":
            print("\n".join(lines))
        elif command == "press":
            found.queryAction().doAction(0)
        elif command == "set":
            found.queryValue().currentValue = float(sys.argv[4])
        elif command == "type":
            found.queryEditableText().setTextContents(sys.argv[4])
        elif command == "choose":
            names = [found.getChildAtIndex(i).name for i in range(found.childCount)]
            found.querySelection().selectChild(names.index(sys.argv[4]))
        if role == "spin button":
            shown = dict(pair.split(":", 1) for pair in found.getAttributes()).get("valuetext", "")
            print(f"{found.name}|{shown}|{found.queryValue().currentValue:g}")
        elif role in ("list", "table"):
            chosen = found.querySelection()
            print(f"{found.name}|{found.description}|{','.join(chosen.getSelectedChild(i).name for i in range(chosen.nSelectedChildren))}")
        elif role == "entry":
            text = found.queryText()
            print(f"{found.name}|{found.description}|{text.getText(0, -1)}@{text.caretOffset}")
        else:
            print(f"{found.name}|{found.description}|")
        """;

    public static bool Installed =>
        File.Exists(BusLauncher) && File.Exists(Python) && File.Exists(Pyatspi) && OnPath("dbus-daemon") && OnPath("gdbus");

    public static bool OrcaInstalled => OnPath("orca") && OnPath("speech-dispatcher");

    /// <summary>The file into which Orca speaks, once <see cref="StartOrca"/> has started it.</summary>
    public string? SpokenLog { get; private set; }

    /// <summary>What Orca has said, one utterance a line.</summary>
    public string Spoken => SpokenLog is null || !File.Exists(SpokenLog) ? "" : File.ReadAllText(SpokenLog);

    /// <summary>A session bus of the desktop's own, which what starts from now on finds.</summary>
    public void StartSessionBus()
    {
        var session = start("dbus-daemon", ["--session", "--nofork", "--print-address=1"]);
        variables["DBUS_SESSION_BUS_ADDRESS"] = session.StandardOutput.ReadLine();
    }

    /// <summary>
    /// at-spi2-core's launcher, which owns the status on the session bus and starts the accessibility bus: at once, or as a
    /// desktop whose assistive technology is off has it, only once something asks for that bus.
    /// </summary>
    public void StartAccessibilityBus(bool immediately = true) => start(BusLauncher, immediately ? ["--launch-immediately"] : []);

    /// <summary>
    /// Switches assistive technology on or off, as a desktop's settings do; answers whether the status took it, which it does
    /// not before the launcher owns its name.
    /// </summary>
    public bool TrySwitch(bool on)
    {
        var gdbus = start("gdbus", ["call", "--session", "-d", "org.a11y.Bus", "-o", "/org/a11y/bus", "-m",
            "org.freedesktop.DBus.Properties.Set", "org.a11y.Status", "IsEnabled", on ? "<true>" : "<false>"]);
        _ = gdbus.StandardError.ReadToEndAsync();
        string output = gdbus.StandardOutput.ReadToEnd();
        gdbus.WaitForExit();
        return output.StartsWith("()", StringComparison.Ordinal);
    }

    /// <summary>
    /// Starts Orca, in English, with speech-dispatcher's generic module as its voice, which appends each utterance to a file. The
    /// module has a voice for each language that the program speaks here, or Orca would say nothing in the others, and writes
    /// UTF-8, where it would otherwise write German in Latin-1. Orca then says <see cref="OrcaStarted"/>.
    /// </summary>
    public void StartOrca()
    {
        SpokenLog = Path.Combine(home, "spoken.log");
        string config = Directory.CreateDirectory(Path.Combine(home, ".config", "speech-dispatcher", "modules")).Parent!.FullName;
        File.WriteAllText(Path.Combine(config, "speechd.conf"), """
            AddModule "filelog" "sd_generic" "filelog.conf"
            DefaultModule filelog
            AudioOutputMethod "libao"
            """);
        File.WriteAllText(Path.Combine(config, "modules", "filelog.conf"), $"""
            GenericExecuteSynth "echo \'$DATA\' >> {SpokenLog}"
            GenericCmdDependency "echo"
            AddVoice "en" "MALE1" "x"
            AddVoice "de" "MALE1" "x"
            GenericLanguage "en" "en" "utf-8"
            GenericLanguage "de" "de" "utf-8"
            DefaultVoice "x"
            """);
        string runtime = Directory.CreateDirectory(Path.Combine(home, "run")).FullName;
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(runtime, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        variables["XDG_RUNTIME_DIR"] = runtime;
        start("orca", ["--replace"]);
    }

    /// <summary>Ends speech-dispatcher, which Orca started and which leaves the desktop's processes to run on its own.</summary>
    public void EndSpeechDispatcher()
    {
        string? runtime = variables.TryGetValue("XDG_RUNTIME_DIR", out string? folder) ? folder : null;
        string pidFile = Path.Combine(runtime ?? "", "speech-dispatcher", "pid", "speech-dispatcher.pid");
        if (runtime is null || !File.Exists(pidFile) || !int.TryParse(File.ReadAllText(pidFile).Trim(), out int pid))
            return;
        try
        {
            using var speech = Process.GetProcessById(pid);
            speech.Kill();
            speech.WaitForExit();
        }
        catch (ArgumentException)
        {
            // It has ended already.
        }
    }

    /// <summary>
    /// Asks the screen reader's library to find, list, press, set, type or choose in the program's tree (see the script), and
    /// answers how that ended and what it printed on each stream.
    /// </summary>
    public (int Code, string Output, string Error) AskScreenReader(TimeSpan patience, params string[] words)
    {
        var python = start(Python, ["-c", Script, .. words]);
        var error = python.StandardError.ReadToEndAsync();
        var output = python.StandardOutput.ReadToEndAsync();
        if (!python.WaitForExit(patience))
            throw new TimeoutException($"The screen reader's library does not end: {string.Join(' ', words)}");
        return (python.ExitCode, output.Result, error.Result);
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
