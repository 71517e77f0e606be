/*
 * Lets the user set a time of day on wheels for hours, minutes and, on the twelve-hour clock, the
 * part of the day. OnOpening turns the session's time into wheel lines through TimeLines, and
 * OnClosed turns the centred lines back into a time, keeps it in LastConstructedTime and hands it
 * to the session's action. The reminder rows read LastConstructedTime as the time for a day that
 * is switched on without one of its own, and RemindersModule resets it for each session.
 */
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Kit.Pieces;

namespace Brivant.Flows;

/// <param name="VellTime">The time to start on.</param>
/// <param name="ClosedAction">Gets the time that the user left the wheels on, however the pop-up was closed.</param>
public sealed record TrackTimeSession(VellTime VellTime, Action<VellTime> ClosedAction);

/// <summary>The pop-up in which a time of day is chosen, on the clock that the settings name. It has no cancel.</summary>
public sealed class ModuleTrackTime : PopUpModule<TrackTimeSession>
{
    private const string Wheels = "Wheels", Colon = "Colon";
    private const string DayPart = "DayPart", HoursPart = "HoursPart", MinutesPart = "MinutesPart";

    private readonly Node wheels;
    private readonly TrackScroll dayPart;
    private readonly TrackScroll hours;
    private readonly TrackScroll minutes;
    /// <summary>
    /// The clock read at opening. Layout, lines and the time built at closing all depend on it, so
    /// it must stay the same while the pop-up is open.
    /// </summary>
    private bool english;

    public ModuleTrackTime()
        : base(Template, PopUpKind.TimePicker)
    {
        wheels = Root[Wheels];
        dayPart = TrackItem(wheels[DayPart], TextKeysHolder.SpeechDayPart);
        hours = TrackItem(wheels[HoursPart], TextKeysHolder.UnitsHoursFull);
        minutes = TrackItem(wheels[MinutesPart], TextKeysHolder.UnitsMinutesFull);
        foreach (var wheel in (ReadOnlySpan<string>)[DayPart, HoursPart, MinutesPart])
            CloseWhenPressedByKey(wheels[wheel]);
    }

    /// <summary>The time that was picked last, unless another has been put here since.</summary>
    public VellTime? LastConstructedTime { get; set; }

    protected override void OnOpening()
    {
        // Must come before the layout and the wheels, which use the field.
        english = AppCurrentSettings.EnglishFormat;
        VisualByTimeMode();
        var (hour, minute, am) = Session.VellTime.GetTime(english);
        // This wheel is set on the 24-hour clock too, although it is hidden there, because
        // ConstructTime reads it in both modes.
        dayPart.SetScrollToDefault(TimeLines.DayPart, am ? TimeLines.AmLine : TimeLines.PmLine);
        hours.SetScrollToDefault(TimeLines.Hours(english), TimeLines.GetPositionByHour(hour, english));
        minutes.SetScrollToDefault(TimeLines.Minutes, TimeLines.GetPositionByMinutes(minute));
    }

    protected override void OnClosed()
    {
        var time = ConstructTime();
        // Kept before the action runs, so the action already finds the new time here.
        LastConstructedTime = time;
        Session.ClosedAction(time);
    }

    private static Node Template() => PopUpPanel("TrackTime Module", width: 580, height: 630,
        TitleBand(TextKeysHolder.ReminderTime),
        Group(Wheels,
            WheelPieces.CenterPlate(width: 480),
            Label(Colon, new TextStyle(TimeLines.DigitsSize).Medium, ColorTheme.TrackFlowItems).Wide(40).Up(9.4f).Reads(":"),
            TouchArea(DayPart).Wide(100).At(153, 0),
            TouchArea(HoursPart),
            TouchArea(MinutesPart)).Between(Measures.TitleBand, 0).Masked());

    private static TrackScroll TrackItem(Node wheel, string nameKey)
    {
        // The name is passed as a function, so its text is looked up when it is asked for and not
        // fixed at construction.
        var scroll = new TrackScroll(wheel, wheel, WheelKind.Time, ColorTheme.TrackFlowItems, () => TextLocalization.GetLocalization(nameKey));
        wheel.OnWheelNotches(scroll.Turn);
        return scroll.Attach(AppSyncAnchors.TrackTimeModule);
    }

    /// <summary>
    /// With twelve hours the three wheels lie side by side: hours from -222 to -72, minutes from
    /// -68 to 102 and the day part from 103 to 203, with the colon at -67. With 24 hours two wheels
    /// of 200 meet at the colon in the middle.
    /// </summary>
    private void VisualByTimeMode()
    {
        wheels[DayPart].Active = english;
        wheels[HoursPart].Wide(english ? 150 : 200).X = english ? -147 : -100;
        wheels[MinutesPart].Wide(english ? 170 : 200).X = english ? 17 : 100;
        wheels[Colon].X = english ? -67 : 0;
    }

    private VellTime ConstructTime() => VellTime.SetTime(
        TimeLines.GetActualHour(hours.CenterOriginPosition, english), TimeLines.GetMinutes(minutes.CenterOriginPosition),
        am: dayPart.CenterOriginPosition == TimeLines.AmLine, english);
}
