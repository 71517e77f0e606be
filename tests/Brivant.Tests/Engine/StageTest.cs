/*
 * Gives each test a stage of its own, with helpers that send input and read back callbacks and
 * pixels. xUnit makes a new instance for each test, so the constructor and Dispose bracket one
 * run. Machine is set up by its initializer, before the constructor body loads a scene into the
 * current stage and makes the renderer for it. Input helpers step a frame themselves, but nothing
 * is drawn until Draw, or a helper that calls it, is used.
 */
namespace Brivant.Tests.Engine;

/// <summary>An empty run with one scene, a finger and a screen of half the size. Points are canvas points.</summary>
public abstract class StageTest : IDisposable
{
    protected const uint White = 0xFFFFFFFF;
    protected const uint Black = 0x000000FF;
    protected const uint Red = 0xFF0000FF;
    private const int UnitsPerPixel = 2;

    protected StageTest()
    {
        var scene = new Scene("Scene");
        Stage.Load(scene);
        Root = scene.Root;
        Renderer = new(Stage);
    }

    /// <summary>
    /// Looked up at each use, so it must not be read before Machine is set up, as in a field
    /// initializer of a derived class.
    /// </summary>
    protected static Stage Stage => Stage.Current;

    protected static Input Input => Stage.Input;

    protected TestMachine Machine { get; } = TestMachine.WithBareStage();

    protected Node Root { get; }

    protected Renderer Renderer { get; }

    protected Bitmap Pixels { get; } = new((int)Screen.Width / UnitsPerPixel, (int)Screen.Height / UnitsPerPixel);

    /// <summary>What the callbacks of a test have noted, in order.</summary>
    protected List<string> Heard { get; } = [];

    public void Dispose()
    {
        Renderer.Dispose();
        Pixels.Dispose();
        Machine.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Node Box(string name, float side = 100, Sprite? sprite = null, uint color = Black) =>
        new Node(name) { Graphic = new Image { Sprite = sprite ?? Sprite.Rectangle, Color = Color.FromRgba(color) } }.Sized(side);

    protected static Node Words(string text, string name = "Text") =>
        new Node(name) { Graphic = new Label { Text = text, Color = Color.FromRgba(Black) } }.Sized(600, 100);

    protected static void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
            Stage.Step();
    }

    protected static void Press(float x, float y)
    {
        Input.PointerDown(0, Screen.FromCanvas(new(x, y)));
        Frames();
    }

    protected static void MoveTo(float x, float y)
    {
        Input.PointerMove(0, Screen.FromCanvas(new(x, y)));
        Frames();
    }

    protected static void Release()
    {
        Input.PointerUp(0);
        Frames();
    }

    protected static void Tap(float x, float y)
    {
        Press(x, y);
        Release();
    }

    protected Node Listening(Node node)
    {
        // The name is read when the event comes, so a note reads like "Row.Down" with the name the
        // node then has.
        foreach (var pointerEvent in Enum.GetValues<PointerEvent>())
            node.On(pointerEvent, () => Heard.Add($"{node.Name}.{pointerEvent}"));
        return node;
    }

    /// <summary>Checks what was noted since the last check.</summary>
    protected void AssertHeard(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Heard));
        // Reached only when the check holds; the next check then starts from an empty list.
        Heard.Clear();
    }

    /// <summary>
    /// Answers the area that was drawn anew, or null when nothing changed since the last drawing.
    /// </summary>
    protected PixelArea? Draw() => Renderer.Draw(Pixels.Pixels);

    protected byte[] Screenshot()
    {
        Draw();
        // A copy, since the next drawing goes into the same bitmap.
        return Pixels.Bytes.ToArray();
    }

    protected uint ColorAt(float x, float y)
    {
        Draw();
        // The bitmap has one pixel for two screen units each way, so points closer than that may
        // give the same pixel.
        var pixel = Screen.FromCanvas(new(x, y)) / UnitsPerPixel;
        return Pixels[(int)pixel.X, (int)pixel.Y];
    }
}
