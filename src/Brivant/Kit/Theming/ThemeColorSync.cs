using Brivant.Toolkit;

namespace Brivant.Kit;

/// <summary>
/// Blends graphics between two items of the theme, and follows a switch. Give these graphics no colour in the template.
/// </summary>
public sealed class ThemeColorSync(float speed) : UIColorSync(speed)
{
    public ThemeColorSync Blend(Node element, ColorTheme from, ColorTheme to)
    {
        AppTheming.Follow(() => AddElement(element.Graphic!, AppTheming.GetColor(from), AppTheming.GetColor(to)));
        return this;
    }
}
