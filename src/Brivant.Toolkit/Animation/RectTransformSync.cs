namespace Brivant.Toolkit;

/// <summary>
/// Moves a node between its rest state (t = 1, where it starts) and a target state (t = 0). Only what has a target is animated.
/// The rest state is the node's state at construction.
/// </summary>
public sealed class RectTransformSync(Node node, float speed) : PropertySync(speed, start: 1)
{
    private const float InvisibleDistance = 0.1f;

    private readonly Vector2 restScale = node.Scale;

    public Vector2 RestPosition { get; set; } = node.Position;

    public Vector2? TargetPosition { get; set; }

    /// <summary>The scale at t = 0, as a multiple of the rest scale.</summary>
    public float? TargetScale { get; set; }

    public float LocalT => Current;

    // A thousandth of a long slide would still be a visible jump.
    protected override float Tolerance =>
        Math.Min(0.001f, InvisibleDistance / Vector2.Distance(RestPosition, TargetPosition ?? RestPosition));

    /// <summary>Shows a state at once, and stops.</summary>
    public void SetT(float t) => Jump(t);

    /// <summary>Runs toward a state, at a new speed if one is given.</summary>
    public void SetTByDynamic(float t, float? speed = null) => RunTo(t, speed);

    protected override void Apply(float parameter)
    {
        if (TargetPosition is { } position)
            node.Position = Vector2.Lerp(position, RestPosition, parameter);
        if (TargetScale is { } scale)
            node.Scale = restScale * float.Lerp(scale, 1, parameter);
    }
}
