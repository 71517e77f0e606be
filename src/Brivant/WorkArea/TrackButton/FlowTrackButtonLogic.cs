/*
 * Fades and slides the parts of one track button between rest, tracking and moving.
 * FlowTrackButton calls Normalize to jump to rest for a flow's day, SetTrackMode or SetMoveMode to
 * show a temporary icon, and FinishTrackMode or SetDefaultMode to return. They share the tracked
 * flag, which decides whether rest means the done mark or the plus, so it must be current before a
 * return starts.
 */
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Work;

/// <summary>The looks of a track button: a plus or a done mark at rest, and other icons for tracking and moving.</summary>
internal sealed class FlowTrackButtonLogic
{
    public const string ButtonName = "Flow Track";

    private const string Face = "Face", PlusIcon = "Default", MoveIcon = "Move", TrackIcon = "Track", DoneCircle = "Done";
    private const float Diameter = 74;
    private const float IconSide = 42;
    /// <summary>
    /// Far enough to clear the round mask: the face's radius is 36 and half the icon is 21, so the
    /// plus is out of sight beyond 57.
    /// </summary>
    private const float SlideDistance = 70;
    private const float SlideSpeed = 0.2f;
    private const float DoneOutSpeed = 0.2f;
    private const float FadeSpeed = 0.15f;
    private const float TemporaryInSpeed = 0.05f;
    private const float TemporaryOutSpeed = 0.25f;

    /// <summary>
    /// Both tracks overshoot and then end on scale 1 and rotation 0, so the check mark comes to
    /// rest upright and at full size.
    /// </summary>
    private static readonly Clip DoneClip = new("Done", Frames: 18,
        new Track(Part.Icon, Channel.Scale, 0.2f, 1.3f, 1),
        new Track(Part.Icon, Channel.Rotation, -40, 8, 0));

    private readonly RectTransformSync syncPositionTrack;
    private readonly UIAlphaSync syncAlphaMove;
    private readonly UIAlphaSync syncAlphaTrack;
    private readonly UIAlphaSync syncAlphaDone;
    private readonly UIAlphaSync syncAlphaValue;
    private readonly ClipPlayer doneAnimation;
    private bool tracked;

    /// <param name="value">The day's value beside the button, which comes and goes with the done mark.</param>
    public FlowTrackButtonLogic(Node button, Node value)
    {
        syncPositionTrack = new RectTransformSync(button[Face][PlusIcon], SlideSpeed).Attach(AppSyncAnchors.WorkAreaYear);
        (syncAlphaMove, syncAlphaTrack) = (Fade(button[MoveIcon]), Fade(button[TrackIcon]));
        (syncAlphaDone, syncAlphaValue) = (Fade(button[DoneCircle]), Fade(value));
        doneAnimation = button[DoneCircle].Component<ClipPlayer>();

        static UIAlphaSync Fade(Node node) => new UIAlphaSync(FadeSpeed, node).Attach(AppSyncAnchors.WorkAreaYear);
    }

    public static Node Template() => Group(ButtonName,
        Circle(Face, Diameter - 2, ColorTheme.SecondaryColorD4).Masked().Holding(
            Icon(PlusIcon, MaterialIconKind.Plus, IconSide, ColorTheme.SecondaryColor)),
        Ring("Outline", Diameter, thickness: 2.5f, ColorTheme.SecondaryColor),
        Icon(MoveIcon, MaterialIconKind.UnfoldMoreHorizontal, IconSide, ColorTheme.SecondaryColor),
        Icon(TrackIcon, MaterialIconKind.Pencil, 36, ColorTheme.SecondaryColor),
        Circle(DoneCircle, Diameter + 1, ColorTheme.SecondaryColor).With(new ClipPlayer(DoneClip)).Holding(
            Icon(Part.Icon, MaterialIconKind.Check, IconSide, ColorTheme.ImagesColor))).Sized(Diameter);

    /// <summary>Jumps to the look at rest.</summary>
    public void Normalize(bool dayTracked)
    {
        tracked = dayTracked;
        syncAlphaMove.SetAlpha(0);
        syncAlphaTrack.SetAlpha(0);
        syncAlphaValue.SetAlpha(1);
        syncAlphaDone.SetAlpha(tracked ? 1 : 0);
        // T runs from 0, where the plus is at the target offset and hidden, to 1, where it is in
        // the centre.
        syncPositionTrack.TargetPosition = new(SlideDistance, 0);
        syncPositionTrack.SetT(tracked ? 0 : 1);
    }

    public void SetTrackMode() => SetCustomMode(syncAlphaTrack);

    public void SetMoveMode() => SetCustomMode(syncAlphaMove);

    public void FinishTrackMode(bool dayTracked)
    {
        // Set first, because SetDefaultMode reads it. The animation is played only here, so the
        // end of a move does not replay it.
        tracked = dayTracked;
        SetDefaultMode();
        if (tracked)
            doneAnimation.Play();
    }

    public void SetDefaultMode()
    {
        // Both temporary icons fade out, since no field records which one was shown.
        syncAlphaMove.SetAlphaByDynamic(0, TemporaryOutSpeed);
        syncAlphaTrack.SetAlphaByDynamic(0, TemporaryOutSpeed);
        syncAlphaValue.SetAlphaByDynamic(1);
        syncAlphaDone.SetAlphaByDynamic(tracked ? 1 : 0, FadeSpeed);
        // On an untracked day the plus left to the right, at 70, and comes back in from the left,
        // at -70. On a tracked day it stays out on the right.
        syncPositionTrack.TargetPosition = new(tracked ? SlideDistance : -SlideDistance, 0);
        syncPositionTrack.SetTByDynamic(tracked ? 0 : 1);
    }

    private void SetCustomMode(UIAlphaSync temporaryLook)
    {
        temporaryLook.SetAlphaByDynamic(1, TemporaryInSpeed);
        syncAlphaDone.SetAlphaByDynamic(0, DoneOutSpeed);
        // A tracked day's value goes with the done mark, while an untracked symbol flow's arrow
        // stays.
        syncAlphaValue.SetAlphaByDynamic(tracked ? 0 : 1);
        syncPositionTrack.TargetPosition = new(SlideDistance, 0);
        syncPositionTrack.SetTByDynamic(0);
    }
}
