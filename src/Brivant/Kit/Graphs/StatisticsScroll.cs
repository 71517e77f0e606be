using Brivant.Toolkit;

namespace Brivant.Kit;

/// <summary>
/// Moves the views of a strip after the finger, and brings them to rest on a whole step. Later steps lie at lower positions.
/// </summary>
internal sealed class StatisticsScroll(ViewsLine viewsLine, ScrollProperties properties) : IBehaviorSync
{
    private const float ScrollDirectSize = 9;
    private const float FlingShareOfStep = 0.1f;
    private const float InertiaPower = 3;
    private const float Resting = 0.01f;
    private const float Slow = 5;
    private const int CollectorSize = 5;

    private readonly FlickSpeed flick = new(CollectorSize);
    private Vector2 scrollDirectCollector;
    private float scrollPosition;
    private float scrollPositionJoint;
    private float scrollPositionBackup;
    private bool sideways;
    private bool pageScrollWasEnabled;

    public bool Touched { get; private set; }

    public bool InMotion { get; private set; }

    private float StepWidth => viewsLine.ViewWidth;

    /// <summary>Forgets any movement, for views that were just put in their places.</summary>
    public void Reset()
    {
        TouchUp();
        (scrollPosition, scrollPositionJoint, InMotion) = (0, 0, false);
    }

    public void SetScrollBySteps(int steps)
    {
        scrollPosition += steps * StepWidth;
        scrollPositionBackup += steps * StepWidth;
    }

    public void TouchDown() =>
        (Touched, sideways, scrollPositionBackup, scrollDirectCollector) = (true, false, scrollPosition, Vector2.Zero);

    public void TouchUp()
    {
        if (!Touched)
            return;

        Touched = false;
        scrollPosition = sideways ? ClampPositionToCenter() : scrollPositionBackup;
        flick.Clear();
        if (sideways && pageScrollWasEnabled)
            PageScroll.Instance.Enabled = true;
    }

    // Only a strip that stands exactly where it was last carried to holds still.
    public int? FramesUntilDue =>
        Touched || InMotion || scrollPosition != scrollPositionJoint
        || Math.Abs(scrollPosition) > 3 * StepWidth && Math.Abs(scrollPositionJoint) > 3 * StepWidth ? 0 : null;

    public void Update()
    {
        if (Touched && !sideways)
            CheckDirection();

        if (Touched)
        {
            scrollPosition += InputVS.DeltaMove.X;
            flick.Add(InputVS.DeltaMove.X);
        }

        JointDelta();
    }

    // A drag that is mainly vertical belongs to the page; a sideways one holds the page still and presses no button.
    private void CheckDirection()
    {
        scrollDirectCollector += InputVS.DeltaMove;
        var way = Vector2.Abs(scrollDirectCollector);
        if (Math.Max(way.X, way.Y) < ScrollDirectSize)
            return;

        ScrollHandler.SetScrolledState();
        if (way.X < way.Y)
        {
            TouchUp();
            return;
        }

        (sideways, pageScrollWasEnabled) = (true, PageScroll.Instance.Enabled);
        PageScroll.Instance.Enabled = false;
    }

    private void JointDelta()
    {
        if (!Touched && viewsLine.Deflection(scrollPosition - scrollPositionJoint) is { } deflection)
            scrollPosition = WholeSteps(scrollPositionJoint - deflection);

        float rate = Touched ? properties.JointSpeedTouched : properties.JointSpeedFree;
        float delta = (scrollPosition - scrollPositionJoint) * rate;
        if (Math.Abs(delta) > Resting)
        {
            scrollPositionJoint += viewsLine.AddDelta(delta);
            InMotion = true;
        }

        if (InMotion && Math.Abs(delta) < Slow)
        {
            InMotion = false;
            viewsLine.SleepMotion();
        }

        // Keeps the numbers small, and so exact, however far the strip is swiped.
        if (Math.Abs(scrollPosition) > 3 * StepWidth && Math.Abs(scrollPositionJoint) > 3 * StepWidth)
        {
            float shift = Math.Sign(scrollPosition) * 2 * StepWidth;
            scrollPosition -= shift;
            scrollPositionJoint -= shift;
            scrollPositionBackup -= shift;
        }
    }

    private float WholeSteps(float position) => MathF.Round(position / StepWidth) * StepWidth;

    // A fling carries on to the next whole step in its direction; a slow drag ends on the nearest.
    private float ClampPositionToCenter()
    {
        float speed = flick.Sum;
        float carried = scrollPosition + speed * properties.InertiaMultiplier * (1 + InertiaPower / flick.Frames);
        if (Math.Abs(speed) <= StepWidth * FlingShareOfStep)
            return WholeSteps(carried);

        return (speed > 0 ? MathF.Ceiling(carried / StepWidth) : MathF.Floor(carried / StepWidth)) * StepWidth;
    }
}
