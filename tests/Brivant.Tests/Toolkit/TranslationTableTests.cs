/*
 * Holds the translation table to three rules: a language has the same filled keys and markers as
 * English, it writes no key twice, and the constants of TextKeysHolder match the English keys
 * apart from the calendar's. The first rule compares sorted outlines, so a failure shows the term
 * that differs.
 */
using System.Text.RegularExpressions;
using Brivant.Toolkit;

namespace Brivant.Tests.Toolkit;

public sealed partial class TranslationTableTests
{
    public static TheoryData<Language> Languages => [.. Enum.GetValues<Language>()];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_has_every_key_with_the_same_placeholders(Language language) =>
        Assert.Equal(Outline(Language.English), Outline(language));

    [Theory]
    [MemberData(nameof(Languages))]
    public void No_key_is_written_twice(Language language)
    {
        var repeated = LocalizationObject.Entries(language).GroupBy(entry => entry.Key).Where(group => group.Count() > 1);
        Assert.Empty(repeated.Select(group => group.Key));
    }

    [Fact]
    public void The_code_and_the_table_know_the_same_keys()
    {
        // GetRawConstantValue throws for a field that is no constant, so the public fields of the
        // class have to stay const strings.
        var inCode = typeof(TextKeysHolder).GetFields().Select(field => (string)field.GetRawConstantValue()!);
        var inTable = LocalizationObject.Terms(Language.English).Keys.Where(key => !CalendarKey().IsMatch(key));
        Assert.Equal(inTable.Order(), inCode.Order());
    }

    /// <summary>
    /// Terms with an empty text drop out and so count as missing. The markers are sorted because
    /// word order differs: "{1} of {0}" and "{0}: {1}" both give "{0}{1}".
    /// </summary>
    private static IEnumerable<string> Outline(Language language) =>
        from term in LocalizationObject.Terms(language)
        where term.Value.Length > 0
        orderby term.Key
        select term.Key.StartsWith("Date/", StringComparison.Ordinal) // Each language takes other parts of a date.
            ? term.Key
            : $"{term.Key} {string.Concat(Placeholder().Matches(term.Value).Select(match => match.Value).Order())}";

    [GeneratedRegex(@"\{[^}]*\}|<[^>]*>")]
    private static partial Regex Placeholder();

    [GeneratedRegex("^Other/(Month|WeekDay)")]
    private static partial Regex CalendarKey();
}
