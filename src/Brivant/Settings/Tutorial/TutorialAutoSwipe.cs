using Brivant.Toolkit;

namespace Brivant.Settings;

/// <summary>
/// Runs an action each time the screen, the mouse and the keys have been left alone for long enough to read a step. A user who
/// turns the steps by keys is still reading, and a step turned for them then would undo or double the one that they asked for.
/// </summary>
internal sealed class TutorialAutoSwipe(Action swipeAction) : IBehaviorSync
{
    private const int Delay = 1020;

    private int currentDelay = Delay;

    public void Restart() => currentDelay = Delay;

    // It turns in the frame that brings the count to zero.
    public int? FramesUntilDue => Math.Max(0, currentDelay - 1);

    public void Skip(int frames) => currentDelay -= frames;

    public void Update()
    {
        if (Stage.Current.Input.Acted)
            Restart();
        if (--currentDelay > 0)
            return;
        Restart();
        swipeAction();
    }
}
