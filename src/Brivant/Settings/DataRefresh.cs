using Brivant.Navigation;
using Brivant.Toolkit;
using static Brivant.Kit.AppMessagesConst;

namespace Brivant.Settings;

internal static class DataRefresh
{
    private static readonly string[] Messages =
    [
        UpdateWorkAreaByNewDayImmediately,
        UpdateWorkAreaFlowsViewTrack,
        UpdateSelectiveInCalendar,
        ShouldUpdateColorsCountInCalendar,
        UpdateWorkAreaGraphicDays,
    ];

    /// <summary>Tells every page that the whole data set was replaced, so that none keeps a record of the old one.</summary>
    public static void Announce()
    {
        AreasLocator.Instance.WorkArea.WorkCalendar.SetCurrentDayAsToday();
        Array.ForEach(Messages, MainMessenger.SendMessage);
    }
}
