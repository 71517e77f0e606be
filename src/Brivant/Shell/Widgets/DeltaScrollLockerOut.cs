using Brivant.Toolkit;

namespace Brivant.Shell;

/// <summary>Tells a tap from a drag on an item of a scroll view, whose button would otherwise fire after the list was scrolled.</summary>
public sealed class DeltaScrollLockerOut : IBehaviorSync
{
    private const float DeltaLimit = 1;

    private float collectedDelta;
    private bool active;

    public DeltaScrollLockerOut(Node handle, int anchorKey)
    {
        handle.On(PointerEvent.Down, () => (active, collectedDelta) = (true, 0));
        handle.On(PointerEvent.Up, () => active = false);
        this.Attach(anchorKey);
    }

    /// <summary>The last press has not moved.</summary>
    public bool Access => collectedDelta < DeltaLimit;

    public void Update()
    {
        if (active)
            collectedDelta += Math.Abs(InputVS.DeltaMove.X) + Math.Abs(InputVS.DeltaMove.Y);
    }
}
