namespace Brivant.Kit;

/// <summary>Two views side by side. The one that leaves the strip comes back on the other side, two steps further on.</summary>
internal sealed class ViewsLine(GraphItem left, GraphItem right)
{
    private const float SlowWhenClampedTouched = 0.5f;
    private const float MaxDeviationPercentage = 0.3f;
    private const float Centered = 10;

    public float ViewWidth { get; } = left.View.Width;

    public GraphItem CenteredItem => Math.Abs(left.View.X) <= Math.Abs(right.View.X) ? left : right;

    public void ShowStep(int step)
    {
        (left.View.X, right.View.X) = (0, ViewWidth);
        left.SetupStep(step);
        right.SetupStep(step + 1);
    }

    public void UpdateAfterDataChanged()
    {
        left.UpdateAfterDataChanged();
        right.UpdateAfterDataChanged();
    }

    /// <summary>When a move in this direction pulls toward a step beyond the end: the x of the last view with data.</summary>
    public float? Deflection(float direction) =>
        direction < 0 && right.EmptyActivity ? left.View.X
        : direction > 0 && left.EmptyActivity ? right.View.X
        : null;

    /// <summary>
    /// Moves the views, less and less the further they are pulled beyond an end, and returns how far they went.
    /// </summary>
    public float AddDelta(float delta)
    {
        if (left.EmptyActivity && right.EmptyActivity)
            return 0;

        delta = Math.Clamp(delta, -ViewWidth * MaxDeviationPercentage, ViewWidth * MaxDeviationPercentage);
        if (Deflection(delta) is { } x)
        {
            float room = MaxDeviationPercentage - Math.Abs(x) / ViewWidth;
            float give = room / (delta < 0 ? 1 - MaxDeviationPercentage : MaxDeviationPercentage);
            delta *= Math.Clamp(give, 0, 1) * SlowWhenClampedTouched;
        }

        left.View.X += delta;
        right.View.X = left.View.X + ViewWidth;
        ViewsLoop();
        return delta;
    }

    /// <summary>Tells the data source the step that is in the middle, if one is.</summary>
    public void SleepMotion()
    {
        if (Math.Abs(CenteredItem.View.X) < Centered)
            CenteredItem.MotionSlept();
    }

    private void ViewsLoop()
    {
        if (left.View.X > 0)
        {
            (left, right) = (right, left);
            left.View.X = right.View.X - ViewWidth;
            left.SetupStep(right.Step - 1);
        }
        else if (right.View.X < 0)
        {
            (left, right) = (right, left);
            right.View.X = left.View.X + ViewWidth;
            right.SetupStep(left.Step + 1);
        }
    }
}
