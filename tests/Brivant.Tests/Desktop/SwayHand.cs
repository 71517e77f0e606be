/*
 * Works the program's window under sway as a person would, by running outside tools on the test's
 * desktop and keeping one virtual pointer for the mouse. Mouse actions and pictures first ask
 * sway's tree for the window's rectangle and wait until the window is visible, so a move or resize
 * between two calls does no harm. Keys and window commands skip that wait: keys go to whatever has
 * the focus, and window commands pick the window by its title.
 */
using System.Text;
using System.Text.Json;

namespace Brivant.Tests.Desktop;

/// <summary>Wayland under sway: its virtual pointer, wtype for the keys, swaymsg to place the window, and grim to look.</summary>
internal sealed class SwayHand(VirtualDesktop desktop, Action checkRunning) : IHand
{
    private const int SecondsPerClickInMilliseconds = 50;

    // wtype brings a new keyboard each time, which the program only takes after a round trip.
    private const int KeyboardBindingMilliseconds = 400;

    // Keys sent in one instant were seen to lose characters before they reached the window. A person's keys come some
    // milliseconds apart, as xdotool's do.
    private const int KeyMilliseconds = 20;

    private static readonly Dictionary<string, string> Modifiers =
        new() { ["ctrl"] = "ctrl", ["alt"] = "alt", ["shift"] = "shift", ["super"] = "logo" };

    // It goes with the compositor.
    private VirtualPointer? pointer;

    private VirtualPointer Pointer => pointer ??= new(desktop.WaylandSocket, desktop.ScreenSize);

    public void Click(Vector2 point)
    {
        MoveTo(point);
        Pointer.Press(down: true);
        Thread.Sleep(SecondsPerClickInMilliseconds);
        Pointer.Press(down: false);
    }

    public void Wheel(Vector2 point, int notches)
    {
        MoveTo(point);
        Pointer.Wheel(notches);
    }

    public void Type(string text) => desktop.Run("wtype", "-s", KeyboardBindingMilliseconds, "-d", KeyMilliseconds, "--", text);

    /// <summary>
    /// All chords go into one wtype run, so the wait for the new keyboard comes once. For
    /// "ctrl+shift+a" the arguments are -s 400 -M ctrl -M shift -k a -m ctrl -m shift.
    /// </summary>
    public void Press(string[] keys)
    {
        List<object> arguments = ["-s", KeyboardBindingMilliseconds];
        foreach (string[] chord in keys.Select(key => key.Split('+')))
        {
            string[] held = [.. chord[..^1].Select(modifier => Modifiers[modifier])];
            arguments.AddRange(held.SelectMany(modifier => new object[] { "-M", modifier }));
            arguments.AddRange(["-k", chord[^1]]);
            arguments.AddRange(held.SelectMany(modifier => new object[] { "-m", modifier }));
        }

        desktop.Run("wtype", [.. arguments]);
    }

    public void Resize(int width, int height) => Sway($"{Criteria} resize set {width} {height}");

    /// <summary>
    /// The scratchpad hides the window, so FindWindow does not find it until Restore: a click or a
    /// screenshot in between waits and then fails.
    /// </summary>
    public void Minimise() => Sway($"{Criteria} move scratchpad");

    public void Restore() => Sway($"{Criteria} scratchpad show");

    public WindowShot Screenshot()
    {
        var (x, y, width, height) = WindowRectangle();
        return WindowShot.FromPpm(desktop.Run("grim", "-t", "ppm", "-g", $"{x},{y} {width}x{height}", "-"));
    }

    private static string Criteria => $"[title=\"^{BrivantApp.Name}$\"]";

    private void MoveTo(Vector2 screenPoint)
    {
        var (x, y, width, height) = WindowRectangle();
        // InWindow answers relative to the window: with its corner at (100, 50), (20, 30) becomes
        // (120, 80).
        var point = IHand.InWindow(screenPoint, new(width, height)) + new Vector2(x, y);
        Pointer.MoveTo(point.X, point.Y);
    }

    private (int X, int Y, int Width, int Height) WindowRectangle()
    {
        (int, int, int, int)? found = null;
        VirtualDesktop.WaitUntil(() => (found = FindWindow()) is not null, "the window opens");
        return found!.Value;
    }

    private (int, int, int, int)? FindWindow()
    {
        // Comes first in each try, so that whatever it throws ends the wait at once.
        checkRunning();
        using var tree = JsonDocument.Parse(Encoding.UTF8.GetString(desktop.Run("swaymsg", "-t", "get_tree", "-r")));
        // pid is tested before visible is read, since GetProperty throws where a node lacks the
        // property.
        var window = Nodes(tree.RootElement).FirstOrDefault(node =>
            node.TryGetProperty("name", out var name) && name.GetString() == BrivantApp.Name
            && node.TryGetProperty("pid", out _) && node.GetProperty("visible").GetBoolean());
        if (window.ValueKind == JsonValueKind.Undefined)
            return null;

        var rectangle = window.GetProperty("rect");
        int Read(string side) => rectangle.GetProperty(side).GetInt32();
        return (Read("x"), Read("y"), Read("width"), Read("height"));
    }

    /// <summary>
    /// Gives the nodes below the given one, without itself, each before its own children. Floating
    /// windows are listed apart from tiled ones, hence the two kinds.
    /// </summary>
    private static IEnumerable<JsonElement> Nodes(JsonElement node) =>
        ((string[])["nodes", "floating_nodes"]).SelectMany(kind => node.TryGetProperty(kind, out var children)
            ? children.EnumerateArray().SelectMany(child => Nodes(child).Prepend(child))
            : []);

    /// <summary>
    /// Run does not check the exit code, so the answer has to tell. Give one command at a time: a
    /// single true satisfies this.
    /// </summary>
    private void Sway(string command) =>
        Assert.Contains("true", Encoding.UTF8.GetString(desktop.Run("swaymsg", command)), StringComparison.Ordinal);
}
