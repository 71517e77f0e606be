/*
 * Runs the tutorial overlay: a pager of steps, dots, a skip button and a timer that turns the
 * steps. Show resets these parts together and puts CloseTouched on the back stack. From then on
 * the pager reports each step it rests on to Rested, which moves the dots and decides whether the
 * skip button is there. Both ways out end in SkipTouched, which fades everything and takes the
 * back action off again.
 */
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;

namespace Brivant.Settings;

/// <summary>Four steps that are swiped, or turn by themselves after a pause. It opens with the app until first left.</summary>
public sealed class Tutorial
{
    private const int Anchor = AppSyncAnchors.TutorialArea;
    private const int LastStep = TutorialTemplates.StepsCount - 1;
    private const float SkipFadeSpeed = 0.1f;
    private const float ClosingSpeed = 0.3429f;

    private readonly Overlay overlay;
    private readonly MainButtonJob skipButton;
    private readonly UIAlphaSync skipAlpha;
    private readonly UIAlphaSync stepsAlpha;
    private readonly MainStats<TutorialStepsView> mainStats;
    private readonly NavigationPointsElement dots;
    private readonly TutorialAutoSwipe autoSwipe;
    /// <summary>
    /// Counts from 0 and is the last step that the pager rested on, so it lags behind a swipe that
    /// is still moving.
    /// </summary>
    private int currentStep;

    public Tutorial()
    {
        var root = MainCanvas.Tutorial.Add(SceneResources.Get(TutorialTemplates.Tutorial));
        var (strip, skip, background) =
            (root[TutorialTemplates.TutorialGraphic], root[TutorialTemplates.Skip], root[TutorialTemplates.Background]);
        overlay = new Overlay(root, background, Anchor);
        skipButton = new MainButtonJob(skip, SkipTouched, skip[Part.Handle], Anchor);
        skipAlpha = new UIAlphaSync(SkipFadeSpeed, skip).Attach(Anchor);
        stepsAlpha = new UIAlphaSync(Overlay.AnimationSpeed, strip).Attach(Anchor);
        dots = new(background[TutorialTemplates.Dots], Anchor, ColorTheme.SecondaryColor, ColorTheme.SecondaryColorD3);
        var pager = new Pager(TutorialTemplates.StepsCount, Rested);
        mainStats = new(strip, pager, view => new(view, CloseTouched), ScrollProperties.Pages, Anchor);
        autoSwipe = new TutorialAutoSwipe(NextSwipeByTimer).Attach(Anchor);

        // On the back stack like any other opening: its last step says that Escape takes you back, and with nothing to
        // close, Escape would hide the window.
        if (TutorialInfo.OpenImmediately)
            Show(immediately: true);
    }

    public bool IsOpen => overlay.Opened;

    public void Open() => Show(immediately: false);

    private void Show(bool immediately)
    {
        overlay.Open(immediately);
        mainStats.ShowStep(currentStep = 0);
        dots.SetAnchorImmediately(0);
        // An immediate opening runs from 1 to 1, so nothing fades in; otherwise the run goes from
        // 0 to 1.
        stepsAlpha.Run(immediately ? 1 : 0, 1, Overlay.AnimationSpeed);
        skipAlpha.Run(immediately ? 1 : 0, 1, Overlay.AnimationSpeed);
        // The last session may have ended on the last step, where the button was deactivated.
        skipButton.Reactivate();
        autoSwipe.Restart();
        ActionsQueue.Instance.AddAction(CloseTouched);
    }

    private void SkipTouched()
    {
        if (!IsOpen)
            return;
        overlay.Close();
        stepsAlpha.SetAlphaByDynamic(0, ClosingSpeed);
        skipAlpha.SetAlphaByDynamic(0, ClosingSpeed);
        // Has to name the same method that Show added, or the closed tutorial would keep its entry
        // on the back stack.
        ActionsQueue.Instance.RemoveAction(CloseTouched);
        TutorialInfo.SkipTutorial();
    }

    /// <summary>
    /// Serves both Escape and the button of the last step. It applies the tutorial first and then
    /// closes by the same path as a skip.
    /// </summary>
    private void CloseTouched()
    {
        if (!IsOpen)
            return;
        TutorialInfo.ApplyTutorial();
        SkipTouched();
    }

    private void Rested(int step)
    {
        // A step that comes to rest after closing would otherwise fade the skip button in again.
        if (!IsOpen)
            return;
        dots.SetAnchorDynamic(step);
        SetupSkipView(step);
    }

    private void SetupSkipView(int step)
    {
        currentStep = step;
        skipAlpha.SetAlphaByDynamic(step == LastStep ? 0 : 1, SkipFadeSpeed);
        if (step == LastStep)
            skipButton.Deactivate();
        else
            skipButton.Reactivate();
    }

    private void NextSwipeByTimer()
    {
        // With four steps this turns 0, 1 and 2. On step 3 the timer goes on counting but turns
        // nothing.
        if (currentStep < LastStep)
            mainStats.ScrollBySteps(1);
    }
}
