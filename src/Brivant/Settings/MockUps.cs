/*
 * Builds small still pictures of the app out of plain shapes, with fixed numbers and sample data.
 * NewTask, Tracking and Progress put cards on a canvas of one common size through Picture, while
 * Year returns a single card as tall as its months need. They share the small builders below, such
 * as TaskIcon, Words and Card. Flow colours are set once by Tinted, whereas day markers get a
 * component that follows the theme.
 */
using Brivant.Kit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Settings;

/// <summary>The pictures of the tutorial and the about page: the app in small, with bars in place of words.</summary>
internal static class MockUps
{
    private const float Width = 660;
    /// <summary>
    /// Ids that Tinted passes to FlowColorLoader. NewTask also steps from Blue by up to 6 either
    /// way, so the ids 2 to 14 have to exist.
    /// </summary>
    private const int Orange = 0, Teal = 6, Blue = 8;

    /// <summary>
    /// NewTask centres these around the third, which it shows as chosen and which matches the icon
    /// at the head of its card. Another count needs another middle index there.
    /// </summary>
    private static readonly MaterialIconKind[] Choices =
    [
        MaterialIconKind.Run, MaterialIconKind.Meditation, MaterialIconKind.BookOpenPageVariant, MaterialIconKind.CupWater,
        MaterialIconKind.GuitarAcoustic,
    ];

    // A digit is a marker, and a blank a day without one.
    private static readonly string[] Months =
    [
        "1102 2134 10012 1", "0 122110 2341 100", "21 0011232 110 01", "1100 12 210013 21",
        "32 1100 0112 1001", "10 0121 1004211 0", "011 20100        ",
    ];

    /// <summary>
    /// FromLeft places centres, so the bar of 230 at 275 runs from 160 to 390 and the caret stands
    /// 14 after it. The seven colours lie at 84 * i for i from -3 to 3, with the large, strong one
    /// in the middle.
    /// </summary>
    public static Node NewTask() => Picture(
        Card("Form", Width, 440,
            TaskIcon(MaterialIconKind.BookOpenPageVariant, Blue).FromLeft(84).FromTop(84),
            Words(230, ColorTheme.SecondaryColorD2).FromLeft(275).FromTop(76),
            Pill("Caret", 4, 44, ColorTheme.SecondaryColor).FromLeft(404).FromTop(76),
            Line("Line", ColorTheme.SecondaryColorD2).Across(160, 44).FromTop(114),
            Row("Icons", 84, Choices.Select((icon, i) => IconChoice(icon, chosen: i == 2).At(120 * (i - 2), 0))).FromTop(222),
            Row("Colours", 60, Enumerable.Range(-3, 7).Select(i => Circle("Colour", i == 0 ? 62 : 42)
                .Tinted(Blue + 2 * i).Strength(i == 0 ? 1 : 0.55f).At(84 * i, 0))).FromTop(334)),
        Pill("Create", 280, 76, ColorTheme.SecondaryColor).Down(226).Holding(
            Icon("Icon", MaterialIconKind.Plus, 48, ColorTheme.ImagesColor),
            Cursor().At(96, -30)));

    /// <summary>
    /// The cards overlap by 46: the list reaches from 241 down to -89, and the wheel from -43 down
    /// to -293.
    /// </summary>
    public static Node Tracking() => Picture(
        Card("List", Width, 330,
            TaskRow(MaterialIconKind.Run, Orange, Circle("Button", 74, ColorTheme.SecondaryColor).Holding(
                Icon("Icon", MaterialIconKind.Check, 42, ColorTheme.ImagesColor))).Up(82),
            Line("Line", ColorTheme.TipsModuleSplitLine).Across(36),
            TaskRow(MaterialIconKind.Meditation, Teal, Circle("Button", 112, ColorTheme.SecondaryColorD3).Holding(
                Circle("Face", 74, ColorTheme.SecondaryColorD4),
                Icon("Icon", MaterialIconKind.Plus, 42, ColorTheme.SecondaryColorP1),
                Cursor().At(42, -46))).Down(82)).Up(76),
        Card("Wheel", 300, 250,
            Pill("Handle", 60, 6, ColorTheme.TrackAreaHandleLine).FromTop(18),
            Box("Chosen", ColorTheme.SecondaryColorD3, radius: 18).Sized(240, 80).Down(10).Strength(0.6f),
            Label("Next", TextStyle.Body, ColorTheme.TrackFlowItems).Up(62).Reads("25").Strength(0.45f),
            Label("Value", new TextStyle(52, FontWeight.Medium), ColorTheme.TrackFlowItems).Down(10).Reads("24"),
            Label("Previous", TextStyle.Body, ColorTheme.TrackFlowItems).Down(82).Reads("23").Strength(0.45f),
            Icon("Mouse", MaterialIconKind.MouseScrollWheel, 40, ColorTheme.TrackFlowItems).At(86, -10)).At(10, -168));

    public static Node Progress()
    {
        // Fifteen heights, centred by i - 7. A bar's centre is raised by half its height, so that
        // the bars share a foot at 52. The value 14 equals the bar's width and marks a faint dot
        // instead of a full bar.
        float[] bars = [60, 84, 14, 72, 104, 92, 14, 118, 98, 136, 14, 124, 150, 132, 170];
        // Shares of a day's ring, from 0 to 1; i - 3 centres the seven.
        float[] week = [1, 0.75f, 1, 0.5f, 1, 0.25f, 0.75f];
        return Picture(
            Card("Task", Width, 370,
                TaskIcon(MaterialIconKind.BookOpenPageVariant, Blue).FromLeft(84).FromTop(84),
                Words(200, ColorTheme.SecondaryColorD2).FromLeft(260).FromTop(64),
                Pill("Goal", 456, 14).Tinted(Blue).Strength(0.2f).FromLeft(388).FromTop(106),
                Pill("Reached", 300, 14).Tinted(Blue).FromLeft(310).FromTop(106),
                Group("Bars", bars.Select((height, i) => Pill("Bar", 14, height).Tinted(Blue).Strength(height > 14 ? 1 : 0.25f)
                    .At(39 * (i - 7), 0).FromBottom(52 + height / 2)))).Up(44),
            Card("Week", 580, 124, week.Select((share, i) => WeekDay(share).At(76 * (i - 3), 0))).Down(184));
    }

    /// <summary>The last months of a year of marked days.</summary>
    public static Node Year(int months)
    {
        // Three months give a card of 3 * 56 + 2 * 34 = 236.
        const float rowHeight = 56, margin = 34;
        // Takes the last rows of Months, so the count must lie between 0 and 7. A text has 17
        // characters, trailing blanks included, which puts the last day at 128 + 30 * 16 = 608
        // within the width of 660.
        return Card(Part.Content, Width, months * rowHeight + 2 * margin, Months[^months..].Select((days, row) =>
            Row("Month", rowHeight, Words(50, ColorTheme.SecondaryColorD2).FromLeft(65))
                .Holding(days.Select((day, i) => Day(day).FromLeft(128 + 30 * i))).FromTop(margin + rowHeight * (row + 0.5f))));

        // A digit's distance from '0' is its marker, so '2' gives 2; characters other than digits
        // and blanks have no meaning here.
        static Node Day(char marker) =>
            marker == ' ' ? Circle("Day", 20, ColorTheme.SecondaryColorD3).Strength(0.7f) : Marker(marker - '0', 20);
    }

    public static Node Marker(int marker, float diameter) => Circle("Marker", diameter).With(new MarkerTint(marker));

    private static Node Picture(params Node[] cards) => Group(Part.Content, cards).Sized(Width, 520);

    private static Node Card(string name, float width, float height, params IEnumerable<Node> content) => Group(name,
        Shadow(Measures.CornerRadius, blur: 22, drop: 8),
        Box("Plate", ColorTheme.TrackAreaMain, Measures.CornerRadius)).Holding(content).Sized(width, height);

    private static Node Words(float width, ColorTheme color) => Pill("Words", width, 16, color);

    private static Node TaskIcon(MaterialIconKind icon, int color) =>
        Circle("Task Icon", 92).Tinted(color).Strength(0.18f).Holding(Icon("Icon", icon, 52).Tinted(color));

    private static Node IconChoice(MaterialIconKind icon, bool chosen) =>
        (chosen ? Circle("Choice", 96).Tinted(Blue) : Circle("Choice", 80, ColorTheme.EditGroupIconCirclePassive))
        .Holding(Icon("Icon", icon, 48, ColorTheme.ImagesColor));

    /// <summary>
    /// Both bars begin at 160, beside the icon: 260 - 200 / 2 and 215 - 110 / 2. A new width needs
    /// a new centre.
    /// </summary>
    private static Node TaskRow(MaterialIconKind icon, int color, Node button) => Row("Task", 164,
        TaskIcon(icon, color).FromLeft(84),
        Words(200, ColorTheme.SecondaryColorD2).FromLeft(260).Up(24),
        Words(110, ColorTheme.SecondaryColorD3).FromLeft(215).Down(12),
        button.FromRight(88));

    /// <summary>
    /// The coloured ring is filled to the share and lies on a full pale one. The disc takes the
    /// strong colour at exactly 1, so 0.75 still shows the pale disc.
    /// </summary>
    private static Node WeekDay(float share)
    {
        var ring = Ring("Share", 60, 6, ColorTheme.SecondaryColor);
        ring.Image.FillAmount = share;
        return Ring("Day", 60, 6, ColorTheme.SecondaryColorD3).Holding(ring,
            Circle("Circle", 38, share == 1 ? ColorTheme.SecondaryColor : ColorTheme.SecondaryColorD2),
            Icon("Icon", MaterialIconKind.Check, 24, ColorTheme.ImagesColor));
    }

    /// <summary>
    /// The filled arrow lies under an outline of the same size, so that the pointer stands out from
    /// the cards.
    /// </summary>
    private static Node Cursor() => Group("Cursor",
        Icon("Arrow", MaterialIconKind.CursorDefault, 68, ColorTheme.TrackAreaMain),
        Icon("Outline", MaterialIconKind.CursorDefaultOutline, 68, ColorTheme.CreateFlowAreaTypeText)).Sized(68);

    /// <summary>
    /// Replaces the image's whole colour and returns the node for chaining. The chains here call it
    /// before Strength; keep that order.
    /// </summary>
    private static Node Tinted(this Node node, int flowColor)
    {
        node.Image.Color = FlowColorLoader.LoadColorById(flowColor);
        return node;
    }

    private sealed class MarkerTint(int marker) : Component
    {
        /// <summary>
        /// The colour is looked up inside the callback and not stored, so that a theme change
        /// brings the marker's colour for the new theme.
        /// </summary>
        protected override void OnCreate() => AppTheming.Follow(() => Node.Image.Color = ColorMarkersDescriptor.GetColor(marker));

        /// <summary>
        /// A copied node needs its own component, because the callback paints the node it belongs
        /// to.
        /// </summary>
        protected override Component CopyForNode() => new MarkerTint(marker);
    }
}
