using Brivant.Toolkit;

namespace Brivant.Kit;

public static class LanguageSettings
{
    /// <summary>The display names, in the order in which they are offered.</summary>
    public static IReadOnlyList<string> LanguagesArray { get; } =
        [.. LocalizationManager.Languages.Select(entry => entry.DisplayName)];

    public static string CurrentLanguage => LocalizationManager.CurrentLanguage;

    /// <summary>Stores a language and translates every text into it.</summary>
    public static void SetupLanguage(string displayName)
    {
        LocalizationManager.CurrentLanguage = displayName;
        TextLocalization.UpdateElements();
        MainMessenger.SendMessage(AppMessagesConst.LanguageUpdated);
    }
}
