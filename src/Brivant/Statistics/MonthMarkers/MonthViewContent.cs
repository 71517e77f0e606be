namespace Brivant.Statistics;

/// <summary>The rows of the month's list: enough for the longest month, of which a shorter one hides the last.</summary>
internal sealed class MonthViewContent(Node content)
{
    public const float ShiftBetweenDays = 117;

    private const int LongestMonth = 31;
    private const float SpaceBelowLastMiddle = 43.29f;

    private readonly MonthDay[] monthDays = [.. Enumerable.Range(0, LongestMonth).Select(index => new MonthDay(
        content.Add(MonthDay.Template($"Day {index + 1}", ShiftBetweenDays).FromTop(Middle(index))), index))];

    public void SetupMonth(MonthMarkersPackage package)
    {
        content.Height = Middle(package.Days.Count - 1) + SpaceBelowLastMiddle;
        foreach (var day in monthDays)
            day.ResetByDefault(package);
    }

    private static float Middle(int index) => (index + 0.5f) * ShiftBetweenDays;
}
