using System.Globalization;

namespace Brivant.Toolkit;

/// <summary>The current language, and the lookup of a text in it.</summary>
public static class LocalizationManager
{
    private const string SettingKey = "LanguageFlow";

    /// <summary>
    /// The languages in the order in which they are offered, each with the system's two-letter code that makes it the first.
    /// Chinese has none: it is first for every system language that the app does not speak.
    /// </summary>
    public static IReadOnlyList<(Language Language, string DisplayName, string? SystemCode)> Languages { get; } =
    [
        (Language.English, "English", "en"),
        (Language.French, "Français", "fr"),
        (Language.German, "Deutsche", "de"),
        (Language.Italian, "Italiano", "it"),
        (Language.Portuguese, "Português", "pt"),
        (Language.Chinese, "简体中文", null),
        (Language.Spanish, "Español", "es"),
        (Language.Turkish, "Türk", "tr"),
    ];

    /// <summary>The display name of the current language. Setting it stores the choice; an unknown name is ignored.</summary>
    public static string CurrentLanguage
    {
        get => Languages.First(entry => entry.Language == Run.Language).DisplayName;
        set
        {
            foreach (var (language, _, _) in Languages.Where(entry => entry.DisplayName == value))
            {
                Run.Language = language;
                Platform.Current.Settings.Set(SettingKey, StoredName(language));
            }
        }
    }

    private static State Run => Stage.Shared<State>();

    /// <summary>Makes the stored language current. On the first start that is the system's, if the app speaks it.</summary>
    public static void Initialize()
    {
        var platform = Platform.Current;
        if (!platform.Settings.Has(SettingKey))
            platform.Settings.Set(SettingKey, StoredName(FirstLanguage(platform.Device.Language)));
        SetupCurrentLanguage(platform.Settings.GetString(SettingKey));

        if (platform.Log.WantsDebug)
        {
            platform.Log.Debug(LocalizationObject.Listing());
            platform.Log.Debug($"{LocalizationObject.Terms(Language.English).Count}");
        }
    }

    /// <summary>The text of a key in the current language; empty, and logged, when there is none.</summary>
    public static string GetTranslation(string key)
    {
        if (LocalizationObject.Terms(Run.Language).TryGetValue(key, out string? text))
            return text;

        bool known = Languages.Any(entry => LocalizationObject.Terms(entry.Language).ContainsKey(key));
        Platform.Current.Log.Error(known ? $"NO LOCALIZATION LANGUAGE AT KEY: {key}" : $"NO LOCALIZATION AT KEY: {key}");
        return "";
    }

    /// <summary>The text of a key with its placeholders filled.</summary>
    public static string Format(string key, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, GetTranslation(key), values);

    private static void SetupCurrentLanguage(string name) =>
        Run.Language = Enum.GetValues<Language>().FirstOrDefault(
            language => name.Equals(StoredName(language), StringComparison.OrdinalIgnoreCase), Language.English);

    /// <summary>
    /// The name under which the settings hold a language. Chinese was stored as "Russian" from the start, and stored
    /// settings still hold it.
    /// </summary>
    public static string StoredName(Language language) => language == Language.Chinese ? "Russian" : language.ToString();

    private static Language FirstLanguage(string systemLanguage) =>
        Languages.FirstOrDefault(entry => entry.SystemCode == systemLanguage, (Language.Chinese, "", null)).Language;

    private sealed class State
    {
        public Language Language { get; set; }
    }
}
