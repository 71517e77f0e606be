using Brivant.Toolkit;

namespace Brivant.Shell;

/// <summary>The labels that show the text of a key, kept in the current language.</summary>
public static class TextLocalization
{
    private static Dictionary<Label, string> LocalizationList => Stage.Shared<Registry>().Keys;

    public static string GetLocalization(string key) => LocalizationManager.GetTranslation(key);

    /// <summary>Shows the text of a key, in place of any earlier key, now and after each change of language.</summary>
    public static void AddLocalization(Label text, string key)
    {
        LocalizationList[text] = key;
        UpdateLocalizationText(text, key);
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
            UpdateLocalizationText(text, key);
    }

    private static void UpdateLocalizationText(Label text, string key)
    {
        string translation = GetLocalization(key);
        text.Text = text.Node.FindComponent<TextColorsSet>()?.ColorizeFilter(translation) ?? translation;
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

/// <summary>The colours for the placeholders <c>&lt;color=#&gt;</c> of a translated label, in their order.</summary>
public sealed class TextColorsSet(params ColorTheme[] colors) : Component
{
    private const string Placeholder = "<color=#>";

    public string ColorizeFilter(string text)
    {
        foreach (var color in colors)
        {
            if (text.IndexOf(Placeholder, StringComparison.Ordinal) is >= 0 and var start)
                text = text.Insert(start + Placeholder.Length - 1, FlowColorLoader.HexConverter(AppTheming.GetColor(color)));
        }

        return text;
    }

    protected override void OnCreate() => AppTheming.Follow(TextLocalization.UpdateElements);
}
