using System.Diagnostics;
using Brivant.Data;
using Brivant.Navigation;

namespace Brivant.Tour;

/// <summary>
/// The whole app with no window, used as a person would: through the pointer and the keyboard, and seen through its pixels and its
/// files. Each action lets the screen come to rest, unless it is made <see cref="Hastily"/>. An error that the app logs and nobody
/// takes from the <see cref="Machine"/> fails the disposal.
/// </summary>
public sealed partial class TestApp : IDisposable
{
    // Longer than any pause within an animation, and shorter than the blink of a caret.
    private const int QuietFrames = 20;
    private const int LongestAnimation = 1200;

    private readonly Bitmap bitmap;
    private Renderer renderer = null!;
    private bool hasty;

    /// <summary>Starts the app on a machine, which it then owns, and waits for its first screen that takes input.</summary>
    /// <param name="width">Of the pixels that each frame is drawn into. Few are enough to tell whether anything moves.</param>
    public TestApp(TestMachine machine, int width = 100)
    {
        Machine = machine;
        bitmap = new Bitmap(width, 2 * width);
        Launch();
    }

    /// <summary>A frame ran, and took so long to update and draw; whether it drew something is told too.</summary>
    public event Action<TimeSpan, bool>? Ran;

    /// <summary>How long the frames have waited, in all, for work that the app handed to other threads.</summary>
    public TimeSpan WaitedForBackground { get; private set; }

    // The bytes that the frames themselves allocated on this thread, without the driver's waits between them.
    private long AllocatedByFrames { get; set; }

    public TestMachine Machine { get; }

    public Stage Stage { get; private set; } = null!;

    public int FramesRun { get; private set; }

    /// <summary>The frames that <see cref="Rest"/> only counted.</summary>
    public int FramesSkipped { get; private set; }

    /// <summary>The frames since the start in which something was drawn.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>What is on the screen, back to front, also where something else covers it.</summary>
    public IEnumerable<Graphic> Visible => renderer.Visible;

    public IEnumerable<Label> Labels => Visible.OfType<Label>();

    public IReadOnlyList<string> Texts => [.. Labels.Select(label => label.ShownText)];

    /// <summary>The data file as it is on disk once the saves that have begun are written.</summary>
    public SerializableData SavedData
    {
        get
        {
            Stage.WaitForBackground();
            return AppDataSerialization.LoadDataFromFile(AppDataSerialization.FilePathIn(Machine.Folders))
                ?? throw new InvalidOperationException("No data has been saved.");
        }
    }

    public FlowGroup SavedProject => SavedData.FlowGroups[0];

    public static TestApp Start(params Flow[] flows) => Start(Samples.Project(flows));

    public static TestApp Start(string today, params Flow[] flows) =>
        Start(new Installation(Samples.Project(flows)) { Today = today });

    public static TestApp Start(SerializableData data) => Start(new Installation(data));

    public static TestApp Start(Installation installation) => new(installation.CreateMachine());

    public Flow SavedFlow(string name) => SavedProject.Flows.Concat(SavedProject.ArchivedFlows).Single(flow => flow.Name == name);

    public bool Shows(string text) => Texts.Contains(text);

    /// <summary>Quits and starts again. Only the files remain, and what happens to them in between.</summary>
    public TestApp Restart(Action? whileClosed = null)
    {
        Stage.Quit();
        End();
        whileClosed?.Invoke();
        Launch();
        return this;
    }

    /// <summary>Goes to another window and comes back, which makes the app save.</summary>
    public TestApp SwitchAway()
    {
        Stage.SetFocus(false);
        Stage.SetFocus(true);
        return this;
    }

    public TestApp Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Frame();
        return this;
    }

    /// <summary>
    /// Lets frames go by as the window does at rest: those in which the stage says that nothing is due but counting are only
    /// counted, and the others run.
    /// </summary>
    public TestApp Rest(int frames)
    {
        while (frames > 0)
        {
            int skipped = Math.Min(Stage.FramesUntilDue ?? frames, frames);
            Stage.Skip(skipped);
            (FramesSkipped, frames) = (FramesSkipped + skipped, frames - skipped);
            if (frames-- > 0)
                Frame();
        }

        return this;
    }

    /// <summary>Runs some frames, and tells in how many something was drawn and how many bytes they allocated.</summary>
    public (int Drawn, long Allocated) CostOf(int frames)
    {
        // The wait for work on other threads is the driver's, not the app's: on a busy machine a save handed out in the frame
        // before may still run, and the first wait of a thread for it allocates. So only the frames' own work is counted.
        Stage.WaitForBackground();
        var (drawn, allocated) = (FramesDrawn, AllocatedByFrames);
        Frames(frames);
        return (FramesDrawn - drawn, AllocatedByFrames - allocated);
    }

    /// <summary>Runs until nothing moves any more.</summary>
    public TestApp Settle()
    {
        for (int frame = 0, quiet = 0; quiet < QuietFrames || IsStarting; frame++)
        {
            quiet = Frame() ? 0 : quiet + 1;
            if (frame > LongestAnimation)
            {
                Machine.ThrowOnErrors();
                throw new InvalidOperationException("The screen does not come to rest.");
            }
        }

        return this;
    }

    /// <summary>Acts without waiting for any animation in between, nor at the end.</summary>
    public TestApp Hastily(Action<TestApp> actions)
    {
        bool before = hasty;
        hasty = true;
        actions(this);
        hasty = before;
        return this;
    }

    /// <summary>The screen drawn anew, for the caller to dispose.</summary>
    public Bitmap Screenshot(int width = 450)
    {
        var picture = new Bitmap(width, 2 * width);
        using var camera = new Renderer(Stage);
        camera.Draw(picture.Pixels);
        renderer.Forget();
        renderer.Draw(bitmap.Pixels);
        return picture;
    }

    public void Dispose()
    {
        End();
        bitmap.Dispose();
        Machine.Dispose();
    }

    private bool IsStarting =>
        Stage.Scenes.Any(scene => scene.Root.Children is [var content] && content.FindComponent<LogoLoad>() is not null);

    private void Launch()
    {
        screenReader = null;
        Stage = BrivantApp.Start(Machine.Boot());
        renderer = new Renderer(Stage);
        Settle();
    }

    // Work still running on other threads, such as a save that the last frame began, ends before the run's folders go.
    private void End()
    {
        Stage.WaitForBackground();
        renderer.Dispose();
        Stage.Dispose();
    }

    // What the app handed to other threads is done before the next frame, so that a test sees its result at a known moment, and
    // the time that a frame takes is only the frame's own.
    private bool Frame()
    {
        long waiting = Stopwatch.GetTimestamp();
        Stage.WaitForBackground();
        WaitedForBackground += Stopwatch.GetElapsedTime(waiting);
        long start = Stopwatch.GetTimestamp(), allocated = GC.GetAllocatedBytesForCurrentThread();
        screenReader?.RunRequests();
        Stage.Step();
        bool drawn = renderer.Draw(bitmap.Pixels) is not null;
        screenReader?.AfterFrame(drawn);
        AllocatedByFrames += GC.GetAllocatedBytesForCurrentThread() - allocated;
        FramesRun++;
        if (drawn)
            FramesDrawn++;
        Ran?.Invoke(Stopwatch.GetElapsedTime(start), drawn);
        return drawn;
    }

    private TestApp Done() => hasty ? this : Settle();
}
