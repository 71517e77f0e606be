/*
 * Lays a label's shaped text out once, in the constructor, and replays the result on each Draw.
 * The constructor breaks the text and shrinks it until it fits or may shrink no further, then
 * places it line by line, which fills the list of pieces and grows Extent and Ink. ShapedText
 * measures at scale 1, so widths are compared unscaled and multiplied by Scale only when placed.
 * Coordinates start at the rectangle's top left corner, y downward. Dispose frees the glyph blobs,
 * so no Draw may follow it.
 */
using SkiaSharp;

namespace Brivant.Engine;

/// <summary>A label's text as it is drawn in a rectangle of one size: broken, shrunk, cut and aligned.</summary>
internal sealed class TextBlock : IDisposable
{
    /// <summary>The distance between two lines, in ems.</summary>
    public const float LineHeight = 1.32f;

    /// <summary>Forgives the rounding in a rectangle that was sized from its own text.</summary>
    public const float Slack = 0.05f;

    private const float CapitalHeight = 0.71f;
    private const float ShrinkStep = 0.04f;
    private const float InkMargin = 2;

    /// <summary>
    /// Corner is the start of the baseline for glyphs, but the top left corner for a symbol, which
    /// alone uses Side. A null Color takes the tint given to Draw.
    /// </summary>
    private readonly List<(SKTextBlob? Glyphs, Sprite? Symbol, Vector2 Corner, float Side, Color? Color)> pieces = [];
    private readonly Label label;
    private readonly ShapedText shaped;

    public TextBlock(Label label, ShapedText shaped, Vector2 size)
    {
        (this.label, this.shaped, Size) = (label, shaped, size);
        var lines = BreakLines();
        // Each step widens Room, so the lines must be broken again. The test looks one step ahead
        // to keep Scale from passing the label's limit: with 0.9 it goes 1, 0.96, 0.92 and stops
        // there, even if the text still does not fit.
        while (Scale - ShrinkStep >= label.SmallestScale && !Fits(lines))
        {
            Scale -= ShrinkStep;
            lines = BreakLines();
        }

        int shown = Math.Min(lines.Count, LinesThatFit);
        float top = label.AlignTop ? 0 : (size.Y - shown * LinePitch) / 2;
        // Centres the capitals in the line's pitch: at font size 20 and scale 1 the pitch is 26.4
        // and the capitals are 14.2 high, so the first baseline lies 20.3 below the top.
        float baseline = top + (LinePitch + CapitalHeight * label.FontSize * Scale) / 2;
        for (int i = 0; i < shown; i++)
            Place(lines[i], baseline + i * LinePitch, moreFollows: i == shown - 1 && shown < lines.Count);
    }

    public Vector2 Size { get; }

    public float Scale { get; } = 1;

    public bool IsCutOff { get; private set; }

    /// <summary>Where the lines lie; a glyph may reach a little further.</summary>
    public SKRect Extent { get; private set; }

    /// <summary>All that the glyphs and symbols cover, however large their tags or high their accents make them.</summary>
    public SKRect Ink { get; private set; }

    private float LinePitch => label.FontSize * LineHeight * Scale;

    private float Room => Size.X / Scale + Slack;

    /// <summary>
    /// A label that clips shows at least one line, however low its rectangle; one that does not
    /// shows them all, even past its edges.
    /// </summary>
    private int LinesThatFit => label.Clips ? Math.Max(1, (int)((Size.Y + Slack) / LinePitch)) : int.MaxValue;

    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        var tint = paint.Color;
        foreach (var (glyphs, symbol, corner, side, color) in pieces)
        {
            paint.Color = color?.ToSkia().WithAlpha(tint.Alpha) ?? tint;
            if (glyphs is not null)
            {
                canvas.DrawText(glyphs, corner.X, corner.Y, paint);
                continue;
            }

            canvas.Save();
            canvas.Translate(corner.X, corner.Y);
            symbol!.Draw(canvas, new(side), paint);
            canvas.Restore();
        }
    }

    public void Dispose() => pieces.ForEach(piece => piece.Glyphs?.Dispose());

    private List<Line> BreakLines() => LineBreaker.Break(shaped, label.Wraps ? Room : float.MaxValue);

    private bool Fits(List<Line> lines) =>
        lines.Count <= LinesThatFit
        && lines.TrueForAll(line => shaped.Width(line.Start, line.End) <= Room && !LineBreaker.SplitsWord(shaped.Text, line));

    private void Place(Line line, float baseline, bool moreFollows)
    {
        ShapedText? ellipsis = null;
        if (label.Clips && (moreFollows || shaped.Width(line.Start, line.End) > Room))
        {
            IsCutOff = true;
            ellipsis = new ShapedText("…", [new(label.FontSize, label.Weight)], Stage.Current.Fonts);
            line = Shorten(line, Room - ellipsis.Width(0, 1));
        }

        float width = (shaped.Width(line.Start, line.End) + (ellipsis?.Width(0, 1) ?? 0)) * Scale;
        float x = (Size.X - width) * label.Align switch { TextAlign.Left => 0, TextAlign.Center => 0.5f, _ => 1 };
        float em = label.FontSize * Scale;
        var extent = new SKRect(x, baseline - em * 0.8f, x + width, baseline + em * 0.2f);
        Extent = Extent.IsEmpty ? extent : SKRect.Union(Extent, extent);

        foreach (var run in shaped.Runs)
            x = Place(run, line, x, baseline);
        if (ellipsis is not null)
            Place(ellipsis.Runs[0], new Line(0, 1), x, baseline);
    }

    /// <summary>
    /// Takes whole text elements, so that a surrogate pair or an accented letter is not cut apart.
    /// If not even the first fits, none is taken.
    /// </summary>
    private Line Shorten(Line line, float room)
    {
        int end = line.Start;
        while (end < line.End && shaped.Width(line.Start, shaped.Next(end)) <= room)
            end = shaped.Next(end);
        return LineBreaker.Trimmed(shaped.Text, line.Start, end);
    }

    private float Place(ShapedText.Run run, Line line, float x, float baseline)
    {
        // A run may span several lines, so only this line's glyphs are picked; a run without any
        // leaves x as it was.
        var glyphs = Array.FindAll(run.Glyphs, glyph => glyph.Index >= line.Start && glyph.Index < line.End);
        if (glyphs.Length == 0)
            return x;

        float em = run.Style.Size * Scale;
        if (run.Symbol is not null)
        {
            float side = ShapedText.SymbolSide * em;
            // Puts the symbol's middle at half the capitals' height: with an em of 20 it reaches
            // from 16.3 above the baseline to 2.1 below.
            float top = baseline - (CapitalHeight * em + side) / 2;
            pieces.Add((null, run.Symbol, new(x, top), side, run.Style.Color));
            AddInk(SKRect.Create(side, side), x, top);
            return x + side;
        }

        var places = new SKPoint[glyphs.Length];
        float pen = 0;
        for (int i = 0; i < glyphs.Length; i++)
        {
            places[i] = new(pen + glyphs[i].Offset.X * em, glyphs[i].Offset.Y * em);
            pen += glyphs[i].Advance * em;
        }

        using var font = run.Face!.CreateFont(em);
        using var builder = new SKTextBlobBuilder();
        ushort[] ids = Array.ConvertAll(glyphs, glyph => glyph.Id);
        builder.AddPositionedRun(ids, font, places);
        pieces.Add((builder.Build(), null, new(x, baseline), 0, run.Style.Color));
        font.GetGlyphWidths(ids, out var outlines);
        for (int i = 0; i < outlines.Length; i++)
            AddInk(outlines[i], x + places[i].X, baseline + places[i].Y);
        return x + pen;
    }

    private void AddInk(SKRect outline, float x, float y)
    {
        outline.Offset(x, y);
        outline.Inflate(InkMargin, InkMargin);
        // The first outline replaces the empty rectangle, because a union with that would stretch
        // to the origin.
        Ink = Ink.IsEmpty ? outline : SKRect.Union(Ink, outline);
    }
}
