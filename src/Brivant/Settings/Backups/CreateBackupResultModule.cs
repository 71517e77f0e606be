using Brivant.Assets;
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Settings;

/// <param name="Description">What happened, in the current language.</param>
public sealed record CreateBackupResultSession(bool Created, string Description)
{
    public static CreateBackupResultSession Failed(string textKey) => new(false, TextLocalization.GetLocalization(textKey));

    /// <summary>Writes a file and tells how that went. The cause of a failure is logged.</summary>
    /// <param name="write">Answers the path of the file that it wrote.</param>
    public static CreateBackupResultSession OfWriting(Func<string> write)
    {
        try
        {
            var file = new FileInfo(write());
            return new(true, LocalizationManager.Format(
                TextKeysHolder.CreateBackupResultSuccess, Markup.Escape(file.Name), Markup.Escape(file.DirectoryName!)));
        }
        catch (Exception cause) when (AtomicFile.IsRefusal(cause))
        {
            Platform.Current.Log.Error(cause.Message);
            return cause is FileNotSavedException failure
                ? new(false, TipSession.FileNotSaved(Path.GetFileName(failure.FilePath), failure.Folder, failure))
                : Failed(TextKeysHolder.CreateBackupResultFailed);
        }
    }
}

/// <summary>Tells where a backup or an export was saved, or that something could not be done with a file.</summary>
public sealed class CreateBackupResultModule : PopUpModule<CreateBackupResultSession>
{
    private static readonly Look Success = new(MaterialIconKind.Check, HeightWithoutText: 277, TextTop: 58, ButtonBottom: 112);
    private static readonly Look Failure = new(MaterialIconKind.Close, HeightWithoutText: 207, TextTop: 38, ButtonBottom: 86);

    private readonly ConfirmButton accept;

    public CreateBackupResultModule()
        : base(Template, PopUpKind.BackupResult) =>
        accept = new ConfirmButton(Root[Part.Accept], AppSyncAnchors.CreateBackupResultModule, Dismiss);

    protected override bool CanClose => !accept.Started;

    protected override void OnOpening()
    {
        var look = Session.Created ? Success : Failure;
        var description = Root[Part.Description].Reads(Session.Description).Hanging(look.TextTop);
        description.Height = description.Label.PreferredHeight;
        Root.Height = look.HeightWithoutText + description.Height;
        Root[Part.Accept].FromBottom(look.ButtonBottom)[Part.Icon].Image.Sprite = Icons.Of(look.Icon);
        accept.Reset();
    }

    // It shows no title: what it says is its whole message.
    protected override string? SpokenName => Root[Part.Description].Label.ShownText;

    private static Node Template() => PopUpPanel("Create Backup Result Module", width: 600, height: 0,
        Paragraph(Part.Description, new TextStyle(29), ColorTheme.TipsText, lines: 1).Across(50),
        RingButton(Part.Accept, MaterialIconKind.Check).ReadAs(TextKeysHolder.SpeechConfirm));

    private sealed record Look(MaterialIconKind Icon, float HeightWithoutText, float TextTop, float ButtonBottom);
}
