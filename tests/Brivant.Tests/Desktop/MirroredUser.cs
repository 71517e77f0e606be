using System.Globalization;

namespace Brivant.Tests.Desktop;

/// <summary>
/// Does everything twice: in the real window, and in a mirror that has none. The mirror tells where a node is and how it looks at
/// rest, and the user acts only once the window shows the same, however slow the machine is. Nodes are named by their paths.
/// </summary>
/// <param name="rough">Whether the program draws glyphs otherwise than the mirror, as it does on Windows.</param>
public sealed class MirroredUser(VirtualDesktop desktop, bool rough = false) : IDisposable
{
    private const int WindowWidth = 450;
    private const int FramesUntilCaretRests = 6 * Screen.FramesPerSecond;

    public TestApp Mirror { get; } = new(new TestMachine(ADayThatLasts()));

    public RunningProgram Program { get; private set; } = desktop.Launch();

    /// <summary>Waits for the band of the window in which a node lies. Elsewhere, some pictures are tinted at random.</summary>
    public MirroredUser Sees(string path)
    {
        var node = Mirror.Frames(FramesUntilCaretRests).Find(path);
        float y = TestApp.PointOf(node).Y;
        int top = Row(y - node.Height / 2), bottom = Row(y + node.Height / 2);
        using var expected = Mirror.Screenshot(WindowWidth);
        Program.WaitFor(
            shot => rough ? shot.ShowsRowsRoughly(expected, top, bottom) : shot.ShowsRows(expected, top, bottom), $"{path} is shown");
        return this;

        static int Row(float y) => (int)(Math.Clamp(y, 0, Screen.Height) * WindowWidth / Screen.Width);
    }

    public MirroredUser Click(string path)
    {
        var point = TestApp.PointOf(Sees(path).Mirror.Find(path));
        Program.Click(point.X, point.Y);
        Mirror.Tap(point);
        return this;
    }

    public MirroredUser Wheel(string path, int notches)
    {
        var point = TestApp.PointOf(Sees(path).Mirror.Find(path));
        Program.Wheel(point, notches);
        Mirror.Wheel(point, notches);
        return this;
    }

    public MirroredUser Type(string text)
    {
        Program.Type(text);
        Mirror.Type(text);
        return this;
    }

    /// <summary>From the first start: accepts, skips the tutorial and creates a flow with a goal.</summary>
    public MirroredUser CreatesAFlow(string name)
    {
        Click("Consent/Accept").Click("Tutorial/Skip");
        Click("MenuButton/Handle").Click("Add Flow/Handle");
        Sees("CreateFlow Name Input").Type(name).Sees("CreateFlow Name Input");
        return Wheel("ChooseFlow Type/Goal", notches: -20).Click("CreateFlow Create Button");
    }

    /// <summary>The program must have ended.</summary>
    public MirroredUser StartAgain()
    {
        Program = desktop.Launch();
        Mirror.Restart();
        return this;
    }

    public void Dispose() => Mirror.Dispose();

    // The program reads the real clock, and its day must stay the mirror's.
#pragma warning disable RS0030 // The clock of the program that runs beside the test.
    private static string ADayThatLasts()
    {
        while (DateTime.Now.AddMinutes(2).Date != DateTime.Now.Date)
            Thread.Sleep(TimeSpan.FromSeconds(1));
        return DateTime.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
    }
#pragma warning restore RS0030
}
