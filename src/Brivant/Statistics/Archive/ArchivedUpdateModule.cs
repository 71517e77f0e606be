/*
 * Offers two confirm buttons for an archived flow and runs the actions of the session it was
 * opened with. Restoring runs its action directly, while removing opens the confirm dialog and
 * passes the action on to it. The buttons and the closing of the pop-up share one condition,
 * CanClose, so a button that has started holds back the rest.
 */
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Statistics;

/// <param name="AcceptAction">Restores the flow.</param>
/// <param name="RemoveAction">Runs only after a yes in the confirm dialog.</param>
internal sealed record UpdateSession(Action AcceptAction, Action RemoveAction);

/// <summary>The pop-up that restores or removes an archived flow. It answers at once, while it is still closing.</summary>
internal sealed class ArchivedUpdateModule : PopUpModule<UpdateSession>
{
    public const string Activate = "Activate", Remove = "Remove";

    private const float ButtonX = 135;

    private readonly ConfirmButton activate;
    private readonly ConfirmButton remove;

    public ArchivedUpdateModule()
        : base(Template, PopUpKind.ArchivedFlow)
    {
        // CanClose reads both buttons, and the second is still null while the first is made. The
        // lambda puts the question off until both exist.
        activate = new ConfirmButton(Root[Activate], AppSyncAnchors.ArchivedUpdateModule, ActivateAction, () => CanClose);
        remove = new ConfirmButton(Root[Remove], AppSyncAnchors.ArchivedUpdateModule, RemoveAccept, () => CanClose);
    }

    /// <summary>
    /// False as soon as either button has started, so the pop-up cannot be closed halfway through a
    /// confirmation.
    /// </summary>
    protected override bool CanClose => !activate.Started && !remove.Started;

    protected override void OnOpening()
    {
        // The pop-up is used again for each flow. A button still marked as started from the last
        // opening would keep CanClose false.
        activate.Reset();
        remove.Reset();
    }

    private static Node Template() => PopUpPanel("Archived Update Module", width: 580, height: 400,
        TitleBand(TextKeysHolder.Update),
        Named(RingButton(Activate, MaterialIconKind.Restore), TextKeysHolder.Todo, -ButtonX),
        Named(
            RingButton(Remove, MaterialIconKind.DeleteOutline,
                ColorTheme.UpdateArchivedFlowModuleRemoveCircle, ColorTheme.UpdateArchivedFlowModuleRemoveLoad),
            TextKeysHolder.Remove, ButtonX));

    // The name below the button takes a press as well.
    private static Node Named(Node button, string textKey, float x)
    {
        // Negative margins make the press area larger than the button: 50 further on each side and
        // 70 further down, toward the name.
        button[Part.Handle].Across(-50).Between(0, -70);
        return button.Holding(Label("Name", TextStyle.Body, ColorTheme.TipsText).Says(textKey).Across(-50).Down(104))
            .At(x, 0).FromBottom(176);
    }

    private void ActivateAction()
    {
        DismissToward(Vector2.Zero);
        // Runs after the dismissal has begun, so the session has to stay in place while the pop-up
        // closes. The restore may open a tip of its own.
        Session.AcceptAction();
    }

    private void RemoveAccept()
    {
        DismissToward(Vector2.Zero);
        // Hands over the action itself, so the dialog no longer needs this pop-up or its session.
        Areas.Of<AcceptModule>().Open(
            Vector2.Zero, new(TextLocalization.GetLocalization(TextKeysHolder.AcceptRemove), Session.RemoveAction));
    }
}
