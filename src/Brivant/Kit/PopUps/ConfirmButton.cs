using Brivant.Toolkit;

namespace Brivant.Kit;

/// <summary>
/// A <see cref="Pieces.RingButton"/>: a press starts its ring, and the action runs once, when the ring has closed.
/// </summary>
public sealed class ConfirmButton
{
    private readonly ApplyDelayView applyDelayView;
    private readonly MainButtonJob job;
    private readonly Func<bool>? mayStart;

    /// <param name="mayStart">Asked at each press; the ring does not start when it answers false.</param>
    public ConfirmButton(Node button, int anchorKey, Action confirmed, Func<bool>? mayStart = null)
    {
        this.mayStart = mayStart;
        job = new MainButtonJob(button, StartApply, button[Part.Handle], anchorKey);
        applyDelayView = new ApplyDelayView(button, confirmed).Attach(anchorKey);
        Reset();
    }

    /// <summary>Presses it as a tap does, for Enter in the pop-up's field.</summary>
    public void Press()
    {
        job.SimulateWave();
        StartApply();
    }

    private void StartApply()
    {
        if (Started || mayStart?.Invoke() == false)
            return;
        Started = true;
        applyDelayView.StartView();
    }

    /// <summary>The ring is running or has closed. Its pop-up refuses to be cancelled from then on.</summary>
    public bool Started { get; private set; }

    /// <summary>Hides the ring, for a new opening of the pop-up.</summary>
    public void Reset()
    {
        Started = false;
        applyDelayView.Reset();
    }
}
