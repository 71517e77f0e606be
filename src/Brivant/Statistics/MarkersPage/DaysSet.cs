/*
 * Keeps a list of dots that only grows, and gives them places and looks in Setup, while Update
 * moves them on. Changing from 29 days to 28 hides the last dot and lets the others glide to their
 * wider spacing.
 */
using Brivant.Toolkit;

namespace Brivant.Statistics;

/// <summary>The dots of one month, spread evenly over its row. February hides its 29th in the years without one.</summary>
internal sealed class DaysSet(Node place) : IBehaviorSync
{
    private const float LeftBorder = -247;
    private const float RightBorder = 333;

    private readonly List<DayItem> days = [];
    private int count;

    /// <summary>
    /// The first day stands at -247 and the last at 333, so 31 days are about 19.3 apart and 28
    /// about 21.5. It needs a count of at least 2, set beforehand.
    /// </summary>
    public float GetDayPosition(int index) => float.Lerp(LeftBorder, RightBorder, index / (count - 1f));

    public void Setup(IReadOnlyList<int> statuses, bool eased)
    {
        int countBefore = count;
        count = statuses.Count;
        while (days.Count < count)
            days.Add(new DayItem(place, days.Count + 1));

        foreach (var (index, day) in days.Index())
        {
            if (index >= count)
            {
                day.ColorizeToHiddenColor(eased);
                continue;
            }

            day.TargetPosition = GetDayPosition(index);
            // A dot that is new or was hidden starts at its target instead of gliding there from
            // an old place. From 28 to 29 days this is index 28.
            if (!eased || index >= countBefore)
                day.PlaceHidden();
            day.Show(statuses[index], eased);
        }
    }

    public void Update()
    {
        foreach (var day in days)
            day.Update();
    }
}
