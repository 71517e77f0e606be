namespace Brivant.Engine;

/// <summary>The characters of one line, without the blanks or the break that end it.</summary>
internal readonly record struct Line(int Start, int End);

internal static class LineBreaker
{
    private const string NeverFirst = "，。、；：？！）》」』”’…,.;:?!)";
    private const string NeverLast = "（《「『“‘(";

    /// <summary>
    /// Breaks at every line break, and between words where a line would be wider than <paramref name="width"/>.
    /// </summary>
    public static List<Line> Break(ShapedText shaped, float width)
    {
        string text = shaped.Text;
        List<Line> lines = [];
        int start = 0, lastChance = 0;
        for (int i = 0; i < text.Length; i = text[i] == '\n' ? i + 1 : shaped.Next(i))
        {
            if (text[i] == '\n')
            {
                lines.Add(Trimmed(text, start, i));
                start = i + 1;
                continue;
            }

            if (i > start && CanBreakBetween(text[i - 1], text[i]))
                lastChance = i;

            while (i > start && text[i] != ' ' && shaped.Width(start, shaped.Next(i)) > width)
            {
                int end = lastChance > start ? lastChance : i;
                lines.Add(Trimmed(text, start, end));
                start = end;
            }
        }

        lines.Add(Trimmed(text, start, text.Length));
        return lines;
    }

    /// <summary>Whether a line ends inside a word, because the word alone is wider than the line.</summary>
    public static bool SplitsWord(string text, Line line) =>
        line.End > line.Start && line.End < text.Length && text[line.End] is not (' ' or '\n')
        && !CanBreakBetween(text[line.End - 1], text[line.End]);

    public static Line Trimmed(string text, int start, int end) =>
        new(start, start + text.AsSpan(start..end).TrimEnd(' ').Length);

    private static bool CanBreakBetween(char before, char after) =>
        after != ' ' && (before is ' ' or '-' or '/' or '\\'
            || ((IsIdeographic(before) || IsIdeographic(after)) && !NeverFirst.Contains(after) && !NeverLast.Contains(before)));

    private static bool IsIdeographic(char character) =>
        character is (>= '\u2E80' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');
}
