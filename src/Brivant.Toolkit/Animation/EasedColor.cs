namespace Brivant.Toolkit;

/// <summary>Takes one graphic from whatever colour it has to the next.</summary>
public sealed class EasedColor(Graphic graphic, float speed) : UIColorSync(speed)
{
    /// <summary>Shows a colour at once or runs toward it, at a new speed if one is given.</summary>
    public void Show(Color color, bool eased, float? speed = null)
    {
        AddElement(graphic, graphic.Color, color);
        if (eased)
            Run(0, 1, speed);
        else
            SetColor(1);
    }
}
