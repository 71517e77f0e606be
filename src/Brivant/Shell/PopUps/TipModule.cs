/*
 * Holds the tips and the pop-up that shows them. A TipSession carries finished text and a height,
 * and TipModule fits its panel to them on each opening. The one pop-up serves every tip, so
 * OnOpening has to set again whatever the last tip changed.
 */
using Brivant.Toolkit;
using static Brivant.Shell.Pieces;

namespace Brivant.Shell;

/// <summary>A tip, in the current language.</summary>
/// <param name="Height">Of the pop-up. A longer text scrolls.</param>
public sealed record TipSession(string Title, string Text, float Height)
{
    public static TipSession TaskLimit => Translated(TextKeysHolder.TasksLimit, TextKeysHolder.TasksLimitTip, height: 700);

    public static TipSession SimilarMarker => Translated(TextKeysHolder.HasMarker, TextKeysHolder.SimilarMarkerTip, height: 200);

    /// <summary>
    /// The path is escaped so that characters in it are not read as markup of the tip.
    /// </summary>
    public static TipSession UnreadableData(string path) =>
        Translated(TextKeysHolder.UnreadableDataTitle, TextKeysHolder.UnreadableDataTip, height: 760, Markup.Escape(path));

    /// <summary>
    /// The text is translated when the session is made, so a session that is kept does not follow a
    /// later change of language.
    /// </summary>
    private static TipSession Translated(string titleKey, string textKey, float height, params object[] values) =>
        new(TextLocalization.GetLocalization(titleKey), LocalizationManager.Format(textKey, values), height);
}

/// <summary>The pop-up that explains why something cannot be done.</summary>
public sealed class TipModule() : PopUpModule<TipSession>(Template, PopUpKind.Tip)
{
    protected override void OnOpening()
    {
        var scrollView = Root["Scroll View"].Component<ScrollView>();
        var text = scrollView.Content["Text"].Label;
        Title.Text = Session.Title;
        // Set before the scroll view is measured below, because that view fills the panel under
        // the title band.
        Root.Height = Session.Height;
        text.Text = TextLocalizationColorize.ColorizeFilter(Session.Text, ColorTheme.SecondaryColorP1);
        // Measures the text just written, so it has to follow the assignment. A text lower than
        // the scroll view is then raised to its height, and a higher one keeps its own and
        // scrolls.
        OtherVTools.UpdateHeightOfText(text);

        // A short text stands in the middle of the room that it has.
        scrollView.Content.Height = text.Node.Height = Math.Max(text.Node.Height, scrollView.Node.Height);
        text.Align = text.ShownText.Contains('\n') ? TextAlign.Left : TextAlign.Center;
        // The last tip may have been left scrolled down.
        scrollView.ScrollTo(0);
    }

    private static Node Template() => PopUpPanel("Tip Module", width: 660, height: 700,
        TitleBand(),
        ScrollArea(Paragraph("Text", new TextStyle(29), ColorTheme.TipsText, lines: 1).Across(50).Hanging())
            .Between(Measures.TitleBand, 0));
}
