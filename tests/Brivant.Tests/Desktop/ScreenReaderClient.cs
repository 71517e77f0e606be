namespace Brivant.Tests.Desktop;

/// <summary>
/// A desktop's accessibility, as a screen reader meets it: a session bus of the desktop's own, the accessibility bus that
/// at-spi2-core launches on it, switched on, and pyatspi, through Debian's own Python, to read and press what the program
/// publishes there.
/// </summary>
public sealed class ScreenReaderClient : IDisposable
{
    // Longer than Orca takes between the parts of what it says of one control.
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(500);

    private readonly AssistiveDesktop assistive;
    private int heardUpTo;

    /// <summary>
    /// Starts the buses on a desktop, whose programs from now on find them; switched off, the accessibility bus waits to be
    /// asked for, as on a desktop where nobody needs it.
    /// </summary>
    public ScreenReaderClient(VirtualDesktop desktop, bool on = true)
    {
        assistive = new AssistiveDesktop(desktop.Variables, desktop.Home, (tool, words) => desktop.StartInBackground(tool, words));
        assistive.StartSessionBus();
        assistive.StartAccessibilityBus(immediately: on);
        VirtualDesktop.WaitUntil(() => assistive.TrySwitch(on), $"assistive technology is {(on ? "on" : "off")}");
    }

    /// <summary>Switches assistive technology on or off; answers whether the status took it.</summary>
    public bool TrySwitch(bool on) => assistive.TrySwitch(on);

    /// <summary>Orca and speech-dispatcher, which speaks into a file in place of a loudspeaker.</summary>
    public static bool OrcaInstalled => AssistiveDesktop.OrcaInstalled;

    /// <summary>What Orca has said, one utterance a line, once <see cref="StartOrca"/> has started it.</summary>
    public string Spoken => assistive.Spoken;

    /// <summary>Starts Orca, in English, and waits until it has started.</summary>
    public void StartOrca()
    {
        assistive.StartOrca();
        WaitToHear(AssistiveDesktop.OrcaStarted);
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
    public void Dispose() => assistive.EndSpeechDispatcher();

    public static bool Installed => AssistiveDesktop.Installed;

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
        var (code, output, error) = assistive.AskScreenReader(VirtualDesktop.Patience, words);
        Complaints = error;
        Assert.True(code == 0, $"The screen reader found no {words[1]} \"{words[2]}\" ({code}) in:\n{error}\n{output}");
        return output;
    }
}
