using Brivant.Assets;
using Brivant.Toolkit;
using Material.Icons;

namespace Brivant.Kit;

// The larger pieces, each with the children that its behaviour looks for.
public static partial class Pieces
{
    /// <summary>The side of a <see cref="RingButton"/>, ring and all.</summary>
    public const float RingButtonSide = 2 * RingRadius + RingThickness;

    private const float RingRadius = 68, RingThickness = 7;

    /// <summary>A pill with a "Name", for the main action of a page. Its touch area is "Handle".</summary>
    public static Node MainButton(string name, string textKey) => Group(name,
        Shadow(Measures.ButtonHeight / 2),
        Shape(Part.Circle, Sprite.Round, ColorTheme.SecondaryColor).Fill(),
        Label(Part.Name, TextStyle.Strong, ColorTheme.CreateFlowAreaButtonTextElements).Across(36).Says(textKey),
        TouchArea(Part.Handle)).Sized(Measures.ButtonWidth, Measures.ButtonHeight);

    /// <summary>A lesser action as a plain "Name". Its touch area is "Handle".</summary>
    public static Node TextButton(string name, string textKey, ColorTheme color) => Group(name,
        Label(Part.Name, TextStyle.Strong, color).Says(textKey),
        TouchArea(Part.Handle)).Sized(Measures.ButtonWidth, Measures.ButtonHeight);

    /// <summary>The head of a card: three circles, which <see cref="IconColorCircles"/> tints, behind a white icon.</summary>
    public static Node HeadPicture(MaterialIconKind icon, float diameter = 220) => Group(Part.Content,
        Circle(Part.HeadCircle(0), diameter * 0.66f).At(diameter * -0.39f, diameter * -0.15f),
        Circle(Part.HeadCircle(1), diameter * 0.44f).At(diameter * 0.45f, diameter * 0.24f),
        Circle(Part.HeadCircle(2), diameter),
        Icon(Part.Icon, icon, diameter * 0.52f, ColorTheme.ImagesColor)).Sized(diameter);

    public static Node CardTitle(string textKey) =>
        Label(Part.Title, TextStyle.Title, ColorTheme.ViewFlowAreaTitle).Across(Measures.SideMargin).Says(textKey);

    public static Node CardDescription(string textKey, int lines = 2) =>
        Paragraph(Part.Description, TextStyle.Detail, ColorTheme.ViewFlowAreaDescription, lines)
            .Across(Measures.SideMargin).Says(textKey);

    /// <summary>
    /// Sky and hills across the parent, by day or by night as the theme is. They fade into the background at the bottom.
    /// </summary>
    /// <param name="horizon">How far below the top the far hills rise.</param>
    public static Node Hills(string name, float height, float horizon) => Shape(name, sprite: null).Across().High(height)
        .With(new ThemeGraphicsLink(Landscape.Day(height, horizon), Landscape.Night(height, horizon)));

    /// <summary>The panel of a pop-up. It stops the pointer, so that only a press beside it closes the pop-up.</summary>
    public static Node PopUpPanel(string name, float width, float height, params IEnumerable<Node> content) => Group(name,
        Shadow(Measures.CornerRadius, blur: 26, drop: 10),
        Box("Panel", ColorTheme.TrackAreaMain, Measures.CornerRadius).Solid()).Holding(content).Sized(width, height);

    /// <summary>
    /// The top of a pop-up: the title "Upper background/Info" over a line. Without a key its owner writes the title.
    /// </summary>
    public static Node TitleBand(string? textKey = null)
    {
        var info = Label(Part.Info, TextStyle.Strong, ColorTheme.UpdateIconModuleTitle).Across(36);
        return Row(Part.TitleBand, Measures.TitleBand,
            textKey is null ? info : info.Says(textKey),
            Line(Part.Line, ColorTheme.TipsModuleSplitLine).FromBottom(0)).Hanging();
    }

    /// <summary>A round button for <see cref="ConfirmButton"/>, with the ring that closes before it acts.</summary>
    public static Node RingButton(
        string name, MaterialIconKind icon,
        ColorTheme circle = ColorTheme.SecondaryColor, ColorTheme ring = ColorTheme.SecondaryColorD1)
    {
        const float radius = RingRadius, thickness = RingThickness;
        return Group(name,
            Circle(Part.Circle, 104, circle),
            Icon(Part.Icon, icon, 56, ColorTheme.ImagesColor),
            Ring(Part.LoadRound, 2 * radius + thickness, thickness, ring),
            Circle(Part.LoadCircleStart, thickness, ring).Up(radius),
            Circle(Part.LoadCircle, thickness, ring).Up(radius),
            TouchArea(Part.Handle)).Sized(RingButtonSide);
    }

    /// <summary>A <see cref="VInputField"/> for a name, as wide as its parent.</summary>
    public static Node NameInput(string name, TextStyle style, ColorTheme text, ColorTheme placeholder, ColorTheme selection) =>
        TouchArea(name).High(Measures.SmallestTouchArea).Holding(
            Label(Part.Placeholder, style, placeholder).Left(0).Says(TextKeysHolder.Name),
            UserLabel(Part.Text, style, text)).With(new VInputField()).With(new VInputThemeLink(selection));

    /// <summary>The name field of a pop-up, on a tinted plate: "Edit Name/Edit Name Input".</summary>
    public static Node NamePlate() => Row(Part.EditName, Measures.SmallestTouchArea,
        Box(Part.Plate, ColorTheme.EditGroupInputBackground, radius: 18),
        NameInput(Part.EditNameInput, TextStyle.Body, ColorTheme.EditGroupTextInput, ColorTheme.EditGroupPlaceholder,
            ColorTheme.EditGroupSelection).Across(28)).Across(50);

    /// <summary>
    /// A <see cref="ScrollView"/> that covers its parent until it is given margins. Its bar follows its height.
    /// </summary>
    public static Node ScrollArea(params IEnumerable<Node> content) => TouchArea(Part.ScrollView).Holding(
        Group(ScrollView.ViewportName, Row(ScrollView.ContentName, 0, content).Hanging()).Masked(),
        TouchArea(ScrollView.BarName).Wide(36).FromRight(18).Between(16, 16).Holding(
            Shape(ScrollView.SlidingAreaName, Sprite.Round, ColorTheme.DaysMarkerAreaMarkerMonthSliderBackground).Fill().Wide(8).Holding(
                Shape(ScrollView.HandleName, Sprite.Round, ColorTheme.SecondaryColorD2).Fill()))).With(new ScrollView());

    /// <summary>
    /// The container of a <see cref="MainStats{TView}"/> strip, whose two views are copies of one that holds the content.
    /// </summary>
    public static Node Strip(string name, float width, float height, params IEnumerable<Node> viewContent) => Group(name,
        TouchArea(Part.Handler),
        Pool(Group(Part.View, viewContent).Sized(width, height)),
        Group(Part.Graphic, Group(Part.Mask).Masked())).Sized(width, height);

    /// <summary>The dots of a <see cref="NavigationPointsElement"/>.</summary>
    public static Node PageDots(string name, int count) =>
        Row(name, 20, Enumerable.Range(0, count).Select(i => Circle($"NavItem {i + 1}", 14).At(32 * (i - (count - 1) / 2f), 0)));
}
