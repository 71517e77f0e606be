namespace Brivant.Engine;

/// <summary>
/// One run of an app: its scenes, its input, its frames and all of its shared state. A run belongs to the thread that made
/// it. A host feeds <see cref="Input"/>, calls <see cref="Step"/> once a frame and lets a <see cref="Renderer"/> draw.
/// </summary>
public sealed class Stage : IDisposable
{
    [ThreadStatic]
    private static Stage? current;

    private readonly List<Scene> scenes = [];
    private readonly List<Behaviour> behaviours = [];
    private readonly List<Sequence> sequences = [];
    private readonly Dictionary<Type, object> shared = [];
    private readonly List<(Task Work, Action TakeIn)> background = [];

    /// <summary>Starts a run and makes it the current one of this thread.</summary>
    public Stage(Platform platform, FontFamily fonts)
    {
        Platform = platform;
        Fonts = fonts;
        Input = new Input(this);
        current = this;
    }

    public static Stage Current => current ?? throw new InvalidOperationException("No stage runs on this thread.");

    public Platform Platform { get; }

    public FontFamily Fonts { get; }

    public Input Input { get; }

    /// <summary>The running scenes, back to front.</summary>
    public IReadOnlyList<Scene> Scenes => scenes;

    /// <summary>The colour behind every scene.</summary>
    public Color Background
    {
        get;
        set
        {
            Changed |= field != value;
            field = value;
        }
    } = Color.White;

    /// <summary>The real duration of the last frame, in seconds.</summary>
    public float FrameSeconds { get; private set; } = Screen.FrameSeconds;

    /// <summary>The app has asked to end; the host answers with <see cref="Quit"/>.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The host has called <see cref="Quit"/>: work started now has no later frame to hand its result to.</summary>
    public bool Quitting { get; private set; }

    /// <summary>
    /// Called on another thread when background work ends, so that a host which waits for events takes its result in. Without
    /// it, work that runs keeps <see cref="FramesUntilDue"/> at none.
    /// </summary>
    public Action? Woken { get; set; }

    /// <summary>
    /// How many of the coming frames would do nothing but count while no input comes, so that a host may sleep through them and
    /// <see cref="Skip"/> them; null when nothing at all is due until the user does something. Anything that cannot tell keeps
    /// it at none.
    /// </summary>
    public int? FramesUntilDue
    {
        get
        {
            if (Changed || Input.Busy || background.Count > 0 && (Woken is null || background[0].Work.IsCompleted))
                return 0;

            int? due = null;
            foreach (var sequence in sequences)
                due = Sooner(due, sequence.FramesUntilDue);
            foreach (var behaviour in behaviours)
            {
                if (due == 0)
                    return 0;
                if (behaviour is { Removed: false, Node.Shown: true })
                    due = Sooner(due, behaviour.DueIn);
            }

            return due;
        }
    }

    /// <summary>Something may look different since the last drawing.</summary>
    internal bool Changed { get; set; } = true;

    /// <summary>
    /// The one <typeparamref name="T"/> of this run, made on first use. All that would be a mutable static field lives here,
    /// so that a new stage is a real restart.
    /// </summary>
    public static T Shared<T>() where T : class, new()
    {
        var all = Current.shared;
        if (!all.TryGetValue(typeof(T), out object? one))
            all[typeof(T)] = one = new T();
        return (T)one;
    }

    /// <summary>Starts a scene behind those that run already.</summary>
    public void Load(Scene scene)
    {
        scenes.Insert(0, scene);
        scene.Root.Enter(this);
    }

    public void Unload(Scene scene)
    {
        if (scenes.Remove(scene))
            scene.Root.Leave();
    }

    /// <summary>Ends every running scene but the lasting ones, and starts this one.</summary>
    public void Replace(Scene scene)
    {
        scenes.FindAll(running => !running.Lasting).ForEach(Unload);
        Load(scene);
    }

    public Node FindByTag(string tag) =>
        scenes.SelectMany(scene => scene.Root.DescendantsAndSelf()).FirstOrDefault(node => node.Tag == tag)
        ?? throw new InvalidOperationException($"No running scene has a node tagged \"{tag}\".");

    /// <summary>Runs the steps of a sequence: the first at once, each further one in the first frame after its wait.</summary>
    public void Start(IEnumerable<Wait> steps)
    {
        var sequence = new Sequence(steps.GetEnumerator());
        if (Resume(sequence))
            sequences.Add(sequence);
    }

    /// <summary>
    /// Runs work that touches nothing of the run on another thread, so that no frame waits for it, and hands its result to
    /// <paramref name="takeIn"/> on the run's own thread, in the first frame after it ended. The function that
    /// <paramref name="takeIn"/> gets answers the result, or throws what the work threw.
    /// </summary>
    public void InBackground<T>(Func<T> work, Action<Func<T>> takeIn)
    {
        // The faults that a test plants in the file routines reach the work's thread too.
        var faults = FileFaults.BeforeStep;
        var task = Task.Run(() =>
        {
            FileFaults.BeforeStep = faults;
            try
            {
                return work();
            }
            finally
            {
                FileFaults.BeforeStep = null;
            }
        });
        background.Add((task, () => takeIn(task.GetAwaiter().GetResult)));

        // Only once it has ended, so that a host woken by it finds it ended.
        if (Woken is { } wake)
            task.ContinueWith(_ => wake(), TaskScheduler.Default);
    }

    /// <summary>Waits until the work handed to other threads has ended. Its results are still taken in by the next frame.</summary>
    public void WaitForBackground()
    {
        foreach (var (work, _) in background)
            ((IAsyncResult)work).AsyncWaitHandle.WaitOne();
    }

    /// <summary>One frame: input, the results of background work, the behaviours in the order of their creation, the sequences.</summary>
    public void Step(float seconds = Screen.FrameSeconds)
    {
        FrameSeconds = seconds;
        int waiting = sequences.Count;
        Input.Step();
        TakeInBackground();

        behaviours.RemoveAll(static behaviour => behaviour.Removed);
        for (int i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is { Removed: false, Node.Shown: true } behaviour)
                Guard(behaviour, static behaviour => behaviour.RunFrame());
        }

        for (int i = 0; i < waiting; i++)
        {
            sequences[i].SecondsLeft -= seconds;
            if (sequences[i].IsDue && !Resume(sequences[i]))
            {
                sequences.RemoveAt(i--);
                waiting--;
            }
        }

        Input.Focus.Follow();
    }

    /// <summary>
    /// Lets frames go by unrun, as many as <see cref="FramesUntilDue"/> said at most, each as long as the screen's: what counts
    /// frames counts them, and nothing else happens in them.
    /// </summary>
    public void Skip(int frames)
    {
        if (frames <= 0)
            return;
        Input.Skip(frames);
        foreach (var sequence in sequences)
            sequence.Skip(frames);
        foreach (var behaviour in behaviours)
        {
            if (behaviour is { Removed: false, Node.Shown: true })
                Guard(behaviour, behaviour => behaviour.Skip(frames));
        }
    }

    public void SetFocus(bool focused) => Tell(behaviour => behaviour.OnFocus(focused));

    public void SetPaused(bool paused) => Tell(behaviour => behaviour.OnPause(paused));

    public void RequestQuit() => QuitRequested = true;

    /// <summary>
    /// Takes in the background work that is still running, so that nothing that the user asked for is lost, then runs the quit
    /// callbacks, and answers whether all of them succeeded.
    /// </summary>
    public bool Quit()
    {
        Quitting = true;
        WaitForBackground();
        TakeInBackground();
        return Tell(behaviour => behaviour.OnQuit());
    }

    public void Dispose()
    {
        if (current == this)
            current = null;
    }

    internal void Register(Behaviour behaviour) => behaviours.Add(behaviour);

    /// <summary>Runs a callback of the app. Its failure is logged, and the frame goes on.</summary>
    internal bool Guard<T>(T subject, Action<T> callback)
    {
        try
        {
            callback(subject);
            return true;
        }
        catch (Exception refusal) when (AtomicFile.IsRefusal(refusal))
        {
            Platform.Log.Error(refusal.Message);
        }
        catch (Exception exception)
        {
            Platform.Log.Unexpected(exception);
        }

        return false;
    }

    // In the order in which the work was handed out; a result that comes early waits for those before it.
    private void TakeInBackground()
    {
        while (background is [var (work, takeIn), ..] && work.IsCompleted)
        {
            background.RemoveAt(0);
            Guard(takeIn, static takeIn => takeIn());
        }
    }

    private bool Tell(Action<Behaviour> news)
    {
        bool succeeded = true;
        foreach (var behaviour in behaviours.Where(behaviour => !behaviour.Removed).ToArray())
            succeeded &= Guard(behaviour, news);
        return succeeded;
    }

    private static int? Sooner(int? due, int? other) => due is null ? other : other is null ? due : Math.Min(due.Value, other.Value);

    private bool Resume(Sequence sequence) => Guard(sequence, static sequence => sequence.Advance()) && !sequence.Ended;

    private sealed class Sequence(IEnumerator<Wait> steps)
    {
        // Keeps a wait of exactly two frames from lasting three through rounding.
        private const float Tolerance = 0.002f;

        private const int LongestCount = 10 * Screen.FramesPerSecond;

        public float SecondsLeft { get; set; }

        public bool Ended { get; private set; }

        public bool IsDue => SecondsLeft < Tolerance;

        // Counted as the frames would count it, which a product of the frames need not match to the last bit; a wait longer
        // than this is told as this, and counted again after it.
        public int FramesUntilDue
        {
            get
            {
                int frames = 0;
                for (float left = SecondsLeft - Screen.FrameSeconds; left >= Tolerance && frames < LongestCount; frames++)
                    left -= Screen.FrameSeconds;
                return frames;
            }
        }

        public void Skip(int frames)
        {
            for (int i = 0; i < frames; i++)
                SecondsLeft -= Screen.FrameSeconds;
        }

        public void Advance()
        {
            Ended = !steps.MoveNext();
            SecondsLeft = Ended ? 0 : steps.Current.Seconds;
        }
    }
}

/// <summary>The pause between two steps of a sequence.</summary>
public readonly record struct Wait(float Seconds)
{
    /// <summary>So many times the duration of the last frame.</summary>
    public static Wait Frames(int count) => new(count * Stage.Current.FrameSeconds);
}

/// <summary>A tree that fills the screen. Nothing in it is created, run or drawn until the stage loads it.</summary>
public sealed class Scene(string name, params Node[] content)
{
    public Node Root { get; } = new(name, content) { SizeDelta = Screen.Size };

    /// <summary>The scene stays when another one replaces the running scenes.</summary>
    public bool Lasting { get; init; }
}
