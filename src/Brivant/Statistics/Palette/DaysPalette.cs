/*
 * Lists the markers, one row each, and keeps their day counts up to date. Template and the
 * constructor both go through RowName, which is how each PaletteItem finds its own node. All rows
 * are refreshed once at the start and again whenever a message says that the days' markers have
 * changed.
 */
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Kit.Pieces;

namespace Brivant.Statistics;

/// <summary>The list of the markers.</summary>
internal sealed class DaysPalette
{
    public const string Palette = "Palette";

    private const float PaletteItemsDistance = 112;

    private readonly PaletteItem[] paletteItems;

    public DaysPalette(Node list)
    {
        // One rename pop-up serves all rows; the session that a row opens it with says which
        // marker is meant.
        var updateMarkerModule = new UpdateMarkerModule();
        paletteItems = [.. Markers.Select(marker => new PaletteItem(list[RowName(marker)], marker, updateMarkerModule))];
        MainMessenger.AddMember(Update, AppMessagesConst.ShouldUpdateColorsCountInCalendar);
        Update();
    }

    private static IEnumerable<int> Markers => Enumerable.Range(0, MarkerNames.MarkersCount);

    /// <summary>
    /// Rows are placed by their middles, 56 and 168 for the first two, and the lines by the borders
    /// between them, the first at 112. Skipping marker 0 leaves no line above the list.
    /// </summary>
    public static Node Template() => Row(Palette, height: 0)
        .Holding(Markers.Select(marker =>
            PaletteItem.Template(RowName(marker), PaletteItemsDistance).FromTop((marker + 0.5f) * PaletteItemsDistance)))
        .Holding(Markers.Skip(1).Select(marker => Line("Line", ColorTheme.RemindersModuleSplitLine)
            .Across(PaletteItem.TextStart, Measures.SideMargin).FromTop(marker * PaletteItemsDistance)));

    public void Update() => Array.ForEach(paletteItems, item => item.UpdateImmediately());

    private static string RowName(int marker) => $"DayMarker Item {marker}";
}
