using Brivant.Toolkit;

namespace Brivant.Tour;

// Points are screen points: from the top left corner of 800 by 1600, y downward.
public sealed partial class TestApp
{
    public const long Mouse = 0;

    // Between the top bar and the bottom edge, where a press reaches a page.
    private const float HighestReach = 260;
    private const float LowestReach = 1560;

    private Vector2 pointer;

    /// <summary>The frontmost label that shows a text, or the text of a key, on the screen or scrolled out of it.</summary>
    public Node FindText(string textOrKey)
    {
        string text = LocalizationObject.Terms(Language.English).ContainsKey(textOrKey)
            ? LocalizationManager.GetTranslation(textOrKey)
            : textOrKey;
        return Shown().LastOrDefault(node => node.Graphic is Label label && label.ShownText == text)
            ?? throw Missing($"the text \"{text}\"");
    }

    /// <summary>The shown nodes whose path ends in these names, back to front.</summary>
    public IReadOnlyList<Node> FindAll(string path) =>
    [
        .. Shown().Where(node => path.EndsWith(node.Name, StringComparison.Ordinal))
            .Where(node => node.Path.EndsWith($"/{path}", StringComparison.Ordinal)),
    ];

    /// <summary>The frontmost shown node whose path ends in these names.</summary>
    public Node Find(string path) => FindAll(path) is [.., var node] ? node : throw Missing($"a node \"{path}\"");

    /// <summary>The middle of a node, or of a label's lines.</summary>
    public static Vector2 PointOf(Node node) => Screen.FromCanvas(
        node.Graphic is Label { Text.Length: > 0, CanvasExtent: var (first, last) } ? (first + last) / 2 : node.CanvasCenter);

    /// <summary>Taps a text, or the text of a key, scrolling to it first where needed.</summary>
    public TestApp Tap(string textOrKey) => Tap(FindText(textOrKey));

    public TestApp TapNode(string path) => Tap(Find(path));

    public TestApp Tap(Node node) => Reveal(node).Tap(PointOf(node));

    public TestApp Tap(Vector2 point) => Press(point).Release();

    /// <summary>Taps the dimmed screen beside a pop-up or above a panel.</summary>
    public TestApp TapOutside() => Tap(new Vector2(12, 320));

    /// <summary>Presses and keeps the button down for one frame.</summary>
    public TestApp Press(Vector2 point)
    {
        Stage.Input.PointerDown(Mouse, pointer = point);
        return Frames(1);
    }

    /// <summary>Moves the pressed pointer evenly.</summary>
    public TestApp Move(Vector2 by, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Stage.Input.PointerMove(Mouse, pointer += by / frames);
            Frame();
        }

        return this;
    }

    public TestApp Release()
    {
        Stage.Input.PointerUp(Mouse);
        return Frames(1).Done();
    }

    /// <summary>A calm drag that stands still before it lets go, so nothing is flung.</summary>
    public TestApp Drag(Vector2 from, Vector2 by) => Press(from).Move(by, frames: 20).Frames(15).Release();

    public TestApp Fling(Vector2 from, Vector2 by) => Press(from).Move(by, frames: 6).Release();

    /// <param name="notches">Upward positive.</param>
    public TestApp Wheel(Vector2 point, float notches)
    {
        Stage.Input.Wheel(point, notches);
        return Frames(1).Done();
    }

    /// <param name="notches">Rightward positive.</param>
    public TestApp SidewaysWheel(Vector2 point, float notches)
    {
        Stage.Input.SidewaysWheel(point, notches);
        return Frames(1).Done();
    }

    /// <summary>Scrolls what lies under the middle of the screen, further down the page for a positive distance.</summary>
    public TestApp Scroll(float distance) => Wheel(Screen.Size / 2, -distance / ScrollView.NotchDistance);

    /// <summary>Scrolls the page or list that holds a node until the node can be pressed.</summary>
    public TestApp Reveal(Node node)
    {
        var point = PointOf(node);
        if (node.FindComponentAbove<ScrollView>() is { } list)
        {
            var middle = PointOf(list.Node);
            if (Math.Abs(point.Y - middle.Y) > list.Node.Height / 2 - 20)
                Wheel(middle, (middle.Y - point.Y) / ScrollView.NotchDistance).Settle();
        }
        else if (node.Path.Contains("/Pages/", StringComparison.Ordinal) && point.Y is < HighestReach or > LowestReach)
        {
            Scroll(point.Y - Screen.Height / 2).Settle();
        }

        return this;
    }

    public TestApp PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Stage.Input.KeyDown(key, modifiers);
        Stage.Input.KeyUp(key);
        return Frames(2).Done();
    }

    public TestApp PressBack() => PressKey(Key.Back);

    /// <summary>The control on which keys act, whether or not its ring is drawn.</summary>
    public Node? Focused => Stage.Input.Focus.Current;

    /// <summary>Tab, or Shift+Tab for a negative count, as often as it says.</summary>
    public TestApp PressTab(int times = 1)
    {
        for (int i = 0; i < Math.Abs(times); i++)
            PressKey(Key.Tab, times < 0 ? KeyModifiers.Select : KeyModifiers.None);
        return this;
    }

    /// <summary>Tabs forward until the focus is on a node whose path ends in these names, twice round the screen at most.</summary>
    public TestApp TabTo(string path) =>
        TabTo(node => node.Path.EndsWith($"/{path}", StringComparison.Ordinal), $"a control \"{path}\"");

    /// <summary>Tabs forward until the focus is on this node or one within it.</summary>
    public TestApp TabTo(Node target) => TabTo(node => node.IsWithin(target), $"a control within {target.Path}");

    /// <summary>Tabs to a control and presses Enter on it.</summary>
    public TestApp EnterOn(string path) => TabTo(path).PressKey(Key.Enter);

    public TestApp EnterOn(Node target) => TabTo(target).PressKey(Key.Enter);

    private TestApp TabTo(Func<Node, bool> wanted, string what)
    {
        var seen = new List<Node>();
        while (PressTab().Focused is { } node && seen.Count(node.Equals) < 2)
        {
            if (wanted(node))
                return this;
            seen.Add(node);
        }

        throw Missing($"{what} that Tab reaches; it reaches {string.Join(", ", seen.Distinct().Select(node => node.Path))}");
    }

    public TestApp Type(string text)
    {
        Stage.Input.Type(text);
        return Frames(1).Done();
    }

    /// <summary>
    /// Types as on a keyboard: a blank is the space bar and a line break Enter, and a character arrives as text only while a field
    /// is edited, since only then does the program turn the system's text input on.
    /// </summary>
    public TestApp TypeKeys(string text)
    {
        foreach (char typed in text)
        {
            bool textInput = Stage.Input.Editing is not null;
            var key = typed switch { ' ' => Key.Space, '\n' => Key.Enter, _ => (Key?)null };
            if (key is { } pressed)
                Stage.Input.KeyDown(pressed);
            if (textInput && typed != '\n')
                Stage.Input.Type(typed.ToString());
            if (key is { } released)
                Stage.Input.KeyUp(released);
            Frames(2);
        }

        return Done();
    }

    /// <summary>Clicks into a text field and types over what it holds.</summary>
    public TestApp Fill(string fieldPath, string text) =>
        TapNode(fieldPath).PressKey(Key.SelectAll).PressKey(Key.Delete).Type(text);

    public TestApp TapMenuButton() => TapNode("MenuButton/Handle");

    public TestApp OpenSettings() => TapMenuButton().Tap(TextKeysHolder.SettingsName);

    private static bool IsOpaque(Node? node) => node is null || (node.Opacity > 0 && IsOpaque(node.Parent));

    private IEnumerable<Node> Shown() =>
        Stage.Scenes.SelectMany(scene => scene.Root.DescendantsAndSelf()).Where(node => node.Shown && IsOpaque(node));

    private InvalidOperationException Missing(string what)
    {
        Machine.ThrowOnErrors();
        return new($"The screen does not have {what}. It shows: {string.Join(" | ", Texts)}");
    }
}
