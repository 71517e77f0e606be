using System.Globalization;
using System.Text;

namespace Brivant.Engine;

/// <summary>
/// The tags of a label: <c>&lt;b&gt;</c>, <c>&lt;size=24&gt;</c> and <c>&lt;color=#RRGGBB&gt;</c>, each with its closing tag.
/// Whatever is not such a tag is text.
/// </summary>
public static class Markup
{
    // A code point that Unicode keeps out of every text; it makes the character after it literal.
    private const char Literal = '\uFFFF';
    private const int LargestSize = 500;

    /// <summary>Makes a user's words safe to put into marked-up text: they are shown as typed.</summary>
    public static string Escape(string text) => string.Concat(text.Select(character => $"{Literal}{character}"));

    /// <summary>The text that marked-up text shows, without its tags, as a screen reader must say it.</summary>
    public static string Strip(string marked) => marked.Contains('<') || marked.Contains(Literal)
        ? Parse(marked, default).Text
        : marked;

    /// <summary>Splits marked-up text into its characters and the style of each.</summary>
    internal static (string Text, CharacterStyle[] Styles) Parse(string marked, CharacterStyle plain)
    {
        var text = new StringBuilder(marked.Length);
        var styles = new List<CharacterStyle>(marked.Length);
        var open = new Stack<(string Name, CharacterStyle Outside)>();
        var style = plain;
        for (int i = 0; i < marked.Length; i++)
        {
            bool literal = marked[i] == Literal && i + 1 < marked.Length;
            if (literal)
            {
                i++;
            }
            else if (marked[i] == '<' && marked.IndexOf('>', i) is > 0 and var end
                && Apply(marked[(i + 1)..end], open, ref style))
            {
                i = end;
                continue;
            }

            text.Append(marked[i]);
            styles.Add(style with { Literal = literal });
        }

        return (text.ToString(), [.. styles]);
    }

    private static bool Apply(string tag, Stack<(string Name, CharacterStyle Outside)> open, ref CharacterStyle style)
    {
        if (open.TryPeek(out var innermost) && tag == "/" + innermost.Name)
        {
            style = open.Pop().Outside;
            return true;
        }

        string[] words = tag.Split('=');
        CharacterStyle? inside = words switch
        {
            ["b"] => style with { Weight = FontWeight.Bold },
            ["size", var number] when int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int size)
                && size is > 0 and <= LargestSize => style with { Size = size },
            ["color", ['#', .. { Length: 6 } digits]]
                when uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint rgb)
                => style with { Color = Color.FromRgba(rgb << 8 | 0xFF) },
            _ => null,
        };
        if (inside is null)
            return false;

        open.Push((words[0], style));
        style = inside.Value;
        return true;
    }
}

/// <param name="Color">Replaces the label's colour, but not its alpha.</param>
/// <param name="Literal">The character stands for itself, even where the font family has an icon for it.</param>
internal readonly record struct CharacterStyle(float Size, FontWeight Weight, Color? Color = null, bool Literal = false);
