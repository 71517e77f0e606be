using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static System.FormattableString;
using static Brivant.Kit.Pieces;

namespace Brivant.Flows;

/// <summary>One day of the reminders editor. A press switches it; one on its time, while it is on, opens the picker.</summary>
internal sealed class DayView
{
    /// <summary>The parts of a row that its look changes.</summary>
    public const string DayText = "Day", TimeText = "Time", Button = "Button", Active = "Active", Done = "Done";

    public const float DayHeight = 117;

    private const string TimeHandle = "Time Handle";

    private const int Anchor = AppSyncAnchors.RemindersModule;
    private const int HoldVibration = 25;
    private const float TimeWidth = 170;

    private readonly Label dayText;
    private readonly Label timeInfo;
    private readonly Node timeHandle;
    private readonly ReminderAnimation reminderAnimation;

    // The time is this day's own: it came with the flow, or was picked for it.
    private bool tracked;

    public DayView(Node row)
    {
        (dayText, timeInfo) = (row[DayText].Label, row[TimeText].Label);
        reminderAnimation = new ReminderAnimation(row, Anchor);
        _ = new HandlePart(row[Part.Handle], Anchor, UpdateActivateState) { HeldAction = Vibrate };
        // A day turns its reminder on and off, as a switch does; the time beside it stays a button of its own.
        row[Part.Handle].AddComponent(new Accessible
        {
            Role = AccessibleRole.ToggleButton,
            States = _ => ActiveDay ? AccessibleStates.Checkable | AccessibleStates.Checked : AccessibleStates.Checkable,
        });
        timeHandle = row[TimeHandle];
        _ = new HandlePart(timeHandle, Anchor, TimeTouched) { HeldAction = Vibrate };
    }

    public DayOfWeek Day { get; private set; }

    public bool ActiveDay { get; private set; }

    public VellTime CurrentTime { get; private set; }

    private static ModuleTrackTime TimePicker => Areas.Of<ModuleTrackTime>();

    public static Node Template() => Row("Reminders Day View", DayHeight,
        Circle(Button, 58, ColorTheme.RemindersModuleButtonBackground).FromLeft(99).Holding(
            Circle(Active, 59, ColorTheme.SecondaryColor).Holding(
                Icon(Done, MaterialIconKind.Check, 38, ColorTheme.ImagesColor).With(ReminderAnimation.DoneClip()))),
        Label(DayText, TextStyle.Body).Left(160, Measures.SideMargin + TimeWidth),
        Label(TimeText, TextStyle.Strong, ColorTheme.SecondaryColorP1).Right(Measures.SideMargin, TimeWidth),
        TouchArea(Part.Handle),
        TouchArea(TimeHandle).Wide(TimeWidth + Measures.SideMargin).FromRight((TimeWidth + Measures.SideMargin) / 2));

    public void SetupState(DayOfWeek day, (bool On, VellTime Time) state)
    {
        (Day, ActiveDay, tracked) = (day, state.On, state.On);
        string name = TextHolderTime.DaysOfWeekFull(day);
        dayText.Text = day == AppCurrentSettings.DayOff
            ? LocalizationManager.Format(TextKeysHolder.DayOfRest, name)
            : name;
        UpdateNotificationText(state.Time);
        reminderAnimation.SetImmediately(state.On);
        ShowTimeToKeys();
    }

    private static void Vibrate() => Vibration.Vibrate(HoldVibration);

    private void UpdateActivateState()
    {
        ActiveDay = !ActiveDay;
        if (ActiveDay && !tracked && TimePicker.LastConstructedTime is { } time)
            UpdateNotificationText(time);
        reminderAnimation.Switch(ActiveDay);
        ShowTimeToKeys();
    }

    // The time shows only on a day that is on; on one that is off its place is empty, and a press there does what a press on
    // the day does, so Tab passes it by.
    private void ShowTimeToKeys() => timeHandle.Focusable = ActiveDay;

    private void TimeTouched()
    {
        if (ActiveDay)
            OpenTimeTracker();
        else
            UpdateActivateState();
    }

    private void OpenTimeTracker() =>
        TimePicker.Open(timeInfo.Node.CanvasPosition, new(CurrentTime, UpdateNotificationTextWithAnimation));

    private void UpdateNotificationTextWithAnimation(VellTime time)
    {
        tracked = true;
        UpdateNotificationText(time);
        reminderAnimation.ShowNewTime();
    }

    private void UpdateNotificationText(VellTime time)
    {
        CurrentTime = time;
        bool english = AppCurrentSettings.EnglishFormat;
        var (hour, minute, am) = time.GetTime(english);
        timeInfo.Text = Invariant($"{hour}:{minute:00}") + (english ? $" {AppTimeCustomization.DayPart(am)}" : "");
    }
}
