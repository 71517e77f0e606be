using System.Diagnostics;
using System.Text;

namespace Brivant.Tests.Desktop;

/// <summary>The program on a <see cref="VirtualDesktop"/>, and the user at its window. Points are screen points.</summary>
public sealed class RunningProgram(VirtualDesktop desktop, Process process)
{
    private const int LeftButton = 1;
    private const int WheelUp = 4;
    private const int WheelDown = 5;
    private const int DragSteps = 10;
    private const double SecondsPerDragStep = 0.02;
    private const int StillMilliseconds = 300;

    private readonly Task<string[]> output =
        Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());

    private string window = "";

    /// <summary>The id of the window, once it is on screen.</summary>
    private string Window
    {
        get
        {
            VirtualDesktop.WaitUntil(() => window != "" || (window = FindWindow()) != "", "the window opens");
            return window;
        }
    }

    /// <summary>A click whose press and release reach the window together.</summary>
    public void Click(float x, float y) => Tool([.. MoveTo(new(x, y)), "click", LeftButton]);

    /// <param name="notches">Upward positive.</param>
    public void Wheel(Vector2 point, int notches) =>
        Tool([.. MoveTo(point), "click", "--repeat", Math.Abs(notches), notches > 0 ? WheelUp : WheelDown]);

    public void Drag(Vector2 from, Vector2 to)
    {
        Tool([.. MoveTo(from), "mousedown", LeftButton]);
        for (float step = 1; step <= DragSteps; step++)
            Tool([.. MoveTo(Vector2.Lerp(from, to, step / DragSteps)), "sleep", SecondsPerDragStep]);
        Tool("mouseup", LeftButton);
    }

    public void Type(string text) => Tool("type", "--", text);

    /// <param name="keys">In the words of xdotool, such as "ctrl+a" or "Escape".</param>
    public void Press(params string[] keys) => Tool(["key", .. keys]);

    public void Resize(int width, int height) => Tool("windowsize", Window, width, height);

    public void Minimise() => Tool("windowminimize", "--sync", Window);

    public void Restore() => Tool("windowactivate", "--sync", Window);

    public void Signal(string signal) => desktop.Signal(process, signal);

    /// <summary>Destroys the window, as another program may.</summary>
    public void DestroyWindow() => Tool("windowclose", Window);

    /// <summary>The class of the window, by which a desktop ties it to its menu entry.</summary>
    public string WindowClass =>
        // The answer reads: WM_CLASS(STRING) = "instance", "class"
        Encoding.UTF8.GetString(desktop.Run("xprop", "-id", Window, "WM_CLASS")).Split('"')[^2];

    public WindowShot Screenshot() => new(desktop.Run("xwd", "-silent", "-nobdrs", "-id", Window));

    /// <summary>Waits until the window shows what is expected, and returns that picture.</summary>
    public WindowShot WaitFor(Func<WindowShot, bool> expected, string what)
    {
        WindowShot shot = null!;
        VirtualDesktop.WaitUntil(() => expected(shot = Screenshot()), what);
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

    /// <summary>Waits for the program's end, and returns its exit code and all that it printed.</summary>
    public (int Code, string Output) Exit()
    {
        Assert.True(process.WaitForExit(VirtualDesktop.Patience), "The program does not end.");
        return (process.ExitCode, string.Concat(output.Result));
    }

    /// <summary>
    /// Confirms the message box that a refused start shows, once the window manager has given it the focus. Its name is not one
    /// that xdotool can read.
    /// </summary>
    public void ConfirmMessage(params RunningProgram[] others)
    {
        string[] theirs = [.. others.Select(other => other.Window)];
        VirtualDesktop.WaitUntil(
            () => !process.HasExited && Tool("getactivewindow") is var active && active != "" && !theirs.Contains(active),
            "a message is shown");
        Tool("key", "Return");
    }

    private string FindWindow()
    {
        if (process.HasExited)
            Assert.Fail($"The program has ended: {Exit()}");
        return Tool("search", "--all", "--onlyvisible", "--name", $"^{BrivantApp.Name}$");
    }

    private object[] MoveTo(Vector2 screenPoint)
    {
        // The last word of the answer is the size, as in "450x900".
        int[] size = [.. Tool("getwindowgeometry", Window).Split(' ')[^1].Split('x').Select(int.Parse)];
        var windowSize = new Vector2(size[0], size[1]);
        float scale = Math.Min(windowSize.X / Screen.Width, windowSize.Y / Screen.Height);
        var point = (screenPoint - Screen.Size / 2) * scale + windowSize / 2;
        return ["mousemove", "--window", Window, (int)point.X, (int)point.Y];
    }

    private string Tool(params object[] arguments) => Encoding.UTF8.GetString(desktop.Run("xdotool", arguments)).Trim();
}
