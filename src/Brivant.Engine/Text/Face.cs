using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Brivant.Engine;

/// <summary>A shaped glyph, measured in ems.</summary>
/// <param name="Index">The first character of the text that it stands for.</param>
internal readonly record struct Glyph(ushort Id, int Index, float Advance, Vector2 Offset);

/// <summary>One font file, ready for shaping and drawing.</summary>
internal sealed class Face
{
    // The caret must be able to stand between the letters of "fi", and a line to end there.
    private static readonly HarfBuzzSharp.Feature[] NoLigatures = [HarfBuzzSharp.Feature.Parse("-liga")];

    private readonly SKTypeface typeface;
    private readonly HarfBuzzSharp.Font shaper;
    private readonly float unitsPerEm;

    public Face(SKTypeface typeface)
    {
        this.typeface = typeface;
        using var blob = typeface.OpenStream(out int index).ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(blob, index);
        unitsPerEm = face.UnitsPerEm;
        shaper = new HarfBuzzSharp.Font(face);
    }

    public bool Has(int codePoint) => shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>The glyphs of a part of a text, from left to right.</summary>
    public Glyph[] Shape(string text, int start, int length)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text, start, length);
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer, NoLigatures);

        var infos = buffer.GetGlyphInfoSpan();
        var places = buffer.GetGlyphPositionSpan();
        var glyphs = new Glyph[infos.Length];
        for (int i = 0; i < glyphs.Length; i++)
        {
            var offset = new Vector2(places[i].XOffset, -places[i].YOffset) / unitsPerEm;
            glyphs[i] = new((ushort)infos[i].Codepoint, (int)infos[i].Cluster, places[i].XAdvance / unitsPerEm, offset);
        }

        return glyphs;
    }

    // Unhinted outlines keep their shape while a label is scaled.
    public SKFont CreateFont(float size) => new(typeface, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };
}
