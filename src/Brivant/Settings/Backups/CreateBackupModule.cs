using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Settings;

/// <param name="UpdateAction">Hears how the writing went. It does not run when the dialog is cancelled.</param>
public sealed record CreateBackupSession(Action<CreateBackupResultSession> UpdateAction);

/// <summary>Asks for a name, and writes a backup under it. A name that no file can have is refused and kept.</summary>
public sealed class CreateBackupModule : PopUpModule<CreateBackupSession>
{
    private readonly VInputField inputField;
    private readonly ConfirmButton accept;

    public CreateBackupModule()
        : base(Template, PopUpKind.CreateBackup)
    {
        inputField = UseNameInput();
        TextLocalization.RemoveLocalization(inputField.Node[Part.Placeholder].Reads(BackupName.Default).Label);
        accept = new ConfirmButton(Root[Part.Accept], AppSyncAnchors.CreateBackupModule, StartApply, IsNameSound);
        inputField.Confirm = accept.Press;
    }

    private Label Description => Root[Part.Description].Label;

    protected override bool CanClose => !accept.Started;

    protected override void OnOpening()
    {
        inputField.Text = BackupName.Default;
        TextLocalization.AddLocalization(Description, TextKeysHolder.CreateBackupModuleDescription);
        accept.Reset();
    }

    private static Node Template() => PopUpPanel("Create Backup Module", width: 640, height: 570,
        TitleBand(TextKeysHolder.CreateBackupModuleTitle),
        Paragraph(Part.Description, TextStyle.Detail, ColorTheme.CreateFlowAreaTypeDescription, lines: 3).Across(50).FromTop(186)
            .Says(TextKeysHolder.CreateBackupModuleDescription),
        NamePlate().FromTop(300),
        RingButton(Part.Accept, MaterialIconKind.ContentSave).ReadAs(TextKeysHolder.SpeechSave).FromBottom(112));

    private bool IsNameSound()
    {
        if (BackupName.Refusal(inputField.Text) is not { } reason)
            return true;

        TextLocalization.RemoveLocalization(Description);
        Description.Text = TextLocalizationColorize.ColorizeFilter(
            $"<color=#>{TextLocalization.GetLocalization(reason)}</color>", ColorTheme.SecondaryColorP1);
        return false;
    }

    private void StartApply()
    {
        Dismiss();

        // Sound when the ring started, but it may have been edited while the ring ran.
        if (BackupName.FromTyped(inputField.Text) is { } fileName)
            AppBackupSerialization.CreateFileInBackground(fileName, Tell);
        else
            Tell(() => throw new IOException($"\"{inputField.Text}\" is no plain file name."));
    }

    private void Tell(Func<string> written) => Session.UpdateAction(CreateBackupResultSession.OfWriting(written));
}
