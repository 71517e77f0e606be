using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Kit;

/// <param name="Title">The question, in the current language.</param>
/// <param name="CloseAction">Runs when the dialog is closed without a yes.</param>
public sealed record AcceptSession(string Title, Action AcceptAction, Action? CloseAction = null);

/// <summary>
/// The confirm dialog: ✕ beside ✓. What it asks undoes something, so it opens with the focus on ✕, and two quick presses of
/// Enter never say yes. It answers at once, while it is still closing.
/// </summary>
public sealed class AcceptModule : PopUpModule<AcceptSession>
{
    /// <summary>The button that says no.</summary>
    public const string Cancel = "Cancel";

    // Its button may come up right under the pointer, where the second half of a double click must not count as a yes.
    private const int DoubleClickFrames = 24;

    private const float ButtonX = 110;
    private const float ButtonsBottom = 120;
    private const float CancelIconSide = 56;

    private readonly FrameCountdown doubleClick = new();
    private readonly ConfirmButton accept;

    public AcceptModule()
        : base(Template, PopUpKind.Accept)
    {
        accept = new ConfirmButton(Root[Part.Accept], AppSyncAnchors.AcceptModule, ApplyAction, () => !doubleClick.IsRunning);
        _ = new MainButtonJob(Root[Cancel], Close, Root[Cancel][Part.Handle], AppSyncAnchors.AcceptModule);
    }

    protected override bool CanClose => !accept.Started;

    protected override Node FocusAtOpening => Root[Cancel][Part.Handle];

    protected override void OnOpening()
    {
        Title.Text = Session.Title;
        accept.Reset();
        doubleClick.Run(DoubleClickFrames, () => { });
    }

    protected override void OnCancelled() => Session.CloseAction?.Invoke();

    // No on the left and yes on the right, as the buttons of a desktop's dialogs stand. ✕ is the lesser action: a glyph alone.
    private static Node Template() => PopUpPanel("Accept Module", width: 580, height: 350,
        TitleBand(),
        Group(Cancel,
            Icon(Part.Icon, MaterialIconKind.Close, CancelIconSide, ColorTheme.SecondaryColor),
            TouchArea(Part.Handle)).Sized(RingButtonSide).At(-ButtonX, 0).FromBottom(ButtonsBottom)
            .ReadAs(TextKeysHolder.SpeechCancel),
        RingButton(Part.Accept, MaterialIconKind.Check).ReadAs(TextKeysHolder.SpeechConfirm).At(ButtonX, 0).FromBottom(ButtonsBottom));

    private void ApplyAction()
    {
        Dismiss();
        Session.AcceptAction();
    }
}
