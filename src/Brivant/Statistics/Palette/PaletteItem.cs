/*
 * Shows one marker in the palette and opens the rename pop-up for it. The marker is fixed at
 * construction, while UpdateImmediately reads its count, colour and name anew. DaysPalette calls
 * that method for all rows, and the rename pop-up calls it for this row alone after a new name is
 * stored.
 */
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Kit.Pieces;

namespace Brivant.Statistics;

/// <summary>A marker's row: its colour, its name and how many days have it. A tap offers to rename it.</summary>
internal sealed class PaletteItem
{
    public const string Swatch = "Color", DaysCount = "Days Count";

    /// <summary>
    /// Shared with DaysPalette, whose split lines start at the same place as the names.
    /// </summary>
    public const float TextStart = 150;

    /// <summary>
    /// Kept free at the right of the name too, so that a long name does not run under the count.
    /// </summary>
    private const float CountWidth = 170;

    private readonly Node row;
    private readonly int marker;

    public PaletteItem(Node row, int marker, UpdateMarkerModule updateMarkerModule)
    {
        (this.row, this.marker) = (row, marker);
        _ = new MainButtonJob(row, Touched, row[Part.Handle], AppSyncAnchors.MarkersAreaColors) { SimulateWaveScale = 1.03f };
        PageScroll.AddEventActions(row[Part.Handle]);

        void Touched() => updateMarkerModule.Open(row.CanvasPosition, new(marker, UpdateImmediately));
    }

    public static Node Template(string name, float height) => Row(name, height,
        Circle(Swatch, 50).FromLeft(95),
        UserLabel(Part.Name, TextStyle.Body, ColorTheme.DaysMarkerAreaDaysColor).Left(TextStart, Measures.SideMargin + CountWidth),
        Label(DaysCount, new TextStyle(28, FontWeight.Medium)).Right(Measures.SideMargin, CountWidth),
        TouchArea(Part.Handle));

    public void UpdateImmediately()
    {
        int count = ColorMarkersDescriptor.GetDaysCountByMarkerId(marker);
        var daysCount = row[DaysCount].Label;
        // Only a count of 1 takes the singular word; 0 takes the plural.
        daysCount.Text = $"{count} {TextLocalization.GetLocalization(count == 1 ? TextKeysHolder.Day : TextKeysHolder.Days)}";
        row[Swatch].Image.Color = ColorMarkersDescriptor.GetColor(marker);
        // The swatch has to be coloured first, because the count's colour is derived from it.
        daysCount.Color = Legibility.ForText(row[Swatch].Image.Color);
        row[Part.Name].Label.Text = MarkerNames.GetColorName(marker);
    }
}
