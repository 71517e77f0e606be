using Brivant.Assets;
using Material.Icons;

namespace Brivant.Kit;

/// <summary>
/// The nouns of a template; <see cref="Layout"/> has the words that place them. A piece with a colour item follows the theme; one
/// without is white until its owner colours it.
/// </summary>
public static partial class Pieces
{
    /// <summary>Shows nothing itself, and covers its parent until it is given a size.</summary>
    public static Node Group(string name, params IEnumerable<Node> children) => new Node(name).Fill().Holding(children);

    /// <summary>A group as wide as its parent.</summary>
    public static Node Row(string name, float height, params IEnumerable<Node> children) => Group(name, children).High(height);

    /// <summary>Holds the models from which code makes copies.</summary>
    public static Node Pool(params IEnumerable<Node> models) => Group(Part.Pool, models).Inactive();

    /// <summary>Invisible, takes the pointer, and covers its parent until it is given a size.</summary>
    public static Node TouchArea(string name) => Shape(name, sprite: null).Fill().Solid();

    public static Node Shape(string name, Sprite? sprite, ColorTheme? color = null) =>
        Themed(new Node(name) { Graphic = new Image { Sprite = sprite } }, color);

    /// <summary>A rectangle that covers its parent until it is given a size.</summary>
    public static Node Box(string name, ColorTheme? color, float radius = 0) => Shape(name, Sprite.Rounded(radius), color).Fill();

    public static Node Pill(string name, float width, float height, ColorTheme? color = null) =>
        Shape(name, Sprite.Round, color).Sized(width, height);

    public static Node Circle(string name, float diameter, ColorTheme? color = null) => Pill(name, diameter, diameter, color);

    public static Node Ring(string name, float diameter, float thickness, ColorTheme? color = null) =>
        Shape(name, Sprite.Ring(thickness), color).Sized(diameter);

    public static Node Icon(string name, MaterialIconKind? kind, float side, ColorTheme? color = null) =>
        Shape(name, kind is { } known ? Icons.Of(known) : null, color).Sized(side);

    /// <summary>A hairline across its parent.</summary>
    public static Node Line(string name, ColorTheme color) => Box(name, color).High(Measures.LineThickness);

    /// <summary>The soft shadow of a shape that covers the parent. Put it before the shape.</summary>
    public static Node Shadow(float radius, float blur = 12, float drop = 4) =>
        Shape("Shadow", Sprite.Shadow(radius, blur)).Fill().Down(drop).With(new ShadowTint());

    /// <summary>One line of text, centred across its parent. A text that is too long shrinks a little.</summary>
    public static Node Label(string name, TextStyle style, ColorTheme? color = null) =>
        Themed(new Node(name) { Graphic = new Label { FontSize = style.Size, Weight = style.Weight } }, color)
            .Across().High(Engine.Label.HeightOfLine(style.Size));

    /// <summary>Text that wraps, with room for so many lines.</summary>
    public static Node Paragraph(string name, TextStyle style, ColorTheme? color, int lines)
    {
        var node = Label(name, style, color).High(lines * Engine.Label.HeightOfLine(style.Size));
        node.Label.Wraps = true;
        return node;
    }

    /// <summary>One line of a user's own words: shown as typed, and ending in an ellipsis when too long.</summary>
    public static Node UserLabel(string name, TextStyle style, ColorTheme? color = null)
    {
        var node = Label(name, style, color);
        (node.Label.Plain, node.Label.SmallestScale) = (true, 1);
        return node;
    }

    extension(Node node)
    {
        /// <summary>The label shows the text of a key.</summary>
        public Node Says(string key) => node.With(new TextLocalizationLink(key));

        /// <summary>The label shows a text that is the same in every language.</summary>
        public Node Reads(string text)
        {
            node.Label.Text = text;
            return node;
        }

        /// <summary>The paragraph starts at its top instead of being centred.</summary>
        public Node FromFirstLine()
        {
            node.Label.AlignTop = true;
            return node;
        }

        /// <summary>Makes the graphic stronger or weaker than its colour item.</summary>
        public Node Strength(float alpha)
        {
            node.Graphic!.Alpha = alpha;
            return node;
        }
    }

    private static Node Themed(Node node, ColorTheme? color) => color is { } item ? node.With(new ThemeLink(item)) : node;

    // Of the theme's two shadows, the bar's shows on a light ground and the card's on a dark one.
    private sealed class ShadowTint : Component
    {
        protected override void OnCreate() => AppTheming.Follow(() => Node.Image.Color =
            AppTheming.GetColor(AppTheming.DarkTheme ? ColorTheme.WorkAreaBackgroundShadow : ColorTheme.AppBarShadow));

        protected override Component CopyForNode() => new ShadowTint();
    }
}
