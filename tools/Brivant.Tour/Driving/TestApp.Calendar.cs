namespace Brivant.Tour;

public sealed partial class TestApp
{
    private const float SwipeShare = 0.6f;

    /// <summary>The view in the middle of the open day picker.</summary>
    public Node PickerMonth => CenteredView("Calendar Graphic");

    /// <summary>The view in the middle of the weekly card.</summary>
    public Node ShownWeek => CenteredView("WorkArea Graphic/Weeks");

    /// <summary>Taps the tracking panel's calendar button while that is open, and otherwise the work area's.</summary>
    public TestApp OpenDayPicker() => TapNode("Calendar Button/Face");

    /// <summary>The cell of one of the shown month's own days.</summary>
    public Node PickerDay(int day) => PickerMonth.Children
        .Where(node => node.Name == "Day").SkipWhile(cell => cell.Label.Text != "1").ElementAt(day - 1);

    /// <summary>Opens the day picker, goes back so many months, chooses a day and closes it.</summary>
    public TestApp PickDay(int day, int monthsBack = 0) =>
        OpenDayPicker().SwipePicker(-monthsBack).Tap(PickerDay(day)).TapOutside();

    /// <param name="steps">Negative for earlier months.</param>
    public TestApp SwipePicker(int steps) => Swipe(Find("Calendar Graphic"), steps);

    /// <summary>Scrolls to the weekly card and swipes it.</summary>
    /// <param name="steps">Negative for earlier weeks.</param>
    public TestApp SwipeWeeks(int steps) => RevealWeeks().Swipe(Find("WorkArea Graphic/Weeks"), steps);

    public TestApp RevealWeeks() => Scroll(2 * Screen.Height).Settle();

    private Node CenteredView(string strip) => FindAll($"{strip}/Graphic/Mask/View").MinBy(view => Math.Abs(view.X))
        ?? throw Missing($"a view in \"{strip}\"");

    private TestApp Swipe(Node strip, int steps)
    {
        var way = new Vector2(-Math.Sign(steps) * SwipeShare * strip.Width, 0);
        for (int i = 0; i < Math.Abs(steps); i++)
            Drag(PointOf(strip) - way / 2, way);
        return this;
    }
}
