
namespace Brivant.Data;

/// <summary>
/// The two counters that decide how long the tutorial and the about page offer themselves. They only fall, and never rest on 0,
/// which is what a missing setting reads as.
/// </summary>
public static class TutorialInfo
{
    private const int Skipped = 1;
    private const int Applied = 2;

    /// <summary>The tutorial has never been skipped or finished.</summary>
    public static bool OpenImmediately => AppCurrentSettings.TutorialCounter >= AppCurrentSettings.TutorialCounterOnStart;

    /// <summary>The about page should open by itself with the day markers.</summary>
    public static bool AutoCalendarTip => AppCurrentSettings.AboutCalendarCounter > 0;

    /// <summary>Whether the side menu offers the tutorial. To be asked once a run: asking counts the run.</summary>
    public static bool ShowInMenu()
    {
        bool shown = AppCurrentSettings.TutorialCounter >= 0;
        if (shown && !OpenImmediately)
            TutorialCounterIncrease(1);
        return shown;
    }

    public static void SkipTutorial() => TutorialCounterIncrease(Skipped);

    public static void ApplyTutorial() => TutorialCounterIncrease(Applied);

    public static void SkipCalendar() => CalendarCounterIncrease(Skipped);

    public static void ApplyCalendar() => CalendarCounterIncrease(Applied);

    private static void TutorialCounterIncrease(int uses) =>
        AppCurrentSettings.TutorialCounter = Lowered(AppCurrentSettings.TutorialCounter, uses);

    private static void CalendarCounterIncrease(int uses) =>
        AppCurrentSettings.AboutCalendarCounter = Lowered(AppCurrentSettings.AboutCalendarCounter, uses);

    private static int Lowered(int counter, int uses) => counter == uses ? -1 : counter - uses;
}
