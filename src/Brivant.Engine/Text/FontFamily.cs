using SkiaSharp;

namespace Brivant.Engine;

public enum FontWeight
{
    Light = 300,
    Regular = 400,
    Medium = 500,
    Bold = 700,
}

/// <summary>The app's typeface, backed by the system's fonts for what it lacks. Threads may share it.</summary>
/// <param name="open">The font file of a weight.</param>
/// <param name="symbols">Characters that are drawn as icons inside the line.</param>
public sealed class FontFamily(Func<FontWeight, Stream> open, IReadOnlyDictionary<char, Sprite> symbols)
{
    // Characters shared by Chinese, Japanese and Korean take their Simplified Chinese form.
    private static readonly string[] FallbackLanguages = ["zh-CN"];

    private readonly Lock gate = new();
    private readonly Dictionary<FontWeight, List<Face>> faces = [];
    private readonly HashSet<int> nowhere = [];

    /// <summary>Whether any font on this machine can draw a character.</summary>
    public bool CanDraw(int codePoint) => FaceFor(FontWeight.Regular, codePoint).Has(codePoint);

    internal Sprite? SymbolFor(char character) => symbols.GetValueOrDefault(character);

    internal Face FaceFor(FontWeight weight, int codePoint)
    {
        lock (gate)
        {
            if (!faces.TryGetValue(weight, out var known))
                faces[weight] = known = [new Face(SKTypeface.FromStream(open(weight)))];

            foreach (var face in known)
            {
                if (face.Has(codePoint))
                    return face;
            }

            if (!nowhere.Contains(codePoint) && FindInSystem(weight, codePoint) is { } found && found.Has(codePoint))
            {
                known.Add(found);
                return found;
            }

            nowhere.Add(codePoint);
            return known[0];
        }
    }

    private static Face? FindInSystem(FontWeight weight, int codePoint) =>
        SKFontManager.Default.MatchCharacter(
            null, (int)weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright, FallbackLanguages, codePoint)
            is { } typeface ? new Face(typeface) : null;
}
