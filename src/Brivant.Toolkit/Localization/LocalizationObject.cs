using System.Collections.Concurrent;
using Brivant.Assets;

namespace Brivant.Toolkit;

/// <summary>The members' names name the files in Assets/Texts, and are stored in the settings.</summary>
public enum Language
{
    English,

    /// <summary>Simplified Chinese.</summary>
    Chinese,
    French,
    German,
    Italian,
    Portuguese,
    Spanish,
    Turkish,
}

/// <summary>The translation table. A language's file is read when it is first needed.</summary>
public static class LocalizationObject
{
    private static readonly ConcurrentDictionary<Language, IReadOnlyDictionary<string, string>> Tables = new();

    public static IReadOnlyDictionary<string, string> Terms(Language language) => Tables.GetOrAdd(language, Read);

    /// <summary>The whole table, a line for each key.</summary>
    public static string Listing() => string.Concat(Terms(Language.English).Keys.Select(ListingOf));

    private static string ListingOf(string key)
    {
        var texts = Enum.GetValues<Language>().Select(language => $"{language},{Terms(language).GetValueOrDefault(key)} ");
        return $"{key}={string.Concat(texts)}\n";
    }

    /// <summary>The file's entries as they stand, so that a key written twice can be found.</summary>
    public static IEnumerable<KeyValuePair<string, string>> Entries(Language language)
    {
        using var reader = new StreamReader(AssetFiles.Open($"{language}.txt"));
        while (reader.ReadLine() is { } line)
        {
            if (!line.StartsWith('#') && line.Split('=', 2, StringSplitOptions.TrimEntries) is [var key, var text])
                yield return new(key, text.Replace("\\n", "\n", StringComparison.Ordinal));
        }
    }

    private static Dictionary<string, string> Read(Language language)
    {
        Dictionary<string, string> terms = [];
        foreach (var (key, text) in Entries(language))
            terms.TryAdd(key, text);
        return terms;
    }
}
