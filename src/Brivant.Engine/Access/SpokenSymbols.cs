using System.Text;

namespace Brivant.Engine;

/// <summary>
/// Words for the characters that the app's font draws as icons inside a line, as a tick or a star, which a screen reader would
/// otherwise read as odd letters or not at all. One for each run, in <see cref="Stage.Shared{T}"/>.
/// </summary>
public sealed class SpokenSymbols
{
    /// <summary>The word for a symbol in the app's language, or none for a character that is no symbol.</summary>
    public Func<char, string?>? WordFor { get; set; }

    /// <summary>The text with its symbols as words: the same string where it holds none.</summary>
    public string Speakable(string text)
    {
        if (WordFor is not { } wordFor || !HasSymbol(text, wordFor))
            return text;

        var spoken = new StringBuilder(text.Length + 16);
        foreach (char character in text)
        {
            if (wordFor(character) is { } word)
                spoken.Append(' ').Append(word).Append(' ');
            else
                spoken.Append(character);
        }

        return string.Join(' ', spoken.ToString().Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }

    private static bool HasSymbol(string text, Func<char, string?> wordFor)
    {
        foreach (char character in text)
        {
            if (wordFor(character) is not null)
                return true;
        }

        return false;
    }
}
