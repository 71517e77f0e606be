/*
 * Fills a ring a little each frame once StartView has run, and calls the action when the count has
 * passed its end. Reset must come before another start, since StartView goes on from the old
 * count.
 */
using Brivant.Toolkit;

namespace Brivant.Kit;

/// <summary>The ring that closes around a <see cref="Pieces.RingButton"/> before its action runs.</summary>
public sealed class ApplyDelayView(Node button, Action finishAction) : IBehaviorSync
{
    private const float Speed = 0.077f;
    /// <summary>
    /// Beyond 1, so that the ring stays closed briefly: 13 steps give 1.001, 16 give 1.232, and the
    /// next update finishes.
    /// </summary>
    private const float End = 1.2f;

    private readonly Node round = button[Part.LoadRound];
    private readonly Node circle = button[Part.LoadCircle];
    private readonly Node circleStart = button[Part.LoadCircleStart];
    private readonly float roundRadius = button[Part.LoadCircle].Y;
    private float process;
    private bool active;

    public void Reset() => (process, active, round.Active, circle.Active, circleStart.Active) = (0, false, false, false, false);

    public void StartView()
    {
        active = round.Active = circle.Active = circleStart.Active = true;
        Draw();
    }

    public int? FramesUntilDue => active ? 0 : null;

    public void Update()
    {
        if (!active)
            return;

        if (process >= End)
        {
            // Cleared first, so that a start made inside the action is not undone.
            active = false;
            finishAction();
            return;
        }

        Draw();
        process += Speed;
    }

    private void Draw()
    {
        round.Image.FillAmount = process;
        circle.Position = OtherVTools.PointOnRing(roundRadius, process);
    }
}
