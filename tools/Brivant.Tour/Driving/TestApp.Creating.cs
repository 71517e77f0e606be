using Brivant.Toolkit;

namespace Brivant.Tour;

public enum Choices
{
    Icon,
    Color,
}

public sealed partial class TestApp
{
    /// <summary>Opens the page for a new flow. Its name field has the keyboard.</summary>
    public TestApp OpenCreatePage() => TapMenuButton().Tap(TextKeysHolder.AddTask);

    /// <summary>Opens the goal pop-up of the chosen type, on the create page or the edit page.</summary>
    public TestApp TapGoal() => TapNode("ChooseFlow Type/Goal");

    /// <summary>Switches days of the reminders editor on or off.</summary>
    public TestApp TapReminders(params DayOfWeek[] days) => days.Aggregate(this, (_, day) => Tap(ReminderRow(day)["Day"]));

    public TestApp TapReminderTime(DayOfWeek day) => Tap(ReminderRow(day)["Time"]);

    /// <summary>The times that the reminders editor shows, from top to bottom, each after its day.</summary>
    public IReadOnlyList<string> ShownReminders =>
        [.. FindAll("Reminders Day View/Time").Select(time => $"{time.Parent!["Day"].Label.Text} {time.Label.Text}")];

    public TestApp OpenIconPicker() => TapNode("CreateFlow Icon");

    /// <summary>The page of icons or colours that stands in the middle of the icon picker or the project editor.</summary>
    public Node ChoicePage(Choices strip) =>
        FindAll($"Choose{strip} Graphic/Strip/Graphic/Mask/View").MinBy(view => Math.Abs(view.X))
        ?? throw Missing($"a strip of the kind {strip}");

    /// <summary>Swipes a strip on by so many pages, and taps a place there, counted from 1.</summary>
    public TestApp Choose(Choices strip, int place, int pagesOn = 0)
    {
        var swipe = new Vector2(-440, 0);
        for (int i = 0; i < pagesOn; i++)
            Drag(PointOf(ChoicePage(strip)) - swipe / 2, swipe);
        return Tap(ChoicePage(strip)[$"Place {place}"]);
    }

    private Node ReminderRow(DayOfWeek day) => FindAll("Reminders Day View")
        .Single(row => row["Day"].Label.Text == TextHolderTime.DaysOfWeekFull(day)
            || row["Day"].Label.Text == LocalizationManager.Format(TextKeysHolder.DayOfRest, TextHolderTime.DaysOfWeekFull(day)));
}
