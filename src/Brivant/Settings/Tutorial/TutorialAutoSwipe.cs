using Brivant.Toolkit;

namespace Brivant.Settings;

/// <summary>Runs an action each time the screen has been left alone for long enough to read a step.</summary>
internal sealed class TutorialAutoSwipe(Action swipeAction) : IBehaviorSync
{
    private const int Delay = 1020;

    private int currentDelay = Delay;

    public void Restart() => currentDelay = Delay;

    public void Update()
    {
        if (InputVS.Touching)
            Restart();
        if (--currentDelay > 0)
            return;
        Restart();
        swipeAction();
    }
}
