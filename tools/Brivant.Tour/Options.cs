/*
 * Pairs the words up once, at construction; lookups then add the dashes themselves.
 */
using System.Globalization;

namespace Brivant.Tour;

/// <summary>The pairs "--name value" of a command line.</summary>
internal sealed class Options(IEnumerable<string> words)
{
    /// <summary>
    /// A last word without a partner becomes its own value; a repeated name throws.
    /// </summary>
    private readonly Dictionary<string, string> values = words.Chunk(2).ToDictionary(pair => pair[0], pair => pair[^1]);

    public string Text(string name, string fallback) => values.GetValueOrDefault($"--{name}", fallback);

    public int Number(string name, int fallback) => int.Parse(Text(name, $"{fallback}"), CultureInfo.InvariantCulture);
}
