using Brivant.Kit;
using static Brivant.Kit.Pieces;

namespace Brivant.Flows;

/// <summary>The containers of a <see cref="ChoiceStrip"/>.</summary>
internal static class ChoiceTemplates
{
    /// <summary>The strip and its dots, the disc of an icon in a place, and a colour's swatch with its outline.</summary>
    public const string StripName = "Strip", DotsName = "Dots", Disc = "Disc", Swatch = "Swatch", Outline = "Outline";

    /// <summary>The width of a pop-up that holds such strips.</summary>
    public const float Width = 680;

    private const int IconsInRow = 4;
    private const float IconRow = 140;
    private const int ColorsInRow = 5;
    private const float SwatchSide = 60;
    private const float OutlineThickness = 3;

    // The fill reaches a little under its outline, so that no seam of the panel shows between them.
    private const float UnderOutline = 1;
    private const float DotsRoom = 50;

    public static Node Icons(string name, int count, int rows) =>
        Pages(name, count, IconsInRow, rows, new(150, IconRow), () => Group(Disc,
            Circle(Part.Circle, 104),
            Icon(Part.Icon, null, 54, ColorTheme.ImagesColor)));

    public static Node Colors(string name, int count) =>
        Pages(name, count, ColorsInRow, rows: 1, new(120, 130), () => Group(Swatch,
            Circle(Part.Circle, SwatchSide - 2 * (OutlineThickness - UnderOutline)),
            Ring(Outline, SwatchSide, OutlineThickness)).Sized(SwatchSide));

    // The strip names each place by what it shows on its page, which a screen reader reads.
    private static Node Pages(string name, int count, int columns, int rows, Vector2 cell, Func<Node> content)
    {
        var places = Enumerable.Range(0, columns * rows).Select(i =>
            Group($"Place {i + 1}", content(), TouchArea(Part.Handler)).Sized(cell.X, cell.Y)
                .At(cell.X * (i % columns - (columns - 1) / 2f), cell.Y * ((rows - 1) / 2f - i / columns)));
        return Row(name, rows * cell.Y + DotsRoom,
            Strip(StripName, Width, rows * cell.Y, places).Hanging(),
            PageDots(DotsName, count / (columns * rows)).FromBottom(20));
    }
}
