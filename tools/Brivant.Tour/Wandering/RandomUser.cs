/*
 * Drives a test app with random gestures until a number of frames has run, and throws at the first
 * broken promise. Wander builds the installation and the user from one seeded generator, calls
 * Step until the frames are used up, and ends with a Checkup. Step draws a weighted habit, or
 * takes up the running errand, performs it through TestApp and has Promises judge the result. The
 * habits share the generator and the errand queue, so the number and order of draws decide what a
 * seed does.
 */
using Brivant.Kit;
using Brivant.Navigation;
using Brivant.Toolkit;
using Brivant.Work;

namespace Brivant.Tour;

/// <summary>
/// A user without any patience, who acts at any frame of any animation: on a whim, or on one of the <see cref="Errands"/> with
/// whims in between. The same seed always takes the same steps.
/// </summary>
public sealed class RandomUser
{
    private const int StepsBetweenCheckups = 200;
    private const int StepsShown = 60;
    private const long SecondFinger = 1;

    /// <summary>
    /// Texts that strain display, saving and parsing: a blank, markup, quotes with a comma, a
    /// combining accent, an emoji, a format placeholder. The slash in "../up" can get a backup's
    /// name refused, which Promises.NothingWentWrong lets pass.
    /// </summary>
    private static readonly string[] Words =
        ["Read", " ", "<b>x</b>", "中文", "\"a\",b", "../up", "e\u0301😀", "{0}", Samples.LongName];

    private readonly Random random;
    private readonly TestApp app;
    /// <summary>
    /// Exclusive upper bound of the longer pauses, in frames. It is drawn once, from 4 to 47, so
    /// some users are hurried throughout and others slower.
    /// </summary>
    private readonly int longestPause;

    // Only the last steps, which a failure shows: the seed repeats the rest, and a long wander would otherwise keep them all.
    private readonly List<string> steps = [];
    /// <summary>
    /// The moves still to do, with the current one in front. It is empty while the user acts on
    /// whims alone.
    /// </summary>
    private readonly Queue<string> errand = [];
    private readonly (int Weight, Func<string> Act)[] habits;

    // Checkups among them, so that a seed takes the same steps as it always did.
    private int stepsTaken;

    private RandomUser(Random random, TestApp app)
    {
        (this.random, this.app) = (random, app);
        longestPause = random.Next(4, 48);
        habits =
        [
            (400, Tap), (60, DoubleTap), (30, Hold), (90, Drag), (50, Fling), (90, Wheel), (30, Type), (25, EditKey), (45, Back),
            (15, BackWhilePressed), (8, TwoFingers), (8, CancelledPress), (6, SwitchAway), (3, ChangeDate), (4, Restart), (3, RestartOnOddFile),
            (30, Look), (60, StartErrand),
        ];
    }

    /// <summary>Uses a fresh installation for so many frames. A failure is thrown, with the seed and the last steps.</summary>
    public static void Wander(int seed, int frames)
    {
        // This one generator serves the installation, the user and the steps, in that order. One
        // more or one fewer draw anywhere shifts all that follow, and old seeds then repeat
        // something else.
        var random = new Random(seed);
        using var app = TestApp.Start(Install(random));
        var user = new RandomUser(random, app);
        try
        {
            // The count is looked at between steps, so the last step and the final checkup may run
            // past it.
            while (app.FramesRun < frames)
                user.Step();
            user.Checkup();
        }
        catch (Exception fault)
        {
            app.Machine.TakeErrors();
            string last = string.Join('\n', user.steps);
            // Wandering.Run catches this type alone, so a fault of whatever kind from the steps is
            // wrapped in it and kept as the inner exception.
            throw new InvalidOperationException(
                $"Seed {seed} failed; \"wander --seed {seed} --frames {frames}\" repeats it. The last steps:\n{last}\n", fault);
        }
    }

    private static Installation Install(Random random)
    {
        // Showcase stands twice so that it is drawn for half of the seeds, the other two for a
        // quarter each.
        Func<Data.SerializableData>[] data = [Samples.Showcase, Samples.Showcase, Samples.Crowded, Samples.Empty];
        bool newcomer = random.Next(4) == 0;
        return new(data[random.Next(data.Length)]())
        {
            Language = (Language)random.Next(Enum.GetValues<Language>().Length),
            Dark = random.Next(2) == 0,
            Prepare = newcomer ? machine => machine.Settings.Set("AppInstalledDate", 0) : null,
        };
    }

    /// <summary>
    /// Clamping leaves a point unchanged just when it lies within the screen, edges included.
    /// </summary>
    private static bool IsOnScreen(Vector2 point) => point == Vector2.Clamp(point, Vector2.Zero, Screen.Size);

    private void Step()
    {
        // The weights are taken off the pick until it falls below zero. A pick of 410 leaves 10
        // after Tap's 400, then -50 after DoubleTap's 60, so DoubleTap is chosen.
        int pick = random.Next(habits.Sum(habit => habit.Weight));
        var act = habits.First(habit => (pick -= habit.Weight) < 0).Act;
        // A running errand takes nine steps in ten, and the habit drawn above remains as the whim
        // in between.
        if (errand.Count > 0 && random.Next(10) > 0)
            act = RunErrand;
        // One pause in three is at most 3 frames long, so that the next action often falls into an
        // animation.
        int pause = random.Next(3) == 0 ? random.Next(4) : random.Next(longestPause);
        var history = new History();
        Remember($"frame {app.FramesRun}: ");
        // The frame number is noted before the action runs and its description added afterwards. A
        // last line without a description therefore marks the action that threw.
        app.Hastily(_ => steps[^1] += $"{act()}, then wait {pause}");
        app.Frames(pause);

        Promises.NothingWentWrong(app);
        history.ChangedOnlyByTheUser();
        // Remember counts the checkup too: after the one at 200 the count is 201, and 199 steps
        // follow before the next.
        if (stepsTaken % StepsBetweenCheckups == 0)
            Checkup();
    }

    private void Checkup()
    {
        var history = new History();
        Remember($"frame {app.FramesRun}: checkup");
        // The checkup presses back until it reaches the work area, so the rest of an errand would
        // start from the wrong page.
        errand.Clear();
        Promises.TheSavedFileReadsBackEqual(app);
        Promises.BackLeadsToAWorkAreaThatWorks(app);
        Promises.NothingWentWrong(app);
        history.ChangedOnlyByTheUser();
    }

    private void Remember(string step)
    {
        stepsTaken++;
        if (steps.Count == StepsShown)
            steps.RemoveAt(0);
        steps.Add(step);
    }

    private string StartErrand()
    {
        errand.Clear();
        errand.Enqueue(Errands.GoHome);
        foreach (string move in Errands.All[random.Next(Errands.All.Length)])
        {
            // Two moves in three are preceded by a look, which lets the screen settle; the others
            // come while it may still be moving.
            if (random.Next(3) > 0)
                errand.Enqueue(Errands.Look);
            errand.Enqueue(move);
        }

        return "think of an errand";
    }

    private string RunErrand()
    {
        // Home means the normal state with no menu, tracking session or queued action. Until then
        // each turn presses back and leaves GoHome in the queue, so the errand's own moves wait
        // for it.
        if (errand.Peek() == Errands.GoHome && (Areas.Of<Navigator>().State != MenuButtonState.Normal || Areas.Of<MenuArea>().IsOpen
            || Areas.Of<TrackArea>().HasSession || ActionsQueue.Instance.HasActions))
        {
            return Back();
        }

        string move = errand.Peek();
        // A null result means that the target was not found. Names without an arm of their own are
        // node paths to tap, one in eight of them twice.
        string? done = move switch
        {
            Errands.GoHome => "set out",
            Errands.Look => Look(),
            Errands.Back => Back(),
            Errands.Type => Type(),
            Errands.Wheel => On("Track Module", "turn", point => app.Wheel(point, random.Next(-3, 6))),
            Errands.MoveRow => On("Flow Handle", "move", point => app.Press(point).Frames(40).Move(Way(), frames: 12).Release()),
            _ when random.Next(8) == 0 => On(move, "double tap", TapTwice),
            _ => On(move, "tap", point => app.Tap(point)),
        };

        // What is not there yet is looked for again, and so pressed at the first moment it shows.
        if (done is not null)
            errand.Dequeue();
        else if (random.Next(4) == 0)
            errand.Clear();
        return done ?? $"look in vain for {move}";
    }

    private string? On(string path, string what, Action<Vector2> gesture)
    {
        // Only the horizontal position is filtered here, since a target above or below the screen
        // may still be revealed. With no nodes, Next(0) gives 0 and ElementAtOrDefault gives null.
        var nodes = app.FindAll(path).Where(node => TestApp.PointOf(node).X is > 0 and < Screen.Width).ToList();
        var target = nodes.ElementAtOrDefault(random.Next(nodes.Count));
        if (target is not null)
            app.Reveal(target);
        // The position is read again after Reveal, and a target still off the screen counts as not
        // found.
        if (target is null || !IsOnScreen(TestApp.PointOf(target)))
            return null;

        gesture(TestApp.PointOf(target));
        return $"{what} {path}";
    }

    private string Look()
    {
        ScreenAtRest.Check(app);
        return "wait and look";
    }

    // Mostly something that can be pressed right now, so that every page is reached and used.
    private (Vector2 Point, string Name) Aim()
    {
        var anywhere = new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;
        // A node qualifies if the hit test at its centre returns the node itself, which leaves out
        // those covered by something else.
        var targets = app.Stage.Scenes.SelectMany(scene => scene.Root.DescendantsAndSelf())
            .Where(node => node is { Shown: true, Graphic.TakesPointer: true })
            .Where(node => app.Stage.Input.HitTest(node.CanvasCenter) == node)
            .Select(node => Screen.FromCanvas(node.CanvasCenter))
            .Where(IsOnScreen)
            .ToList();
        // One aim in six, and each one without targets, goes to a random point, so empty space is
        // pressed too.
        var point = targets.Count == 0 || random.Next(6) == 0 ? anywhere : targets[random.Next(targets.Count)];
        string path = app.Stage.Input.HitTest(Screen.ToCanvas(point))?.Path ?? "nothing";
        return (point, $"{string.Join('/', path.Split('/').TakeLast(3))} ({point.X:0}, {point.Y:0})");
    }

    private Vector2 Way()
    {
        // Up to 700 either way along one axis with a small stray on the other, so the gesture is
        // not perfectly straight. Two in three are vertical.
        float length = random.Next(-700, 700), stray = random.Next(-30, 30);
        return random.Next(3) == 0 ? new(length, stray) : new(stray, length);
    }

    private string At(string what, Action<Vector2> gesture)
    {
        var (point, name) = Aim();
        gesture(point);
        return $"{what} {name}";
    }

    private string Tap() => At("tap", point => app.Tap(point));

    private string DoubleTap() => At("double tap", TapTwice);

    private void TapTwice(Vector2 point) => app.Tap(point).Frames(random.Next(10)).Tap(point);

    /// <summary>
    /// Next(2) gives 0 or 1, so half of the holds are released without having moved.
    /// </summary>
    private string Hold() => At("hold and move", point =>
        app.Press(point).Frames(random.Next(20, 60)).Move(Way() * random.Next(2), frames: 12).Release());

    private string Drag() => At("drag from", point => app.Drag(point, Way()));

    private string Fling() => At("fling from", point => app.Press(point).Move(Way() * 2, random.Next(1, 8)).Release());

    private string Wheel() => At("turn the wheel over", point => app.Wheel(point, random.Next(-8, 6)));

    private string BackWhilePressed() => At("back while pressing", point =>
        app.Press(point).Move(Way() * random.Next(2), random.Next(1, 40)).PressBack().Frames(random.Next(30)).Release());

    private string TwoFingers() => At("two fingers, the first on", point =>
    {
        // The second point is aimed at after the first press, and so among what can be hit at that
        // moment.
        app.Press(point).Stage.Input.PointerDown(SecondFinger, Aim().Point);
        app.Move(Way(), frames: 5).Release().Stage.Input.PointerUp(SecondFinger);
    });

    private string CancelledPress() => At("cancelled press on", point =>
        app.Press(point).Move(Way() * random.Next(2), frames: 5).Stage.Input.PointerCancel(TestApp.Mouse));

    private string Type()
    {
        string word = Words[random.Next(Words.Length)];
        app.Type(word);
        return $"type {word}";
    }

    private string EditKey()
    {
        // The upper bound of Next is exclusive, hence the + 1 to include Undo. The range relies on
        // the order of the Key members from Home to Undo.
        var key = (Key)random.Next((int)Key.Home, (int)Key.Undo + 1);
        app.PressKey(key, (KeyModifiers)random.Next(4));
        return $"key {key}";
    }

    private string Back()
    {
        app.PressBack();
        return "back";
    }

    private string SwitchAway()
    {
        // The promise switches the app away itself to get at the saved data, so the check is also
        // the action.
        Promises.TheSavedFileReadsBackEqual(app);
        return "switch away";
    }

    private string ChangeDate()
    {
        // Mostly single days forward, but also long jumps and steps back. They add up, as each
        // starts from the machine's current date.
        int[] days = [1, 1, 1, 7, 80, 400, -1, -400];
        app.Machine.Now = app.Machine.Now.AddDays(days[random.Next(days.Length)]);
        return $"the date becomes {app.Machine.Now:yyyy-MM-dd}";
    }

    private string Restart()
    {
        app.Restart();
        return "restart";
    }

    private string RestartOnOddFile()
    {
        var (name, damage) = OddFiles.Any(random);
        OddFiles.Restart(app, damage, random);
        return $"restart on a data file that is {name}";
    }
}
