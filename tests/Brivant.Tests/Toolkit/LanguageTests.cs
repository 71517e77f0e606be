/*
 * Checks how the language is chosen, stored and used for names and dates. The setting holds a key
 * such as "French", while CurrentLanguage reads and takes the shown name, "Français"; Initialize
 * goes from the stored key to the language.
 */
using Brivant.Data;
using Brivant.Tests.Engine;
using Brivant.Toolkit;

namespace Brivant.Tests.Toolkit;

public sealed class LanguageTests : StageTest
{
    private const string SettingKey = "LanguageFlow";

    /// <summary>
    /// The system's language matters only while nothing is stored, and one without a translation,
    /// such as ja, stores "Russian". A stored key is never rewritten here: "Klingon" stays and
    /// merely shows English.
    /// </summary>
    [Theory]
    [InlineData("fr", null, "French", "Français")]
    [InlineData("ja", null, "Russian", "简体中文")]
    [InlineData("ru", null, "Russian", "简体中文")]
    [InlineData("fr", "Russian", "Russian", "简体中文")]
    [InlineData("fr", "turkish", "turkish", "Türk")]
    [InlineData("fr", "Klingon", "Klingon", "English")]
    public void The_stored_language_holds_and_the_first_is_the_systems(string system, string? before, string after, string shown)
    {
        Machine.Language = system;
        if (before is not null)
            Machine.Settings.Set(SettingKey, before);
        LocalizationManager.Initialize();
        Assert.Equal((after, shown), (Machine.Settings.GetString(SettingKey), LocalizationManager.CurrentLanguage));
    }

    [Fact]
    public void A_chosen_language_outlives_the_run_and_an_unknown_one_is_ignored()
    {
        LocalizationManager.CurrentLanguage = "Deutsche";
        // "French" is a stored key and not a shown name, so the setter ignores it and German
        // remains.
        LocalizationManager.CurrentLanguage = "French";
        Machine.StartBareStage();
        LocalizationManager.Initialize();
        // Month 0 is January, and a number past the end, such as 40, gives the last month.
        Assert.Equal(("Januar", "Dezember"), (CalendarNames.GetMonthFullName(0), CalendarNames.GetMonthFullName(40)));
        Assert.Equal("Sonntag", TextHolderTime.DaysOfWeekFull(DayOfWeek.Sunday));
    }

    /// <summary>
    /// The expected texts stand in the order of the four calls below. Days and months have no
    /// leading zero.
    /// </summary>
    [Theory]
    [InlineData("English", "9 Nov", "9 Nov 2026", "9.11.2026", "November 2026")]
    [InlineData("简体中文", "11月9日", "2026年11月9日", "2026年11月9日", "2026年11月")]
    public void Dates_follow_the_patterns_of_the_language(string language, params string[] expected)
    {
        LocalizationManager.CurrentLanguage = language;
        var day = new VellDay(2026, 11, 9);
        string[] shown =
            [DateTexts.DayAndMonth(day), DateTexts.WithYear(day), DateTexts.InDigits(day), DateTexts.MonthAndYear(day)];
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void A_missing_key_is_logged_and_reads_as_empty()
    {
        Assert.Equal("", LocalizationManager.GetTranslation("main/name"));
        Assert.Equal(["NO LOCALIZATION AT KEY: main/name"], Machine.TakeErrors());
    }
}
