namespace Brivant.Toolkit;

/// <summary>
/// Moves a node between its rest state (t = 1, where it starts) and a target state (t = 0). Only what has a target is animated.
/// The rest state is the node's state at construction, until it is captured anew.
/// </summary>
public sealed class RectTransformSync(Node node, float speed) : PropertySync(speed, start: 1)
{
    private const float InvisibleDistance = 0.1f;

    private Vector2 restSize = node.SizeDelta;
    private Vector2 restScale = node.Scale;

    public Vector2 RestPosition { get; set; } = node.Position;

    public Vector2? TargetPosition { get; set; }

    public Vector2? TargetSizeDelta { get; set; }

    /// <summary>The scale at t = 0, as a multiple of the rest scale.</summary>
    public float? TargetScale { get; set; }

    public float LocalT => Current;

    // A thousandth of a long slide would still be a visible jump.
    protected override float Tolerance =>
        Math.Min(0.001f, InvisibleDistance / Vector2.Distance(RestPosition, TargetPosition ?? RestPosition));

    /// <summary>Takes the node's present state as the rest state. Unless <paramref name="keepState"/>, it stops at t = 1.</summary>
    public void PrepareToWork(bool keepState = false)
    {
        (RestPosition, restSize, restScale) = (node.Position, node.SizeDelta, node.Scale);
        if (!keepState)
            Jump(1);
    }

    /// <summary>Shows a state at once, and stops.</summary>
    public void SetT(float t) => Jump(t);

    /// <summary>Runs toward a state, at a new speed if one is given.</summary>
    public void SetTByDynamic(float t, float? speed = null) => RunTo(t, speed);

    protected override void Apply(float parameter)
    {
        if (TargetPosition is { } position)
            node.Position = Vector2.Lerp(position, RestPosition, parameter);
        if (TargetSizeDelta is { } size)
            node.SizeDelta = Vector2.Lerp(size, restSize, parameter);
        if (TargetScale is { } scale)
            node.Scale = restScale * float.Lerp(scale, 1, parameter);
    }
}
