using System.Text;

namespace Brivant.Desktop;

/// <summary>
/// The text of a message box. The system makes the box as wide as the longest line that it is given, however wide the screen, and
/// a path may be thousands of characters long: so the text is wrapped here, and a word too long for a line shortened in the middle,
/// where a path says the least. Standard error keeps the whole message.
/// </summary>
internal static class MessageText
{
    /// <summary>Of characters: a box of some 700 pixels in the font of X11's boxes, less in others.</summary>
    public const int LineLength = 56;

    /// <summary>A box with more lines would not fit a low screen; the first and the last say what happened and what to do.</summary>
    public const int MostLines = 16;

    private const string Gap = "...";

    public static string Wrap(string message)
    {
        List<string> lines = [];

        // Each sentence begins a line.
        foreach (string sentence in message.Replace(". ", ".\n").Split('\n'))
        {
            var line = new StringBuilder();
            foreach (string word in sentence.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string shown = word.Length > LineLength ? Shortened(word) : word;
                if (line.Length > 0 && line.Length + 1 + shown.Length > LineLength)
                {
                    lines.Add(line.ToString());
                    line.Clear();
                }

                line.Append(line.Length > 0 ? " " : "").Append(shown);
            }

            lines.Add(line.ToString());
        }

        if (lines.Count > MostLines)
            lines = [.. lines[..(MostLines / 2)], Gap, .. lines[^(MostLines / 2 - 1)..]];
        return string.Join('\n', lines);
    }

    private static string Shortened(string word)
    {
        int start = (LineLength - Gap.Length) / 2, end = LineLength - Gap.Length - start;

        // Half a character would show as a stray sign.
        if (char.IsHighSurrogate(word[start - 1]))
            start--;
        if (char.IsLowSurrogate(word[^end]))
            end--;
        return $"{word[..start]}{Gap}{word[^end..]}";
    }
}
