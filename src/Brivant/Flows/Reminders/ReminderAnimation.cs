/*
 * Moves a reminder row between its on and off looks. DayView calls SetImmediately when it fills a
 * row, Switch when the user toggles the day, and ShowNewTime after a picked time has been written
 * into the label. The syncs for colour, opacity and scale share the state 1 for on and 0 for off,
 * and are attached to the anchor key that DayView passes in.
 */
using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Flows.DayView;

namespace Brivant.Flows;

/// <summary>The look of a <see cref="DayView"/>: a day that is on has a coloured name, a ticked disc and its time.</summary>
internal sealed class ReminderAnimation(Node row, int anchorKey)
{
    private const float AnimationSpeed = 0.2f;
    private const float TimeInSpeed = 0.14f;
    private const float NewTimeSpeed = 0.04f;
    private const float NewTimeAlpha = 0.5f;
    private const float ScaleBeforeOn = 1.5f;
    private const float ScaleAfterOff = 0.5f;

    /// <summary>
    /// The path must match the nesting in DayView.Template, which puts the DoneClip player on this
    /// node.
    /// </summary>
    private readonly ClipPlayer doneAnimation = row[Button][Active][Done].Component<ClipPlayer>();
    private readonly UIAlphaSync activeAlpha = new UIAlphaSync(AnimationSpeed, row[Button][Active]).Attach(anchorKey);
    private readonly UIAlphaSync timeAlpha = new UIAlphaSync(AnimationSpeed, row[TimeText]).Attach(anchorKey);
    private readonly RectTransformSync activeSync = new RectTransformSync(row[Button][Active], speed: 0.3f).Attach(anchorKey);

    private readonly UIColorSync dayColor = new ThemeColorSync(AnimationSpeed)
        .Blend(row[DayText], ColorTheme.RemindersModuleDays, ColorTheme.SecondaryColorP1).Attach(anchorKey);

    public static ClipPlayer DoneClip() =>
        new(new Clip("Tick", Frames: 16, new("", Channel.Scale, 0.3f, 1.2f, 1), new("", Channel.Rotation, 40, -6, 0)));

    public void SetImmediately(bool on)
    {
        float state = on ? 1 : 0;
        dayColor.SetColor(state);
        activeAlpha.SetAlpha(state);
        timeAlpha.SetAlpha(state);
        // 1 is the resting end of the scale for both states, because an off disc is hidden by its
        // opacity and not by its size.
        activeSync.SetT(1);
    }

    public void Switch(bool on)
    {
        float state = on ? 1 : 0;
        dayColor.SetTargetByDynamic(state);
        activeAlpha.SetAlphaByDynamic(state);
        timeAlpha.SetAlphaByDynamic(state, on ? TimeInSpeed : AnimationSpeed);
        // Switching on runs from 0 to 1, so the target is where the disc starts, at 1.5. Switching
        // off runs from 1 to 0, so it is where the disc ends, at 0.5. It has to be set before Run.
        activeSync.TargetScale = on ? ScaleBeforeOn : ScaleAfterOff;
        activeSync.Run(1 - state, state);
        if (on)
            doneAnimation.Play();
    }

    /// <summary>
    /// The day is already on, so only the time dips to half opacity and returns slowly to mark the
    /// change.
    /// </summary>
    public void ShowNewTime() => timeAlpha.Run(NewTimeAlpha, 1, NewTimeSpeed);
}
