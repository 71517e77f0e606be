using Brivant.Kit;
using Brivant.Settings;

namespace Brivant.Navigation;

/// <summary>
/// A tip that the app tells of itself, rather than in answer to a tap. It waits until the user can see it and has nothing else
/// open, so that it never interrupts what they are doing; a newer notice takes the place of one that is still waiting.
/// </summary>
internal static class Notice
{
    private static State Run => Stage.Shared<State>();

    public static void Show(TipSession tip)
    {
        bool idle = Run.Waiting is null;
        Run.Waiting = tip;
        if (idle)
            Stage.Current.Start(ShowWhenSeen());
    }

    /// <summary>Takes back a notice that the user has not seen yet, and answers whether it was still waiting.</summary>
    public static bool Withdraw(TipSession tip)
    {
        if (Run.Waiting != tip)
            return false;
        Run.Waiting = null;
        return true;
    }

    // Not before the user can see it: the logo and the tutorial both lie in front of the pop-ups.
    private static IEnumerable<Wait> ShowWhenSeen()
    {
        while (Run.Waiting is not null
            && (!MainCanvas.Root.Interactive || Areas.Of<Tutorial>().IsOpen || ActionsQueue.Instance.HasActions))
        {
            yield return Wait.Frames(1);
        }

        if (Run.Waiting is { } tip)
            Areas.Of<TipModule>().Open(Vector2.Zero, tip);
        Run.Waiting = null;
    }

    private sealed class State
    {
        public TipSession? Waiting { get; set; }
    }
}
