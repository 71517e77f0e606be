using SkiaSharp;

namespace Brivant.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>
/// A text. Where it does not fit its rectangle it shrinks as far as <see cref="SmallestScale"/>, and then ends in an ellipsis.
/// It is shaped when it is first drawn or measured, and stays shaped until it changes.
/// </summary>
public sealed class Label : Graphic
{
    private ShapedText? shaped;
    private TextBlock? block;

    /// <summary>The text, with the tags of <see cref="Markup"/> unless the label is <see cref="Plain"/>.</summary>
    public string Text { get; set => Reshape(ref field, value); } = "";

    public int FontSize { get; set => Reshape(ref field, value); } = 30;

    public FontWeight Weight { get; set => Reshape(ref field, value); } = FontWeight.Regular;

    /// <summary>Every character stands for itself: no tags and no symbols. For whatever a user typed.</summary>
    public bool Plain { get; set => Reshape(ref field, value); }

    /// <summary>Breaks lines between words. A label that does not wrap shows a line break as a blank.</summary>
    public bool Wraps { get; set => Reshape(ref field, value); }

    public TextAlign Align { get; set => Reshape(ref field, value); } = TextAlign.Center;

    /// <summary>The first line starts at the top; otherwise the lines are centred.</summary>
    public bool AlignTop { get; set => Reshape(ref field, value); }

    /// <summary>While false, a text that does not fit runs out of its rectangle.</summary>
    public bool Clips { get; set => Reshape(ref field, value); } = true;

    public float SmallestScale { get; set => Reshape(ref field, value); } = 0.75f;

    /// <summary>The text without its tags.</summary>
    public string ShownText => Shaped.Text;

    /// <summary>The width of the widest line when nothing wraps or shrinks.</summary>
    public float PreferredWidth => LineBreaker.Break(Shaped, float.MaxValue).Max(line => Shaped.Width(line.Start, line.End));

    /// <summary>The height that shows all of the text, unshrunk, at the rectangle's present width.</summary>
    public float PreferredHeight =>
        LineBreaker.Break(Shaped, Wraps ? Node.Width + TextBlock.Slack : float.MaxValue).Count * HeightOfLine(FontSize);

    /// <summary>The text ends in an ellipsis.</summary>
    public bool IsCutOff => Block(Node.Size).IsCutOff;

    /// <summary>The upper left and lower right canvas points of the lines as they are drawn.</summary>
    public (Vector2 UpperLeft, Vector2 LowerRight) CanvasExtent
    {
        get
        {
            var extent = Block(Node.Size).Extent;
            var corner = new Vector2(-Node.Pivot.X, 1 - Node.Pivot.Y) * Node.Size;
            return (Vector2.Transform(corner + new Vector2(extent.Left, -extent.Top), Node.ToCanvas),
                Vector2.Transform(corner + new Vector2(extent.Right, -extent.Bottom), Node.ToCanvas));
        }
    }

    internal override bool IsBlank => Text.Length == 0;

    internal ShapedText Shaped => shaped ??= Shape();

    public static float HeightOfLine(int fontSize) => fontSize * TextBlock.LineHeight;

    internal override Graphic Copy()
    {
        var copy = (Label)base.Copy();
        copy.block = null;
        return copy;
    }

    internal override SKRect Bounds(Vector2 size) => Block(size).Ink;

    internal override void Draw(SKCanvas canvas, Vector2 size, SKPaint paint) => Block(size).Draw(canvas, paint);

    private ShapedText Shape()
    {
        var style = new CharacterStyle(FontSize, Weight, Literal: Plain);
        var (text, styles) = Plain ? (Text, Enumerable.Repeat(style, Text.Length).ToArray()) : Markup.Parse(Text, style);
        if (text.Any(char.IsControl))
            text = string.Concat(text.Select(c => char.IsControl(c) && !(Wraps && c == '\n') ? ' ' : c));
        return new ShapedText(text, styles, Stage.Current.Fonts);
    }

    private TextBlock Block(Vector2 size)
    {
        if (block is null || Vector2.Distance(block.Size, size) > TextBlock.Slack / 2)
        {
            block?.Dispose();
            block = new TextBlock(this, Shaped, size);
        }

        return block;
    }

    private void Reshape<T>(ref T field, T value)
    {
        if (!Redraw(ref field, value))
            return;
        block?.Dispose();
        (shaped, block) = (null, null);
    }
}
