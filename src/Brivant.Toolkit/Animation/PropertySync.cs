namespace Brivant.Toolkit;

/// <summary>
/// What the animators share: a parameter that covers <see cref="Speed"/> of the way to its target in each frame, and that ends
/// exactly on the target once the rest is too small to see. An animator moves only after it was attached to the dispatcher.
/// </summary>
public abstract class PropertySync(float speed, float start) : IBehaviorSync
{
    private float target;

    public float Speed { get; set; } = speed;

    public bool IsRunning { get; private set; }

    protected float Current { get; private set; } = start;

    protected abstract float Tolerance { get; }

    public int? FramesUntilDue => IsRunning ? 0 : null;

    public void Update()
    {
        if (!IsRunning)
            return;

        if (Math.Abs(Current - target) < Tolerance)
        {
            Jump(target);
            return;
        }

        Current += (target - Current) * Math.Clamp(Speed, 0, 1);
        Apply(Math.Clamp(Current, 0, 1));
    }

    /// <summary>
    /// Shows <paramref name="from"/> at once and runs toward <paramref name="to"/>, at a new speed if one is given.
    /// </summary>
    public void Run(float from, float to, float? speed = null)
    {
        Jump(from);
        RunTo(to, speed);
    }

    protected void Jump(float value)
    {
        (Current, IsRunning) = (value, false);
        Apply(Math.Clamp(value, 0, 1));
    }

    protected void RunTo(float value, float? speed)
    {
        (target, IsRunning) = (value, true);
        Speed = speed ?? Speed;
    }

    protected abstract void Apply(float parameter);
}
