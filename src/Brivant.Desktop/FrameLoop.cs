using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Brivant.Desktop;

/// <summary>Runs a stage in a window until the user, the app or the system ends it.</summary>
internal sealed unsafe class FrameLoop(Stage stage, Window window, QuitSignals signals)
{
    // Like an app in a phone's background, a minimised one gets no frames: it waits for an event, a signal's among them. The
    // bound is only a net under a wake that never came.
    private const int PausedWaitMilliseconds = 10_000;

    // Waking up costs far more than a frame in which nothing happens, so after a quiet second such frames run a few at a time.
    // At rest the loop sleeps through the frames in which the stage says that nothing is due but counting, and skips them; while
    // something cannot tell, they run a second's worth at a time. Any event ends the wait at once.
    private const int QuietFramesBeforeDozing = Screen.FramesPerSecond;
    private const int DozeFrames = 6;
    private const int RestingDozeFrames = Screen.FramesPerSecond;

    // Only a net under a wake that never came: with nothing due, only an event ends the rest.
    private const int LongestRestFrames = 60 * Screen.FramesPerSecond;

    // Long past the pause between two taps, since what the window gives back at rest costs the next frame a few milliseconds.
    private const int QuietFramesBeforeResting = 3 * Screen.FramesPerSecond;

    private readonly InputTranslator input = new(stage.Input);
    private readonly TextInput textInput = new(window);
    private readonly FramePacer pacer = new(SDL_GetTicksNS, SDL_DelayNS);
    private bool focused = true;
    private bool paused;
    private bool? saved;
    private int quietFrames;
    private IAssistiveTechnology? access;
    private WindowPlacement? placement;

    private bool IsOver => stage.QuitRequested || signals.Received;

    /// <summary>Answers whether all went well. The quit callbacks, which save the data, run however the loop ends.</summary>
    public bool Run()
    {
        try
        {
            signals.Woken = Wake;
            stage.Woken = Wake;
            using var screenLoss = ScreenLoss.Watch(window, QuitWithoutScreen, windowLost: stage.RequestQuit);
            using var sessionEnd = SessionEnd.Watch(window, QuitAtSessionEnd);
            using var echoes = EchoedPresses.Filter(window);
            using var presenter = new Presenter(stage, window);
            using var accessibility = access = (IAssistiveTechnology?)AssistiveTechnology.Start(stage, stage.Platform.Log, Wake)
                ?? WindowsAutomation.Start(stage, window, Wake);
            while (!IsOver)
                RunFrame(presenter);
        }
        finally
        {
            signals.Woken = null;
            stage.Woken = null;
            Save();
        }

        return Save();
    }

    // Each way out saves, and more than one may be taken.
    private bool Save() => saved ??= stage.Quit();

    private void RunFrame(Presenter presenter)
    {
        if (paused)
            SDL_WaitEventTimeout(null, PausedWaitMilliseconds);
        else if (quietFrames >= QuietFramesBeforeResting && stage.FramesUntilDue is var due && due != 0)
            Rest(presenter, due);
        else if (quietFrames >= QuietFramesBeforeDozing)
            Doze(presenter, quietFrames >= QuietFramesBeforeResting ? RestingDozeFrames : DozeFrames);
        float seconds = pacer.AwaitFrame();

        SDL_Event news;
        while (SDL_PollEvent(&news))
            Take(news, presenter);
        if (!paused)
            Step(seconds, presenter);
    }

    // Any event ends the wait at once. The first frame that shows something ends the catching up, so nothing is seen to hurry.
    private void Doze(Presenter presenter, int frames)
    {
        SDL_WaitEventTimeout(null, frames * 1000 / Screen.FramesPerSecond);
        for (int missed = Math.Min(pacer.SkipMissedFrames(), frames); missed > 0 && quietFrames > 0; missed--)
            Step(Screen.FrameSeconds, presenter);
    }

    // The frames slept through did nothing but count, so they are only counted; a wait that overran its due frame runs the frames
    // past it as a doze does.
    private void Rest(Presenter presenter, int? due)
    {
        int frames = Math.Min(due ?? LongestRestFrames, LongestRestFrames);
        SDL_WaitEventTimeout(null, (int)((long)frames * 1000 / Screen.FramesPerSecond));
        int missed = pacer.SkipMissedFrames(), skipped = Math.Min(missed, due ?? missed);
        stage.Skip(skipped);
        for (missed = Math.Min(missed - skipped, RestingDozeFrames); missed > 0 && quietFrames > 0; missed--)
            Step(Screen.FrameSeconds, presenter);
    }

    // Any thread may push an event; the loop takes it as news, and then sees the signal or a screen reader's request.
    private static void Wake()
    {
        var wake = new SDL_Event { type = (uint)SDL_EVENT_USER };
        SDL_PushEvent(&wake);
    }

    private void Step(float seconds, Presenter presenter)
    {
        access?.BeforeFrame(Placement());
        stage.Step(seconds);
        textInput.Follow(stage.Input.Editing);
        bool drew = presenter.Present();
        access?.AfterFrame(drew);
        bool busy = drew || stage.Input.Touches.Count > 0;
        if (!busy && quietFrames == QuietFramesBeforeResting - 1)
            presenter.Rest();
        quietFrames = busy ? 0 : Math.Min(quietFrames + 1, QuietFramesBeforeResting);
    }

    private void Take(in SDL_Event news, Presenter presenter)
    {
        quietFrames = 0;
        switch (news.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                stage.RequestQuit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                SetFocus(news.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                SetPaused(news.Type == SDL_EVENT_WINDOW_MINIMIZED);
                presenter.Invalidate();
                break;
            case SDL_EVENT_WINDOW_RESIZED:
                window.KeepOnScreen();
                presenter.Invalidate();
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                presenter.Invalidate();
                break;
            default:
                input.Take(news, window.Viewport);
                break;
        }
    }

    private void SetFocus(bool value)
    {
        if (focused == value)
            return;

        focused = value;
        if (focused)
        {
            TimeZoneInfo.ClearCachedData(); // The user may have travelled since, and "today" with them.
            input.TakeFocus();
        }
        else
        {
            input.LetGo();
        }

        stage.SetFocus(focused);
        access?.SetWindowActive(focused);
    }

    // Made anew only when the window has moved or changed its size.
    private WindowPlacement Placement()
    {
        int x, y;
        SDL_GetWindowPosition(window.Handle, &x, &y);
        var viewport = window.Viewport;
        if (placement is not { } known || known.X != x || known.Y != y || known.Viewport != viewport)
            placement = new WindowPlacement(x, y, viewport);
        return placement;
    }

    private void SetPaused(bool value)
    {
        if (paused == value)
            return;

        paused = value;
        input.SetMinimised(paused);
        stage.SetPaused(paused);
    }

    // Windows ends the process as soon as the window has heard of it.
    private void QuitAtSessionEnd()
    {
        Save();
        stage.RequestQuit();
    }

    private void QuitWithoutScreen()
    {
        Save();
        stage.Platform.Log.Error($"{BrivantApp.Name} has lost its screen.");
    }
}
