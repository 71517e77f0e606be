using System.Text;

namespace Brivant.Tests.Desktop;

/// <summary>The user's hands and eyes at the program's window, in the tools of one window system. Points are screen points.</summary>
internal interface IHand
{
    void Click(Vector2 point);

    void Wheel(Vector2 point, int notches);

    void Type(string text);

    void Press(string[] keys);

    void Resize(int width, int height);

    void Minimise();

    void Restore();

    WindowShot Screenshot();

    /// <summary>Where a screen point lies in a window of this size, with the picture in its middle.</summary>
    static Vector2 InWindow(Vector2 screenPoint, Vector2 windowSize)
    {
        float scale = Math.Min(windowSize.X / Screen.Width, windowSize.Y / Screen.Height);
        return (screenPoint - Screen.Size / 2) * scale + windowSize / 2;
    }
}

/// <summary>X11, through xdotool and xwd.</summary>
internal sealed class XdotoolHand(VirtualDesktop desktop, Action checkRunning) : IHand
{
    private const int LeftButton = 1;
    private const int WheelUp = 4;
    private const int WheelDown = 5;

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
    public void Click(Vector2 point) => Tool([.. MoveTo(point), "click", LeftButton]);

    public void Wheel(Vector2 point, int notches) =>
        Tool([.. MoveTo(point), "click", "--repeat", Math.Abs(notches), notches > 0 ? WheelUp : WheelDown]);

    public void Type(string text) => Tool("type", "--", text);

    // Into the program's own window, which is brought to the front first: what has the focus may be another's, or a box.
    public void Press(string[] keys) => Tool(["windowactivate", "--sync", Window, "key", .. keys]);

    public void Resize(int width, int height) => Tool("windowsize", Window, width, height);

    public void Minimise() => Tool("windowminimize", "--sync", Window);

    public void Restore() => Tool("windowactivate", "--sync", Window);

    public WindowShot Screenshot() => WindowShot.FromXwd(desktop.Run("xwd", "-silent", "-nobdrs", "-id", Window));

    public void DestroyWindow() => Tool("windowclose", Window);

    public string WindowClass =>
        // The answer reads: WM_CLASS(STRING) = "instance", "class"
        Encoding.UTF8.GetString(desktop.Run("xprop", "-id", Window, "WM_CLASS")).Split('"')[^2];

    // Its name is not one that xdotool can read.
    public (int Width, int Height) ConfirmMessage(System.Diagnostics.Process process, XdotoolHand[] others)
    {
        string[] theirs = [.. others.Select(other => other.Window)];
        string message = "";
        VirtualDesktop.WaitUntil(
            () => !process.HasExited && (message = Tool("getactivewindow")) != "" && !theirs.Contains(message),
            "a message is shown");
        int[] size = [.. Tool("getwindowgeometry", message).Split(' ')[^1].Split('x').Select(int.Parse)];

        // A box that is still being mapped may miss a key: press again until the box is gone, and only while the box has the
        // focus. A key sent to a named window arrives marked as sent by a program, which some toolkits' boxes ignore.
        VirtualDesktop.WaitUntil(
            () =>
            {
                if (!Shows(message))
                    return true;
                Tool("windowactivate", "--sync", message);
                if (Tool("getactivewindow") == message)
                    Tool("key", "Return");
                Thread.Sleep(millisecondsTimeout: 300);
                return !Shows(message);
            },
            "the message is confirmed");
        return (size[0], size[1]);
    }

    private bool Shows(string window) => Encoding.UTF8.GetString(desktop.Run("xwininfo", "-id", window)).Contains("IsViewable");

    private string FindWindow()
    {
        checkRunning();
        return Tool("search", "--all", "--onlyvisible", "--name", $"^{BrivantApp.Name}$");
    }

    private object[] MoveTo(Vector2 screenPoint)
    {
        // The last word of the answer is the size, as in "450x900".
        int[] size = [.. Tool("getwindowgeometry", Window).Split(' ')[^1].Split('x').Select(int.Parse)];
        var point = IHand.InWindow(screenPoint, new(size[0], size[1]));
        return ["mousemove", "--window", Window, (int)point.X, (int)point.Y];
    }

    private string Tool(params object[] arguments) => Encoding.UTF8.GetString(desktop.Run("xdotool", arguments)).Trim();
}
