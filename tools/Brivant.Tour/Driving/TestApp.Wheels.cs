namespace Brivant.Tour;

/// <summary>The value wheel, of a day or of a goal, and the three wheels of the time picker.</summary>
public enum WheelColumn
{
    Value,
    Hours,
    Minutes,
    DayPart,
}

public sealed partial class TestApp
{
    // The window's clock of the turns that are given a time, far from the frames' one that the others go by. Each turn begins a
    // while after the last, as the user takes a breath in between.
    private TimeSpan wheelClock = TimeSpan.FromDays(1);

    /// <summary>Turns the mouse wheel over a wheel on the screen.</summary>
    /// <param name="notches">A positive number goes to the lines above: a higher value, but an earlier time.</param>
    public TestApp TurnWheel(int notches, WheelColumn column = WheelColumn.Value) => Wheel(WheelPoint(column), notches);

    /// <summary>
    /// Turns the mouse wheel over the value wheel notch by notch, timed as far apart as the window would time them, where one
    /// frame takes them all, as on a busy machine.
    /// </summary>
    public TestApp TurnWheel(int notches, TimeSpan apart)
    {
        var (point, time) = (WheelPoint(), wheelClock += TimeSpan.FromMinutes(1));
        for (int i = 0; i < Math.Abs(notches); i++, time += apart)
            Stage.Input.Wheel(point, Math.Sign(notches), time);
        wheelClock = time;
        return Frames(1).Done();
    }

    public Vector2 WheelPoint(WheelColumn column = WheelColumn.Value) => PointOf(WheelNode(column));

    /// <summary>The lines that a wheel shows, from top to bottom.</summary>
    public IReadOnlyList<string> WheelLines(WheelColumn column = WheelColumn.Value) =>
        [.. LinesOf(column).OrderByDescending(line => line.Y).Select(line => line.Label.ShownText)];

    /// <summary>The line that stands exactly in a wheel's centre; null while none does.</summary>
    public string? WheelCenter(WheelColumn column = WheelColumn.Value) =>
        LinesOf(column).SingleOrDefault(line => line.Y == 0)?.Label.ShownText.Trim();

    private IEnumerable<Node> LinesOf(WheelColumn column) =>
        WheelNode(column).Children.Where(node => node is { Shown: true, Graphic: Label });

    private Node WheelNode(WheelColumn column) => Find(column switch
    {
        WheelColumn.Hours => "HoursPart",
        WheelColumn.Minutes => "MinutesPart",
        WheelColumn.DayPart => "DayPart",
        _ => "Track Module",
    });
}
