/*
 * Lists the backup files in a pop-up and loads or removes one once the user has confirmed it.
 * Opening reads the names through ReadNames, fits the rows to them, and then takes the panel's
 * height and the empty marks from the result. A row calls AskToLoad or AskToRemove with its file
 * name, and these hand the matching Accept method to the confirmation. A removal sends the message
 * that runs UpdateContent again, while a load ends in DataRefresh or in a failure shown through
 * the session.
 */
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Settings;

/// <param name="ShowFailure">Shows what went wrong in front of the list, growing from a canvas point.</param>
public sealed record LoadBackupSession(Action<Vector2, CreateBackupResultSession> ShowFailure);

/// <summary>The files of the backups folder. Each can be loaded or removed after a confirmation.</summary>
public sealed class LoadBackupModule : PopUpModule<LoadBackupSession>
{
    private const float Footer = 60;
    private const float SmallestHeight = 512.5f;
    private const float LargestHeight = 770;
    /// <summary>
    /// Added to the centre of the last row, since RowY gives centres and not lower edges.
    /// </summary>
    private const float BelowLastRow = 50.69f;
    private const string Empty = "Empty", EmptyTitle = "Empty Title";

    /// <summary>
    /// Grows to the longest list met so far and is not shortened; surplus rows are hidden and used
    /// again.
    /// </summary>
    private readonly List<BackupItem> items = [];
    private readonly ScrollView scrollView;
    /// <summary>
    /// Tells a folder that could not be read from one without backups, as ReadNames returns an
    /// empty list for both.
    /// </summary>
    private bool unreadable;

    public LoadBackupModule()
        : base(Template, PopUpKind.BackupList)
    {
        scrollView = Root[Part.ScrollView].Component<ScrollView>();
        MainMessenger.AddMember(UpdateContent, AppMessagesConst.UpdateLoadBackupContent);
    }

    // The height and the empty marks are settled here only, so that nothing jumps under the pointer while files are removed.
    protected override void OnOpening()
    {
        // Has to come first: the steps below use the content height and the unreadable flag that
        // it sets.
        UpdateContent();
        Root.Height = Math.Clamp(scrollView.Content.Height + Measures.TitleBand + Footer, SmallestHeight, LargestHeight);
        Root[Empty].Active = scrollView.Content.Height == 0;
        TextLocalization.AddLocalization(
            Root[Empty][EmptyTitle].Label, unreadable ? TextKeysHolder.ListBackupsFailed : TextKeysHolder.Empty);
    }

    // The list reaches a little under the footer's line, so that rounding never makes one that just fits scroll.
    private static Node Template() => PopUpPanel("Load Backup Module", width: 660, SmallestHeight,
        ScrollArea().Between(Measures.TitleBand, Footer - 1),
        TitleBand(TextKeysHolder.LoadBackupModuleTitle),
        Group(Empty,
            Icon("Empty Icon", MaterialIconKind.FolderOpenOutline, 120, ColorTheme.SecondaryColorD2).Up(32),
            Label(EmptyTitle, TextStyle.Body, ColorTheme.ViewFlowAreaDescription).Across(36).Down(62))
            .Between(Measures.TitleBand, Footer),
        Line("Line Bottom", ColorTheme.TipsModuleSplitLine).FromBottom(Footer),
        Label("Description", TextStyle.Small, ColorTheme.CreateFlowAreaTypeDescription).Across(36).FromBottom(Footer / 2)
            .Says(TextKeysHolder.LoadBackupModuleDescription),
        Pool(BackupItem.Template()));

    private static void Ask(Vector2 position, string textKey, Action accepted, Action? cancelled = null) =>
        Areas.Of<AcceptModule>().Open(position, new(TextLocalization.GetLocalization(textKey), accepted, cancelled));

    private List<string> ReadNames()
    {
        try
        {
            unreadable = false;
            return AppBackupSerialization.LoadBackups();
        }
        catch (Exception cause) when (AtomicFile.IsRefusal(cause))
        {
            // An empty list lets UpdateContent hide the rows as for an empty folder. An exception
            // that IsRefusal does not accept goes on to the caller.
            unreadable = true;
            Platform.Current.Log.Error($"The backups could not be listed: {cause.Message}");
            return [];
        }
    }

    private void UpdateContent()
    {
        var names = ReadNames();
        while (items.Count < names.Count)
        {
            // The count before the addition is the new row's index, which fixes its place for
            // good; later updates change what it shows, not where it stands.
            var row = Root[Part.Pool][BackupItem.Day].CopyTo(scrollView.Content).FromTop(RowY(items.Count));
            items.Add(new(row, AskToLoad, AskToRemove));
        }

        foreach (var (index, item) in items.Index())
        {
            item.Node.Active = index < names.Count;
            if (index < names.Count)
                item.Show(names[index], last: index == names.Count - 1);
        }

        // With three names the last centre lies at 2.5 row heights, and BelowLastRow is added to
        // that. No names give exactly 0, which OnOpening tests for.
        scrollView.Content.Height = names.Count == 0 ? 0 : RowY(names.Count - 1) + BelowLastRow;
        scrollView.ScrollTo(0);

        static float RowY(int index) => BackupItem.Height * (index + 0.5f);
    }

    private void AskToLoad(Vector2 position, string fileName) =>
        Ask(position, TextKeysHolder.LoadBackupAcceptTitle, () => AcceptLoad(position, fileName), Close);

    private void AskToRemove(Vector2 position, string fileName) =>
        Ask(position, TextKeysHolder.RemoveBackupAcceptTitle, () => AcceptRemove(position, fileName));

    private void AcceptLoad(Vector2 position, string fileName)
    {
        string path = AppBackupSerialization.GetPathToFile(fileName);
        AppData.LoadNewDataInBackground(path, refusal =>
        {
            if (refusal is null)
                DataRefresh.Announce();
            else
                Session.ShowFailure(position, new(false, WhyNotLoaded(refusal, fileName, path)));
        });
    }

    // What the user can do about it: the file itself is not a backup that loads, or something stands in its way.
    private static string WhyNotLoaded(Exception refusal, string fileName, string path)
    {
        if (refusal is InvalidDataException)
            return TextLocalization.GetLocalization(TextKeysHolder.LoadBackupDamaged);
        // The shift by 20 bits divides by 1,048,576 and drops the remainder, so a limit of
        // 5,000,000 would be shown as 4.
        if (PathFaultException.In(refusal) is { Fault: PathFault.TooLong })
            return LocalizationManager.Format(TextKeysHolder.LoadBackupTooLong, PlainFile.MaxLength >> 20);
        return TipSession.FileInTheWay(refusal, fileName, path) is { } inTheWay
            ? $"{inTheWay}\n\n{TextLocalization.GetLocalization(TextKeysHolder.DataUnchanged)}"
            : TextLocalization.GetLocalization(TextKeysHolder.LoadBackupFailed);
    }

    private void AcceptRemove(Vector2 position, string fileName)
    {
        try
        {
            AppBackupSerialization.RemoveFile(fileName);
            // Sent after RemoveFile has returned, so a refused removal leaves the rows untouched.
            // The constructor tied this message to UpdateContent, which reads the folder afresh.
            MainMessenger.SendMessage(AppMessagesConst.UpdateLoadBackupContent);
        }
        catch (Exception cause) when (AtomicFile.IsRefusal(cause))
        {
            Platform.Current.Log.Error($"{fileName} could not be removed: {cause.Message}");
            Session.ShowFailure(position, CreateBackupResultSession.Failed(TextKeysHolder.RemoveBackupFailed));
        }
    }
}
