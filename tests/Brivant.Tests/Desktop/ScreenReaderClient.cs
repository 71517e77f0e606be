using System.Text;

namespace Brivant.Tests.Desktop;

/// <summary>
/// A desktop's accessibility, as a screen reader meets it: a session bus of the desktop's own, the accessibility bus that
/// at-spi2-core launches on it, switched on, and pyatspi, through Debian's own Python, to read and press what the program
/// publishes there.
/// </summary>
public sealed class ScreenReaderClient : IDisposable
{
    public const string BusLauncher = "/usr/libexec/at-spi-bus-launcher";
    public const string Python = "/usr/bin/python3";
    public const string Pyatspi = "/usr/lib/python3/dist-packages/pyatspi/__init__.py";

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

    // Longer than Orca takes between the parts of what it says of one control.
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(500);

    private readonly VirtualDesktop desktop;
    private string? spokenLog;
    private int heardUpTo;

    /// <summary>Starts the buses on a desktop, whose programs from now on find them.</summary>
    public ScreenReaderClient(VirtualDesktop desktop)
    {
        this.desktop = desktop;
        var session = desktop.StartInBackground("dbus-daemon", "--session", "--nofork", "--print-address=1");
        desktop.Variables["DBUS_SESSION_BUS_ADDRESS"] = session.StandardOutput.ReadLine();
        desktop.StartInBackground(BusLauncher, "--launch-immediately");
        VirtualDesktop.WaitUntil(
            () => Encoding.UTF8.GetString(desktop.Run("gdbus", "call", "--session", "-d", "org.a11y.Bus", "-o", "/org/a11y/bus",
                "-m", "org.freedesktop.DBus.Properties.Set", "org.a11y.Status", "IsEnabled", "<true>")).StartsWith("()"),
            "assistive technology is on");
    }

    /// <summary>Orca and speech-dispatcher, which speaks into a file in place of a loudspeaker.</summary>
    public static bool OrcaInstalled => MachineFactAttribute.IsInstalled("orca") && MachineFactAttribute.IsInstalled("speech-dispatcher");

    /// <summary>What Orca has said, one utterance a line, once <see cref="StartOrca"/> has started it.</summary>
    public string Spoken => spokenLog is null || !File.Exists(spokenLog) ? "" : File.ReadAllText(spokenLog);

    /// <summary>
    /// Starts Orca, in English, with speech-dispatcher's generic module as its voice, which appends each utterance to a file. The
    /// module has a voice for each language that a test speaks, or Orca would say nothing in the others, and writes UTF-8, where
    /// it would otherwise write German in Latin-1.
    /// </summary>
    public void StartOrca()
    {
        spokenLog = Path.Combine(desktop.Home, "spoken.log");
        string config = Directory.CreateDirectory(Path.Combine(desktop.Home, ".config", "speech-dispatcher", "modules")).Parent!.FullName;
        File.WriteAllText(Path.Combine(config, "speechd.conf"), """
            AddModule "filelog" "sd_generic" "filelog.conf"
            DefaultModule filelog
            AudioOutputMethod "libao"
            """);
        File.WriteAllText(Path.Combine(config, "modules", "filelog.conf"), $"""
            GenericExecuteSynth "echo \'$DATA\' >> {spokenLog}"
            GenericCmdDependency "echo"
            AddVoice "en" "MALE1" "x"
            AddVoice "de" "MALE1" "x"
            GenericLanguage "en" "en" "utf-8"
            GenericLanguage "de" "de" "utf-8"
            DefaultVoice "x"
            """);
        string runtime = Directory.CreateDirectory(Path.Combine(desktop.Home, "run")).FullName;
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(runtime, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        desktop.Variables["XDG_RUNTIME_DIR"] = runtime;
        desktop.StartInBackground("orca", "--replace");
        WaitToHear("Screen reader on");
    }

    /// <summary>Waits until Orca has said these words, since the last time it was asked to forget.</summary>
    public void WaitToHear(string words) => VirtualDesktop.WaitUntil(() => Said(words), $"Orca says \"{words}\"");

    /// <summary>Whether Orca has said these words since it was last asked to forget.</summary>
    public bool Said(string words) => Spoken[heardUpTo..].Contains(words, StringComparison.Ordinal);

    /// <summary>Waits until Orca has said something and then nothing for a while.</summary>
    public void WaitUntilQuiet()
    {
        VirtualDesktop.WaitUntil(() => Spoken.Length > heardUpTo, "Orca says something");
        for (int length = -1; length != Spoken.Length; Thread.Sleep(Pause))
            length = Spoken.Length;
    }

    /// <summary>From now on only what Orca says next counts.</summary>
    public void Forget() => heardUpTo = Spoken.Length;

    /// <summary>
    /// Ends speech-dispatcher, which Orca started and which leaves the desktop's processes to run on its own; the desktop ends the
    /// rest.
    /// </summary>
    public void Dispose()
    {
        string? runtime = desktop.Variables.GetValueOrDefault("XDG_RUNTIME_DIR");
        string pidFile = Path.Combine(runtime ?? "", "speech-dispatcher", "pid", "speech-dispatcher.pid");
        if (runtime is not null && File.Exists(pidFile) && int.TryParse(File.ReadAllText(pidFile).Trim(), out int pid))
            desktop.Run("kill", pid);
    }

    public static bool Installed =>
        File.Exists(BusLauncher) && File.Exists(Python) && File.Exists(Pyatspi) && MachineFactAttribute.IsInstalled("dbus-daemon")
        && MachineFactAttribute.IsInstalled("gdbus");

    /// <summary>The tree of the program as the screen reader lists it, one object a line, marked when focused or editable.</summary>
    public string List() => Ask("list", "", "");

    /// <summary>
    /// Waits until the program shows an object of a role and a name, and tells its name, description and value; the value of a
    /// field is its text and, after an @, its caret; that of a list or a table the names of its chosen children. A spin button
    /// tells the line that it shows in place of a description.
    /// </summary>
    public (string Name, string Description, string Value) Find(string role, string name = "") => Parts(Ask("find", role, name));

    public void Press(string role, string name) => Ask("press", role, name);

    /// <summary>Chooses a child of a list or a table by its name, through the Selection interface.</summary>
    public void Choose(string role, string child) => Ask("choose", role, "", child);

    /// <summary>Replaces what a field holds, as a screen reader's user may.</summary>
    public void Type(string name, string text) => Ask("type", "entry", name, text);

    public void SetValue(string role, double value) =>
        Ask("set", role, "", value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Waits until an object of a role shows a value.</summary>
    public void WaitForValue(string role, string value) =>
        VirtualDesktop.WaitUntil(() => Find(role).Value == value, $"the {role} shows {value}");

    private static (string, string, string) Parts(string answer) =>
        answer.Trim().Split('\n')[^1].Split('|') is [var name, var description, var value] ? (name, description, value) : ("", "", "");

    /// <summary>What the screen reader's library complained of at the last question, such as a bulk query that failed.</summary>
    public string Complaints { get; private set; } = "";

    private string Ask(params string[] words)
    {
        var (code, output, error) = desktop.RunToEnd(Python, ["-c", Script, .. words]);
        Complaints = error;
        Assert.True(code == 0, $"The screen reader found no {words[1]} \"{words[2]}\" ({code}) in:\n{error}\n{output}");
        return output;
    }
}
