/*
 * Builds a whole data set holding a single group, with one sample flow or with none. Both public
 * methods go through With, which fills in everything but the flows.
 */
using Brivant.Toolkit;

namespace Brivant.Data;

/// <summary>The data sets that the app makes itself, dated today and named in the current language.</summary>
internal static class TempData
{
    private const int GroupId = 1;
    private const int GoalOfHundred = 9;

    /// <summary>
    /// Read at each use, so a set made after midnight carries the new day.
    /// </summary>
    private static int Today => FlowExtensions.VellDayToInt(VellDay.Today);

    public static SerializableData GetTempData() => With(new Flow
    {
        Type = FlowType.Count,
        Name = LocalizationManager.GetTranslation(TextKeysHolder.TaskExample),
        GoalInt = GoalOfHundred,
        Color = 2,
        DateStarted = Today,
    });

    public static SerializableData GetClearedData() => With();

    /// <summary>
    /// Without arguments, flows is an empty array, not null. Id and MainFlowGroupId share GroupId,
    /// so the main group is the one listed.
    /// </summary>
    private static SerializableData With(params Flow[] flows) => new()
    {
        FlowGroups =
        [
            new FlowGroup
            {
                Name = LocalizationManager.GetTranslation(TextKeysHolder.TitleExample),
                Id = GroupId,
                Icon = 1,
                Reminders = true,
                DateStarted = Today,
                Flows = flows,
            },
        ],
        MainFlowGroupId = GroupId,
        FlowIdGenerator = 2,
        ColorMarkers = [.. Enumerable.Range(0, MarkerNames.MarkersCount).Select(MarkerNames.GetDefaultName)],
    };
}
