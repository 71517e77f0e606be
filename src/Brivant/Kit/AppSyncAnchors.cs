/*
 * Gives each section a distinct number, which its owner passes on when it attaches an observer;
 * MainStats, for one, hands its anchorKey to the Attach of its StatisticsScroll. Two sections with
 * the same number would share one anchor, so a new key needs a number that is not yet taken.
 */
namespace Brivant.Kit;

/// <summary>
/// The keys of the dispatcher's anchors: one for each pop-up or page section whose observers stop while it is hidden.
/// </summary>
public static class AppSyncAnchors
{
    public const int CalendarObject = 0;
    public const int MonthMarkersModule = 1;
    public const int ChooseDayMarkerModule = 2;
    public const int MarkersAreaDays = 3;
    public const int MarkersAreaColors = 4;
    public const int UpdateCalendarMarkerModule = 5;
    public const int EditTitleModule = 6;
    public const int ChooseIconModule = 7;
    public const int TrackTimeModule = 8;
    public const int RemindersModule = 9;
    public const int TrackFlowModule = 10;
    public const int FlowViewFinished = 11;
    public const int CreateFlowAreaChooseType = 12;
    public const int WorkAreaYear = 13;
    public const int WorkAreaWeeklyActivity = 14;
    public const int ArchivedUpdateModule = 15;
    public const int AcceptModule = 16;
    public const int TipModule = 17;
    public const int StatisticsArea = 18;
    public const int TutorialArea = 19;
    public const int SettingsMain = 20;
    /// <summary>
    /// The numbers skip 21 and 22, so 26 keys reach up to 27, and a table indexed by key needs 28
    /// slots.
    /// </summary>
    public const int ChooseItemsPanel = 23;
    public const int AboutPlumoraArea = 24;
    public const int CreateBackupModule = 25;
    public const int CreateBackupResultModule = 26;
    public const int LoadBackupModule = 27;
}
