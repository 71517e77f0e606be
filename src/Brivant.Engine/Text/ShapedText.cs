using System.Globalization;
using System.Text;

namespace Brivant.Engine;

/// <summary>A text as runs of glyphs, before it is broken into lines.</summary>
internal sealed class ShapedText
{
    /// <summary>The side of an icon in the line, in ems.</summary>
    public const float SymbolSide = 0.92f;

    private readonly float[] offsets;

    public ShapedText(string text, CharacterStyle[] styles, FontFamily fonts)
    {
        Text = text;
        for (int start = 0; start < text.Length; start = Runs[^1].End)
            Runs.Add(NextRun(start, styles, fonts));

        offsets = new float[text.Length + 1];
        foreach (var run in Runs)
        {
            foreach (var glyph in run.Glyphs)
                offsets[glyph.Index + 1] += glyph.Advance * run.Style.Size;
        }

        for (int i = 0; i < text.Length; i++)
            offsets[i + 1] += offsets[i];
    }

    public string Text { get; }

    public List<Run> Runs { get; } = [];

    public float Width(int start, int end) => offsets[end] - offsets[start];

    /// <summary>Where the character after this one starts, as a reader counts characters.</summary>
    public int Next(int index) => index + StringInfo.GetNextTextElementLength(Text, index);

    private Run NextRun(int start, CharacterStyle[] styles, FontFamily fonts)
    {
        var style = styles[start];
        if (SymbolAt(start) is { } symbol)
            return new(start, start + 1, style, null, symbol, [new Glyph(0, start, SymbolSide, default)]);
        if (Text[start] == '\n')
            return new(start, start + 1, style, null, null, []);

        var face = FaceAt(start);
        bool rightToLeft = IsRightToLeft(RuneAt(start));
        int end = Next(start);

        while (end < Text.Length && styles[end] == style && Text[end] != '\n' && SymbolAt(end) is null
            && (FaceAt(end) == face || JoinsWords(end)))
        {
            end = Next(end);
        }

        return new(start, end, style, face, null, face.Shape(Text, start, end - start));

        // A blank between two right-to-left words of one face stays in their run, so that the phrase is ordered as a whole.
        // Elsewhere a blank takes the first face that has it, as any character does: an emoji font's is as wide as an emoji.
        bool JoinsWords(int index) =>
            rightToLeft && face.Has(' ') && Text.AsSpan(index).IndexOfAnyExcept(' ') is > 0 and var blanks
            && FaceAt(index + blanks) == face;

        Sprite? SymbolAt(int index) => styles[index].Literal ? null : fonts.SymbolFor(Text[index]);

        Face FaceAt(int index) => fonts.FaceFor(style.Weight, RuneAt(index).Value);
    }

    private static bool IsRightToLeft(Rune rune) =>
        HarfBuzzSharp.UnicodeFunctions.Default.GetScript(rune.Value).HorizontalDirection == HarfBuzzSharp.Direction.RightToLeft;

    private Rune RuneAt(int index)
    {
        Rune.DecodeFromUtf16(Text.AsSpan(index), out var rune, out _);
        return rune;
    }

    /// <summary>Characters of one style that are drawn with one face, or a single symbol, or a line break.</summary>
    public sealed record Run(int Start, int End, CharacterStyle Style, Face? Face, Sprite? Symbol, Glyph[] Glyphs);
}
