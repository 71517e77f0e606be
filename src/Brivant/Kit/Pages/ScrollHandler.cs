using Brivant.Toolkit;

namespace Brivant.Kit;

/// <summary>The tap lock: once a press has become a scroll, no button fires until the second frame after its release.</summary>
public static class ScrollHandler
{
    private const float MoveLimit = 10;
    private const int UnlockDelay = 2;

    public static bool AccessByScroll => Run.DeltaCollector <= MoveLimit;

    private static State Run => Stage.Shared<State>();

    public static void AddDeltaMove(Vector2 delta) => Run.DeltaCollector += Math.Abs(delta.X) + Math.Abs(delta.Y);

    /// <summary>Counts the present press as a scroll, however far it has moved.</summary>
    public static void SetScrolledState() => Run.DeltaCollector = float.PositiveInfinity;

    // Whoever locked it and whatever is open, a release unlocks: the lock can never be left on.
    /// <summary>Whether <see cref="CountDownToUnlock"/> has anything to count or to notice.</summary>
    internal static bool Counting => Run.FramesToUnlock > 0 || Run.Touching != InputVS.Touching;

    internal static void CountDownToUnlock()
    {
        var run = Run;
        if (run.FramesToUnlock > 0 && --run.FramesToUnlock == 0)
            run.DeltaCollector = 0;
        if (run.Touching && !InputVS.Touching)
            run.FramesToUnlock = UnlockDelay - 1;
        run.Touching = InputVS.Touching;
    }

    private sealed class State
    {
        public float DeltaCollector { get; set; }

        public int FramesToUnlock { get; set; }

        public bool Touching { get; set; }
    }
}
