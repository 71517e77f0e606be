using Brivant.Toolkit;

namespace Brivant.Tour;

public sealed partial class TestApp
{
    /// <summary>Opens the page for a new flow. Its name field has the keyboard.</summary>
    public TestApp OpenCreatePage() => TapMenuButton().Tap(TextKeysHolder.AddTask);

    /// <summary>Opens the goal pop-up of the chosen type, on the create page or the edit page.</summary>
    public TestApp TapGoal() => TapNode("ChooseFlow Type/Goal");

    /// <summary>Switches days of the reminders editor on or off.</summary>
    public TestApp TapReminders(params DayOfWeek[] days) => days.Aggregate(this, (_, day) => Tap(ReminderRow(day)["Day"]));

    public TestApp TapReminderTime(DayOfWeek day) => Tap(ReminderRow(day)["Time"]);

    private Node ReminderRow(DayOfWeek day) => FindAll("Reminders Day View")
        .Single(row => row["Day"].Label.Text.StartsWith(TextHolderTime.DaysOfWeekFull(day) + " (", StringComparison.Ordinal)
            || row["Day"].Label.Text == TextHolderTime.DaysOfWeekFull(day));
}
