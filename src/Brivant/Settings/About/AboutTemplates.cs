/*
 * Builds the node tree of the page that explains the year: a headline and a sample year, and below
 * them a sheet over which the text scrolls. Section and Legend make blocks for the scroll area
 * without giving them a vertical position. ViewAboutPlumora stacks the blocks at each opening, and
 * finds the title, the scroll area and the close button by name.
 */
using Brivant.Data;
using Brivant.Kit;
using Material.Icons;
using static Brivant.Kit.Pieces;
using static Brivant.Toolkit.TextKeysHolder;

namespace Brivant.Settings;

internal static class AboutTemplates
{
    public const string Close = "Close";

    /// <summary>
    /// The sheet starts here and runs two corner radii past the bottom edge, which keeps its lower
    /// round corners out of sight. The scroll area begins 10 lower.
    /// </summary>
    private const float SheetTop = 640;
    private const float TextStart = 150;

    // The blocks in the scroll area are stacked when the page opens.
    public static Node AboutPlumora() => Group("About Plumora",
        Box("Background", ColorTheme.DefaultBackgroundColor).Solid(),
        Hills("Hills", height: 900, horizon: 330).Hanging(),
        Label(Part.Title, TextStyle.Title, ColorTheme.SecondaryColorP1).Left(Measures.SideMargin, 300).FromTop(Overlay.HeadY)
            .Says(Plumora),
        MockUps.Year(months: 4).FromTop(440),
        Group("Sheet", Shadow(Measures.CornerRadius), Box("Plate", ColorTheme.WorkAreaBackground, Measures.CornerRadius))
            .Between(SheetTop, -2 * Measures.CornerRadius),
        ScrollArea(
        [
            Row("Space", 30),
            .. Section(MaterialIconKind.CalendarStar, AboutYearTitle, AboutYearText),
            .. Section(MaterialIconKind.CursorDefaultClickOutline, AboutMarkTitle, AboutMarkText),
            .. Section(MaterialIconKind.PaletteOutline, AboutColorsTitle, AboutColorsText),
            .. Enumerable.Range(0, MarkerNames.MarkersCount).Select(Legend),
            Row("Space", 30),
            .. Section(MaterialIconKind.PencilOutline, AboutNamesTitle, AboutNamesText),
            .. Section(MaterialIconKind.History, AboutLookBackTitle, AboutLookBackText),
            .. Section(MaterialIconKind.LockOutline, AboutPrivateTitle, AboutPrivateText),
            Row("Space", 30),
        ]).Between(SheetTop + 10, 0),
        Overlay.CornerButton(Close, CloseAboutPlumora));

    /// <summary>
    /// Gives two separate blocks, not one group, because ViewAboutPlumora measures a paragraph only
    /// where its label is a direct child of the scrolled content. The one line set here is just a
    /// starting height.
    /// </summary>
    private static Node[] Section(MaterialIconKind icon, string titleKey, string textKey) =>
    [
        Row("Heading", 90,
            Icon("Icon", icon, 46, ColorTheme.SecondaryColor).FromLeft(95),
            Label("Name", new TextStyle(34, FontWeight.Medium), ColorTheme.ViewFlowAreaTitle).Left(TextStart, Measures.SideMargin)
                .Says(titleKey)),
        Paragraph("Text", TextStyle.Body, ColorTheme.TipsText, lines: 1).Left(TextStart, Measures.SideMargin).FromFirstLine()
            .Says(textKey),
    ];

    private static Node Legend(int marker)
    {
        // The marker is 48 wide and centred at 174, so it ends at 198 and the text starts 28
        // further on, at 226.
        const float start = TextStart + 76;
        var name = Label("Name", TextStyle.Strong, ColorTheme.ViewFlowAreaTitle);
        var description = Label("Description", TextStyle.Detail, ColorTheme.DaysMarkerAreaTipText);
        // Both texts depend on the language, so a callback that follows it sets them.
        TextLocalization.Follow(() =>
        {
            name.Reads(MarkerNames.GetDefaultName(marker));
            description.Reads(ColorMarkersDescriptor.GetDescription(marker));
        });
        return Row("Legend", 104,
            MockUps.Marker(marker, 48).FromLeft(TextStart + 24).FromTop(34),
            name.Left(start, Measures.SideMargin).FromTop(16),
            description.Left(start, Measures.SideMargin).FromTop(54));
    }
}
