using Brivant.Toolkit;

namespace Brivant.Kit;

/// <summary>The labels that show the text of a key, kept in the current language.</summary>
public static class TextLocalization
{
    private static Dictionary<Label, string> LocalizationList => Stage.Shared<Registry>().Keys;

    public static string GetLocalization(string key) => LocalizationManager.GetTranslation(key);

    /// <summary>Shows the text of a key, in place of any earlier key, now and after each change of language.</summary>
    public static void AddLocalization(Label text, string key)
    {
        LocalizationList[text] = key;
        text.Text = GetLocalization(key);
    }

    /// <summary>Leaves a label to show what its owner writes into it.</summary>
    public static void RemoveLocalization(Label text) => LocalizationList.Remove(text);

    /// <summary>Runs an action now and after each change of language, for a text that is put together from several.</summary>
    public static void Follow(Action rewrite)
    {
        MainMessenger.AddMember(rewrite, AppMessagesConst.LanguageUpdated);
        rewrite();
    }

    internal static void UpdateElements()
    {
        foreach (var (text, key) in LocalizationList)
            text.Text = GetLocalization(key);
    }

    private sealed class Registry
    {
        public Dictionary<Label, string> Keys { get; } = [];
    }
}

/// <summary>Registers its node's label under a key, and so does the link of each copy of the node.</summary>
public sealed class TextLocalizationLink(string localizeTerm) : Component
{
    protected override void OnCreate() => TextLocalization.AddLocalization(Node.Label, localizeTerm);

    protected override Component CopyForNode() => new TextLocalizationLink(localizeTerm);
}

public static class TextLocalizationColorize
{
    /// <summary>Fills the empty colour tags, by which a translation marks what stands out, with an item of the theme.</summary>
    public static string ColorizeFilter(string text, ColorTheme color) => text.Replace(
        "<color=#>", $"<color=#{FlowColorLoader.HexConverter(AppTheming.GetColor(color))}>", StringComparison.Ordinal);
}
