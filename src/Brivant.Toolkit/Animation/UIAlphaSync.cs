namespace Brivant.Toolkit;

/// <summary>
/// Fades nodes, each with all that lies below it. It sets their opacity and never their colours, so a fade and a change of theme
/// do not disturb each other. It starts at 1.
/// </summary>
public sealed class UIAlphaSync(float speed, params IEnumerable<Node> elements) : PropertySync(speed, start: 1)
{
    private readonly Node[] elements = [.. elements];

    public float LocalAlpha => Current;

    protected override float Tolerance => 0.001f;

    /// <summary>Shows an alpha at once, and stops.</summary>
    public void SetAlpha(float alpha) => Jump(alpha);

    /// <summary>Runs toward an alpha, at a new speed if one is given.</summary>
    public void SetAlphaByDynamic(float alpha, float? speed = null) => RunTo(alpha, speed);

    protected override void Apply(float parameter)
    {
        foreach (var element in elements)
            element.Opacity = parameter;
    }
}
