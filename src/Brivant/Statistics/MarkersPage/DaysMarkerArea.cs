using Brivant.Kit;

namespace Brivant.Statistics;

/// <summary>Plumora: a year of days in the colours of their markers, and below it the palette of the markers.</summary>
public sealed class DaysMarkerArea : CardPage
{
    private const float Top = 77;

    private readonly DaysViewPart daysPart;
    private readonly ColorsPart colorsPart;

    public DaysMarkerArea()
    {
        const float daysDistance = Screen.Height + 860, colorsDistance = Screen.Height + 362.5f;
        daysPart = Add(new DaysViewPart { StartY = 3 * daysDistance, ExitDistance = daysDistance });
        colorsPart = Add(new ColorsPart { StartY = -colorsDistance, ExitDistance = colorsDistance });
    }

    protected override float UpdateContent() => Stack(Top, daysPart, colorsPart);
}
