namespace Brivant.Toolkit;

/// <summary>
/// Blends each of some graphics between two colours: marker 0, where it starts, is the first, and 1 the second.
/// </summary>
public class UIColorSync(float speed) : PropertySync(speed, start: 0)
{
    private readonly Dictionary<Graphic, (Color From, Color To)> colorsOfGraphics = [];

    protected override float Tolerance => 0.01f;

    /// <summary>Gives a graphic its pair of colours, or a new pair, and paints it for the present marker.</summary>
    public void AddElement(Graphic graphic, Color from, Color to)
    {
        colorsOfGraphics[graphic] = (from, to);
        Apply(Math.Clamp(Current, 0, 1));
    }

    /// <summary>Shows a marker at once, and stops.</summary>
    public void SetColor(float marker) => Jump(marker);

    /// <summary>Runs toward a marker, at a new speed if one is given.</summary>
    public void SetTargetByDynamic(float marker, float? speed = null) => RunTo(marker, speed);

    protected override void Apply(float parameter)
    {
        foreach (var (graphic, (from, to)) in colorsOfGraphics)
            graphic.Color = Color.Lerp(from, to, parameter);
    }
}
