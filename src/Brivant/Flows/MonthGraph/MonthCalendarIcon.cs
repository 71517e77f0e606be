/*
 * Tracks whether the month graph stands on today's month and offers the way back when it does not.
 * FlowStatistics reports the strip's step through StepUpdated, and calls Reset each time it shows
 * a flow. Both set onToday, which decides whether a touch counts. A touch only runs the action
 * given to the constructor; the icon goes dark when the strip reports that it has reached today's
 * month.
 */
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Flows;

/// <summary>The button beside the month graph. It lights up, and works, while the graph is away from today's month.</summary>
internal sealed class MonthCalendarIcon
{
    private const string Lit = "Lit";
    private const string CalendarDefault = "CalendarDefault";
    private const string CalendarFrom = "CalendarFrom";
    /// <summary>
    /// Played on leaving today's month: the lit disc grows from 0.6 past its full size to 1.1 and
    /// settles at 1. CalendarFrom is the way back, from 1 to 0.6 while it fades out.
    /// </summary>
    private const string CalendarTo = "CalendarTo";
    private const int ClipFrames = 16;
    private const float Small = 0.6f;

    private readonly ClipPlayer clips;
    private readonly MainButtonJob job;
    private readonly Action returnToToday;
    private bool onToday = true;

    public MonthCalendarIcon(Node icon, Action returnToToday)
    {
        this.returnToToday = returnToToday;
        clips = icon.Component<ClipPlayer>();
        job = new MainButtonJob(icon, Touched, icon[Part.Handle]);
        PageScroll.AddEventActions(icon[Part.Handle]);
    }

    // The plate hides a month's name as it slides past.
    public static Node Template(string name) => Group(name,
        Circle("Plate", 68, ColorTheme.WorkAreaBackground),
        Icon("Icon", MaterialIconKind.CalendarToday, 42, ColorTheme.SecondaryColorD2),
        Circle(Lit, 68, ColorTheme.SecondaryColor)
            .Holding(Icon("Icon", MaterialIconKind.CalendarToday, 38, ColorTheme.ImagesColor)),
        TouchArea(Part.Handle)).Sized(Measures.SmallestTouchArea).ReadAs(TextKeysHolder.SpeechThisMonth).With(new ClipPlayer(
            new Clip(CalendarDefault, 1, new(Lit, Channel.Opacity, 0), new(Lit, Channel.Scale, Small)),
            new Clip(CalendarFrom, ClipFrames, new(Lit, Channel.Opacity, 1, 0), new(Lit, Channel.Scale, 1, Small)),
            new Clip(CalendarTo, ClipFrames, new(Lit, Channel.Opacity, 0, 1, 1), new(Lit, Channel.Scale, Small, 1.1f, 1))));

    public void Reset()
    {
        // Set together with the one-frame clip, so a following report of today's month finds
        // nothing changed and starts no fade.
        onToday = true;
        clips.Play(CalendarDefault);
    }

    public void StepUpdated(bool onToday)
    {
        // A repeated report of the same state must not start the fade again.
        if (onToday == this.onToday)
            return;
        this.onToday = onToday;
        clips.CrossFade(onToday ? CalendarFrom : CalendarTo);
    }

    private void Touched()
    {
        // The touch area stays in place while the disc is dark, so the press is refused here.
        if (onToday)
            return;
        returnToToday();
        job.SimulateWave();
    }
}
