/*
 * Sets a head picture, a title and a description over the palette of the markers. The constructor
 * builds the palette and the coloured circles once, on nodes of the template, and SetPartToNewPage
 * refreshes both each time it is called, after the base class has done its own part.
 */
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Statistics;

/// <summary>The card with the palette.</summary>
internal sealed class ColorsPart : SlidingCard
{
    private readonly DaysPalette daysPalette;
    private readonly IconColorCircles iconColorCircles;

    public ColorsPart()
        : base(Template, height: 1065)
    {
        SyncWithBehaviour.Instance.AddAnchor(Content, AppSyncAnchors.MarkersAreaColors);
        daysPalette = new DaysPalette(Content[DaysPalette.Palette]);
        iconColorCircles = new IconColorCircles(Content[Part.Content]);
    }

    public override void SetPartToNewPage()
    {
        base.SetPartToNewPage();
        daysPalette.Update();
        iconColorCircles.UpdateColors();
    }

    private static Node Template() => Group("DaysMarker Colors Part",
        HeadPicture(MaterialIconKind.Palette, diameter: 198).FromTop(155),
        CardTitle(TextKeysHolder.MarkersAreaColorTitle).FromTop(310),
        CardDescription(TextKeysHolder.MarkersAreaColorDescription).FromTop(378),
        DaysPalette.Template().Hanging(432));
}
