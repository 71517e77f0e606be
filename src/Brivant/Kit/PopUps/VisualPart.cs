/*
 * Moves a panel and its blackout between hidden and open. Open and Close set the targets; Update
 * then eases screenMarker towards 1 or 0 and reports the end through the callback, while two
 * attached syncs handle the panel's position, scale and alpha. Either call may come midway and
 * goes on from the present state.
 */
using Brivant.Toolkit;

namespace Brivant.Kit;

/// <summary>
/// The animation of every pop-up: its panel grows from the tapped point and fades in while the screen behind it dims.
/// </summary>
internal sealed class VisualPart : IBehaviorSync
{
    private const float FadeSpeedShare = 0.8f;
    private const float SnapShare = 0.1f;
    private const float Invisible = 0.01f;
    private const float InvisibleDistance = 0.1f;
    private const float RaisedY = 100;

    private readonly Node panel;
    private readonly PopUpKind kind;
    private readonly Action<bool> settled;
    private readonly ScreenBlackout screenBlackout;
    private readonly RectTransformSync rectTransformSync;
    private readonly UIAlphaSync uiSyncItem;
    private float screenMarker;
    private bool open;
    private bool moving;

    /// <param name="settled">Runs when the pop-up has finished opening (true) or closing (false).</param>
    public VisualPart(Node panel, PopUpKind kind, Action<bool> settled)
    {
        (this.panel, this.kind, this.settled) = (panel, kind, settled);
        screenBlackout = new ScreenBlackout($"{panel.Name} Blackout", MainCanvas.PopUps, kind.BlackoutMessage);
        MainCanvas.PopUps.Add(panel.At(0, kind.Y).Inactive());
        if (kind.Anchor is { } anchor)
            SyncWithBehaviour.Instance.AddAnchor(panel, anchor);

        this.Attach();
        rectTransformSync = new RectTransformSync(panel, kind.Speed) { TargetScale = 0 }.Attach();
        uiSyncItem = new UIAlphaSync(kind.Speed * FadeSpeedShare, panel).Attach();
        rectTransformSync.SetT(0);
        uiSyncItem.SetAlpha(0);
    }

    /// <summary>The open panel glides up while its text field is edited.</summary>
    public bool Raised { get; set; }

    public void Open(Vector2 startPosition)
    {
        (open, moving, Raised) = (true, true, false);
        // The blackout goes first, so that the panel ends up in front of it.
        screenBlackout.Node.BringToFront();
        panel.BringToFront();
        panel.Interactive = true;
        rectTransformSync.RestPosition = new(0, kind.Y);
        rectTransformSync.TargetPosition = startPosition;
        // Starts from the present progress, so that a panel reopened while closing does not begin
        // again from nothing.
        rectTransformSync.Run(rectTransformSync.LocalT, 1);
        uiSyncItem.SetAlphaByDynamic(1);
        // Show deactivates the panel at 0.01 or less, so a fresh opening starts at 0.02 to be
        // active at once.
        Show(Math.Max(screenMarker, 2 * Invisible));
    }

    /// <summary>
    /// Lasts for one closing, as Open sets the position again.
    /// </summary>
    public void ShrinkToward(Vector2 position) => rectTransformSync.TargetPosition = position;

    public void Close()
    {
        (open, moving) = (false, true);
        panel.Interactive = false;
        rectTransformSync.SetTByDynamic(0);
        uiSyncItem.SetAlphaByDynamic(0);
    }

    public int? FramesUntilDue =>
        moving || open && rectTransformSync.RestPosition.Y != (Raised ? RaisedY : kind.Y) ? 0 : null;

    public void Update()
    {
        if (open)
            Glide();
        if (!moving)
            return;

        float target = open ? 1 : 0;
        // The rest of the way is skipped once it is under a tenth of the speed. At speed 0.27 that
        // is 0.027: an opening from 0.02 takes 12 eased steps, and the 13th update sets 1 and
        // settles.
        moving = Math.Abs(target - screenMarker) >= kind.Speed * SnapShare;
        Show(moving ? float.Lerp(screenMarker, target, kind.Speed) : target);
        // Comes after Show, so that the panel is already inactive when a closing is reported.
        if (!moving)
            settled(open);
    }

    private void Show(float marker)
    {
        screenMarker = marker;
        screenBlackout.SetState(marker);
        panel.Active = marker > Invisible;
    }

    // Not under a pressed pointer: the press that ends the editing may be on a button of the panel.
    private void Glide()
    {
        float y = rectTransformSync.RestPosition.Y, target = Raised ? RaisedY : kind.Y;
        if (y == target || InputVS.Touching)
            return;

        // The snap makes y exactly the target, which ends the gliding; easing alone would only
        // creep nearer. From -100 to 100 at 0.27, the first step reaches -46.
        float next = Math.Abs(target - y) < InvisibleDistance ? target : float.Lerp(y, target, kind.Speed);
        rectTransformSync.RestPosition = new(0, next);
        rectTransformSync.SetTByDynamic(1);
    }
}
