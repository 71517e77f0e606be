using System.Diagnostics;

namespace Brivant.Tests.Desktop;

/// <summary>The program on a <see cref="VirtualDesktop"/>, and the user at its window. Points are screen points.</summary>
public sealed class RunningProgram
{
    private const int StillMilliseconds = 300;

    private readonly VirtualDesktop desktop;
    private readonly Process process;
    private readonly IHand hand;
    private readonly Task<string[]> output;

    public RunningProgram(VirtualDesktop desktop, Process process)
    {
        (this.desktop, this.process) = (desktop, process);
        output = Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        hand = desktop.System == WindowSystem.Wayland ? new SwayHand(desktop, CheckRunning) : new XdotoolHand(desktop, CheckRunning);
    }

    public void Click(float x, float y) => hand.Click(new(x, y));

    /// <param name="notches">Upward positive.</param>
    public void Wheel(Vector2 point, int notches) => hand.Wheel(point, notches);

    public void Type(string text) => hand.Type(text);

    /// <param name="keys">In the words of xdotool, such as "ctrl+a" or "Escape".</param>
    public void Press(params string[] keys) => hand.Press(keys);

    public void Resize(int width, int height) => hand.Resize(width, height);

    public void Minimise() => hand.Minimise();

    public void Restore() => hand.Restore();

    public void Signal(string signal) => desktop.Signal(process, signal);

    /// <summary>Destroys the window, as another program may. Only on X11.</summary>
    public void DestroyWindow() => X11.DestroyWindow();

    /// <summary>The class of the window, by which a desktop ties it to its menu entry. Only on X11.</summary>
    public string WindowClass => X11.WindowClass;

    /// <summary>
    /// Confirms the message box that a refused start shows, once the window manager has given it the focus, and tells its size.
    /// Only on X11.
    /// </summary>
    public (int Width, int Height) ConfirmMessage(params RunningProgram[] others) =>
        X11.ConfirmMessage(process, [.. others.Select(other => other.X11)]);

    public WindowShot Screenshot() => hand.Screenshot();

    /// <summary>Waits until the window shows what is expected, and returns that picture.</summary>
    public WindowShot WaitFor(Func<WindowShot, bool> expected, string what)
    {
        WindowShot shot = null!;
        VirtualDesktop.WaitUntil(
            () =>
            {
                CheckRunning();
                return expected(shot = Screenshot());
            },
            what);
        return shot;
    }

    /// <summary>Waits until nothing moves in the window.</summary>
    public WindowShot Settle() => WaitFor(
        shot =>
        {
            Thread.Sleep(StillMilliseconds);
            return shot.LooksLike(Screenshot());
        },
        "the picture stands still");

    /// <summary>How many threads the program runs now.</summary>
    public int Threads =>
        int.Parse(File.ReadLines($"/proc/{process.Id}/status").Single(line => line.StartsWith("Threads:", StringComparison.Ordinal))
            ["Threads:".Length..], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Whether the program ends within the time.</summary>
    public bool EndsWithin(TimeSpan time) => process.WaitForExit(time);

    /// <summary>Waits for the program's end, and returns its exit code and all that it printed.</summary>
    public (int Code, string Output) Exit()
    {
        Assert.True(process.WaitForExit(VirtualDesktop.Patience), "The program does not end.");
        return (process.ExitCode, string.Concat(output.Result));
    }

    private XdotoolHand X11 => hand as XdotoolHand ?? throw new InvalidOperationException("Only X11 has this.");

    private void CheckRunning()
    {
        if (process.HasExited)
            Assert.Fail($"The program has ended: {Exit()}");
    }
}
