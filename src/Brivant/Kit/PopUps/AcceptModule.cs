using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Kit;

/// <param name="Title">The question, in the current language.</param>
/// <param name="CloseAction">Runs when the dialog is closed without a yes.</param>
public sealed record AcceptSession(string Title, Action AcceptAction, Action? CloseAction = null);

/// <summary>The confirm dialog. It answers at once, while it is still closing.</summary>
public sealed class AcceptModule : PopUpModule<AcceptSession>
{
    // Its button may come up right under the pointer, where the second half of a double click must not count as a yes.
    private const int DoubleClickFrames = 24;

    private readonly FrameCountdown doubleClick = new();
    private readonly ConfirmButton accept;

    public AcceptModule()
        : base(Template, PopUpKind.Accept) =>
        accept = new ConfirmButton(Root[Part.Accept], AppSyncAnchors.AcceptModule, ApplyAction, () => !doubleClick.IsRunning);

    protected override bool CanClose => !accept.Started;

    protected override void OnOpening()
    {
        Title.Text = Session.Title;
        accept.Reset();
        doubleClick.Run(DoubleClickFrames, () => { });
    }

    protected override void OnCancelled() => Session.CloseAction?.Invoke();

    private static Node Template() => PopUpPanel("Accept Module", width: 580, height: 350,
        TitleBand(),
        RingButton(Part.Accept, MaterialIconKind.Check).FromBottom(120));

    private void ApplyAction()
    {
        Dismiss();
        Session.AcceptAction();
    }
}
