using Brivant.Assets;
using Brivant.Data;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Kit;

/// <summary>A tip, in the current language.</summary>
/// <param name="Height">Of the pop-up. A longer text scrolls.</param>
/// <param name="Icon">Of the picture above the text, if there is one.</param>
public sealed record TipSession(string Title, string Text, float Height, MaterialIconKind? Icon)
{
    public static TipSession TaskLimit =>
        Translated(TextKeysHolder.TasksLimit, TextKeysHolder.TasksLimitTip, height: 700, MaterialIconKind.FormatListChecks);

    public static TipSession SimilarMarker => Translated(TextKeysHolder.HasMarker, TextKeysHolder.SimilarMarkerTip, height: 200);

    /// <param name="cause">Why it could not be read: a link that leads nowhere is told as such, since the file is not damaged.</param>
    public static TipSession UnreadableData(string path, Exception? cause = null) =>
        PathFaultException.In(cause) is { Fault: PathFault.LinkLeadsNowhere } fault
            ? new(TextLocalization.GetLocalization(TextKeysHolder.UnreadableDataTitle),
                $"{Fault(fault, Path.GetFileName(path), path)}\n\n{Localized(TextKeysHolder.UnreadableUntilBackTip)}", Height: 760,
                MaterialIconKind.FileAlert)
            : Translated(TextKeysHolder.UnreadableDataTitle, TextKeysHolder.UnreadableDataTip, height: 760,
                MaterialIconKind.FileAlert, Markup.Escape(path));

    /// <param name="keptAs">The path that the settings file was moved to.</param>
    /// <param name="tasksKept">Whether the data file was read, so that the user may be told that their tasks are not affected.</param>
    public static TipSession UnreadableSettings(string keptAs, bool tasksKept)
    {
        var tip = Translated(TextKeysHolder.UnreadableSettingsTitle, TextKeysHolder.UnreadableSettingsTip, height: 760,
            MaterialIconKind.FileAlert, Markup.Escape(keptAs));
        return tasksKept
            ? tip with { Text = $"{tip.Text}\n\n{TextLocalization.GetLocalization(TextKeysHolder.UnreadableSettingsTasksKeptTip)}" }
            : tip;
    }

    /// <param name="address">The empty text where none is configured.</param>
    public static TipSession LinkNotOpened(string address) => address.Length > 0
        ? Translated(TextKeysHolder.LinkNotOpenedTitle, TextKeysHolder.LinkNotOpenedTip, height: 640, MaterialIconKind.LinkOff,
            Markup.Escape(address))
        : Translated(TextKeysHolder.LinkNotOpenedTitle, TextKeysHolder.LinkMissingTip, height: 420, MaterialIconKind.LinkOff);

    /// <summary>Both tips in one, the data's first, so that neither takes the place of the other.</summary>
    public TipSession Before(TipSession other) => this with { Text = $"{Text}\n\n{other.Title}\n\n{other.Text}" };

    /// <param name="path">The file of the local time zone, which cannot be read.</param>
    public static TipSession TimeZoneUnknown(string path) => Translated(
        TextKeysHolder.TimeZoneUnknownTitle, TextKeysHolder.TimeZoneUnknownTip, height: 700, MaterialIconKind.MapClock,
        Markup.Escape(path));

    /// <param name="folder">Where the data file and its companions are.</param>
    /// <param name="refusal">What the system said, by which a cause other than space or rights is told.</param>
    public static TipSession DataNotSaved(string folder, Exception? refusal = null)
    {
        if (InTheWay(refusal) is not { } fault)
        {
            return Translated(TextKeysHolder.NotSavedTitle, TextKeysHolder.DataNotSavedTip, height: 800,
                MaterialIconKind.ContentSaveAlert, Markup.Escape(folder));
        }

        string path = (refusal as FileNotSavedException)?.FilePath ?? folder;
        return new(TextLocalization.GetLocalization(TextKeysHolder.NotSavedTitle),
            $"{Fault(fault, Path.GetFileName(path), path)}\n\n{Localized(TextKeysHolder.SavedInItsPlaceTip)}\n\n"
            + Localized(TextKeysHolder.DataTriesAgainTip),
            Height: 860, MaterialIconKind.ContentSaveAlert);
    }

    /// <summary>A file beside the data, the weekly backup, its table or the settings, could not be saved; the data itself was.</summary>
    public static TipSession BackupNotSaved(string fileName, string folder, Exception? refusal = null) => new(
        TextLocalization.GetLocalization(TextKeysHolder.NotSavedTitle),
        $"{FileNotSaved(fileName, folder, refusal)}\n\n{Localized(TextKeysHolder.BackupTriesAgainTip)}",
        Height: 800, MaterialIconKind.ContentSaveAlert);

    /// <summary>What a save did on finding the data file changed by another program, and where each version is now.</summary>
    public static TipSession ChangedElsewhere(DiskChange change)
    {
        string file = Markup.Escape(change.DataFile), other = Markup.Escape(change.KeptAs ?? "");
        return change.Kind switch
        {
            DiskChangeKind.ReadIn => Changed(TextKeysHolder.ReadInTip, height: 640, file),
            DiskChangeKind.KeptAside => Changed(TextKeysHolder.KeptAsideTip, height: 860, file, other),
            DiskChangeKind.UnreadableKeptAside => Changed(TextKeysHolder.UnreadableKeptAsideTip, height: 860, file, other),
            _ => Changed(TextKeysHolder.RemovedTip, height: 640, file),
        };

        static TipSession Changed(string textKey, float height, params object[] values) =>
            Translated(TextKeysHolder.ChangedElsewhereTitle, textKey, height, MaterialIconKind.FileSync, values);
    }

    /// <summary>Another program changed the settings file, and some of its changes gave way to the user's own.</summary>
    public static TipSession SettingsChangedElsewhere(string file) => Translated(
        TextKeysHolder.ChangedElsewhereTitle, TextKeysHolder.SettingsChangedElsewhereTip, height: 760, MaterialIconKind.FileSync,
        Markup.Escape(file));

    public static TipSession SavingWorksAgain =>
        Translated(TextKeysHolder.SavedAgainTitle, TextKeysHolder.SavedAgainTip, height: 420, MaterialIconKind.ContentSaveCheck);

    /// <summary>What to check when a file could not be saved, in a text without markup of its own.</summary>
    /// <param name="refusal">What the system said, by which a cause other than space or rights is told.</param>
    public static string FileNotSaved(string fileName, string folder, Exception? refusal = null) =>
        InTheWay(refusal) is { } fault
            ? $"{Fault(fault, fileName, Path.Combine(folder, fileName))}\n\n{Localized(TextKeysHolder.SavedInItsPlaceTip)}"
            : LocalizationManager.Format(TextKeysHolder.FileNotSavedTip, Markup.Escape(fileName), Markup.Escape(folder));

    /// <summary>What stands in a file's way, where that is the cause, in a text without markup of its own; else null.</summary>
    public static string? FileInTheWay(Exception refusal, string fileName, string path) =>
        InTheWay(refusal) is { } fault ? Fault(fault, fileName, path) : null;

    private static PathFaultException? InTheWay(Exception? refusal) =>
        PathFaultException.In(refusal) is { Fault: PathFault.LinkLeadsNowhere or PathFault.NoPlainFile } fault ? fault : null;

    // A link that leads nowhere names where it leads, since that is what the user has to bring back; anything else, its place.
    private static string Fault(PathFaultException fault, string fileName, string path) => fault.Fault == PathFault.LinkLeadsNowhere
        ? LocalizationManager.Format(TextKeysHolder.LinkLeadsNowhereTip, Markup.Escape(fileName), Markup.Escape(fault.Target ?? path))
        : LocalizationManager.Format(TextKeysHolder.NoPlainFileTip, Markup.Escape(fileName), Markup.Escape(path));

    private static string Localized(string key) => TextLocalization.GetLocalization(key);

    private static TipSession Translated(
        string titleKey, string textKey, float height, MaterialIconKind? icon = null, params object[] values) =>
        new(TextLocalization.GetLocalization(titleKey), LocalizationManager.Format(textKey, values), height, icon);
}

/// <summary>The pop-up that explains why something cannot be done.</summary>
public sealed class TipModule : PopUpModule<TipSession>
{
    private const float PictureSize = 124;
    private const float PictureGap = 12;

    public TipModule()
        : base(Template, PopUpKind.Tip) => IconColorCircles.Themed(Picture);

    private Node Picture => Root[Part.ScrollView].Component<ScrollView>().Content[Part.Content];

    protected override void OnOpening()
    {
        var scrollView = Root[Part.ScrollView].Component<ScrollView>();
        var text = scrollView.Content[Part.Text].Label;
        Title.Text = Session.Title;
        Root.Height = Session.Height;
        text.Text = TextLocalizationColorize.ColorizeFilter(Session.Text, ColorTheme.SecondaryColorP1);
        OtherVTools.UpdateHeightOfText(text);

        Picture.Active = Session.Icon is not null;
        if (Session.Icon is { } icon)
            Picture[Part.Icon].Image.Sprite = Icons.Of(icon);

        // A short tip stands in the middle of the room that it has.
        float aboveText = Picture.Active ? PictureSize + PictureGap : 0;
        float height = aboveText + text.Node.Height;
        scrollView.Content.Height = Math.Max(height, scrollView.Node.Height);
        float top = (scrollView.Content.Height - height) / 2;
        Picture.Hanging(top);
        text.Node.Hanging(top + aboveText);
        text.Align = text.ShownText.Contains('\n') ? TextAlign.Left : TextAlign.Center;
        scrollView.ScrollTo(0);
    }

    private static Node Template() => PopUpPanel("Tip Module", width: 660, height: 700,
        TitleBand(),
        ScrollArea(
            HeadPicture(MaterialIconKind.Information, PictureSize),
            Paragraph(Part.Text, new TextStyle(29), ColorTheme.TipsText, lines: 1).Across(50)).Between(Measures.TitleBand, 0));
}
