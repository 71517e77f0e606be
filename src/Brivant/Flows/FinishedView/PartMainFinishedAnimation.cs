/*
 * Plays the entrance and exit of the finished view's picture and texts. Show arms a frame counter
 * and makes the texts transparent, Update counts it down and starts one text every fifth frame,
 * and Hide stops the counter before fading everything out. The counter is the only state changed
 * here directly; the movement itself is left to the syncs.
 */
using Brivant.Kit;
using Brivant.Toolkit;

namespace Brivant.Flows;

/// <summary>Fades a picture in, and lets its texts drop into place one after another.</summary>
internal sealed class PartMainFinishedAnimation : IBehaviorSync
{
    private const int Anchor = AppSyncAnchors.FlowViewFinished;
    private const int OpenFrames = 16;
    private const int FramesBetweenTexts = 5;
    private const int Idle = -1;
    private const float TextDrop = 37;
    private const float TextSlideSpeed = 0.12f;
    private const float TextFadeSpeed = 0.0345f;
    private const float ImageFadeSpeed = 0.15f;
    private const float HideSpeed = 0.45f;

    private readonly UIAlphaSync imageAlphaSync;
    private readonly (RectTransformSync Slide, UIAlphaSync Fade)[] texts;
    private int openTimer = Idle;

    public PartMainFinishedAnimation(Node[] image, Node[] texts)
    {
        this.Attach(Anchor);
        imageAlphaSync = new UIAlphaSync(ImageFadeSpeed, image).Attach(Anchor);
        this.texts = Array.ConvertAll(texts, text => (
            new RectTransformSync(text, TextSlideSpeed) { TargetPosition = new(text.X, text.Y + TextDrop) }.Attach(Anchor),
            new UIAlphaSync(TextFadeSpeed, text).Attach(Anchor)));
    }

    public void Show()
    {
        openTimer = OpenFrames;
        imageAlphaSync.Run(0, 1, ImageFadeSpeed);
        foreach (var text in texts)
            text.Fade.SetAlpha(0);
    }

    public void Hide()
    {
        // A text whose turn is still to come would otherwise start fading in after the view was
        // hidden.
        openTimer = Idle;
        imageAlphaSync.SetAlphaByDynamic(0, HideSpeed);
        foreach (var text in texts)
            text.Fade.SetAlphaByDynamic(0, HideSpeed);
    }

    public int? FramesUntilDue => openTimer == Idle ? null : 0;

    public void Update()
    {
        if (openTimer == Idle)
            return;

        // The elapsed frames run from 0 to 16, and the last decrement lands on Idle. Turns fall at
        // 0, 5, 10 and 15, so at most four texts start.
        var (turn, sinceTurn) = Math.DivRem(OpenFrames - openTimer--, FramesBetweenTexts);
        if (sinceTurn > 0 || turn >= texts.Length)
            return;
        texts[turn].Slide.Run(0, 1);
        texts[turn].Fade.Run(0, 1, TextFadeSpeed);
    }
}
