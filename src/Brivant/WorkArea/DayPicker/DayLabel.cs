using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;

namespace Brivant.Work;

/// <summary>
/// Names the day of a calendar: "Today", "Yesterday" or "5 Oct". By itself it follows that day and the language, and fades in
/// when another day was picked.
/// </summary>
internal sealed class DayLabel
{
    private const float FadeSpeed = 0.05f;
    private const float StartAlpha = 0.3f;

    private readonly Label label;
    private readonly Calendar calendar;

    public DayLabel(Node label, Calendar calendar, int? anchorKey = null)
    {
        (this.label, this.calendar) = (label.Label, calendar);
        calendar.ShowsDayIn(this.label);
        var calendarDaySync = new UIAlphaSync(FadeSpeed, label).Attach(anchorKey);
        calendar.OtherDayPicked += () => calendarDaySync.Run(StartAlpha, 1);
        calendar.DaySet += UpdateDayByCalendar;
        TextLocalization.Follow(UpdateDayByCalendar);
    }

    /// <summary>Writes it anew, since midnight may have passed.</summary>
    public void UpdateDayByCalendar()
    {
        var day = calendar.CurrentDay;
        label.Text = (VellDay.Today - day) switch
        {
            0 => TextLocalization.GetLocalization(TextKeysHolder.Today),
            1 => TextLocalization.GetLocalization(TextKeysHolder.Yesterday),
            _ => DateTexts.DayAndMonth(day),
        };
    }
}
