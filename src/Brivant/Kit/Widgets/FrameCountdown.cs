using Brivant.Toolkit;

namespace Brivant.Kit;

/// <summary>The pause between the press of a button and its effect, in which its wave can be seen.</summary>
public sealed class FrameCountdown : IBehaviorSync
{
    private Action? finished;
    private int framesLeft;

    public FrameCountdown() => this.Attach();

    public bool IsRunning => finished is not null;

    /// <summary>Lets so many frames pass and runs the action in the next, in place of any that is still waiting.</summary>
    public void Run(int frames, Action action) => (framesLeft, finished) = (frames, action);

    public void Cancel() => finished = null;

    public int? FramesUntilDue => finished is null ? null : Math.Max(0, framesLeft);

    public void Skip(int frames) => framesLeft -= frames;

    public void Update()
    {
        if (finished is not { } action || framesLeft-- > 0)
            return;
        finished = null;
        action();
    }
}
