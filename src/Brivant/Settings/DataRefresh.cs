using Brivant.Toolkit;
using static Brivant.Kit.AppMessagesConst;

namespace Brivant.Settings;

internal static class DataRefresh
{
    private static readonly string[] Messages =
    [
        WorkDayBackToToday,
        UpdateWorkAreaByNewDayImmediately,
        UpdateWorkAreaFlowsViewTrack,
        UpdateSelectiveInCalendar,
        ShouldUpdateColorsCountInCalendar,
        UpdateWorkAreaGraphicDays,
        TrackCalendarUpdated,
    ];

    /// <summary>Tells every page that the whole data set was replaced, so that none keeps a record of the old one.</summary>
    public static void Announce()
    {
        Array.ForEach(Messages, MainMessenger.SendMessage);
    }
}
