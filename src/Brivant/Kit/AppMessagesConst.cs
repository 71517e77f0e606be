namespace Brivant.Kit;

/// <summary>The names of the messages on the bus.</summary>
public static class AppMessagesConst
{
    // A dimming layer was tapped.
    public const string BlackoutTrackClicked = "BlackoutTrackClicked";
    public const string BlackoutMenuClicked = "BlackoutMenuClicked";
    public const string BlackoutTimeTrackClicked = "BlackoutTimeTrackClicked";
    public const string BlackoutGoalTrackClicked = "BlackoutGoalTrackClicked";
    public const string BlackoutCalendarTrackClicked = "BlackoutCalendarTrackClicked";
    public const string BlackoutChooseIconClicked = "BlackoutChooseIconClicked";
    public const string BlackoutEditGroupClicked = "BlackoutEditProjectClicked";
    public const string BlackoutAcceptModuleClicked = "BlackoutAcceptModuleClicked";
    public const string BlackoutTipModuleClicked = "BlackoutTipModuleClicked";
    public const string BlackoutUpdateArchivedModuleClicked = "BlackoutUpdateArchivedModuleClicked";
    public const string BlackoutUpdateMarkerModuleClicked = "BlackoutUpdateMarkerModuleClicked";
    public const string BlackoutMonthMarkersModuleClicked = "BlackoutMonthMarkersModuleClicked";
    public const string BlackoutChooseDayMarkerModuleClicked = "BlackoutChooseDayMarkerModuleClicked";
    public const string BlackoutCreateBackupModuleClicked = "BlackoutCreateBackupModuleClicked";
    public const string BlackoutCreateBackupModuleResultClicked = "BlackoutCreateBackupModuleResultClicked";
    public const string BlackoutLoadBackupModuleClicked = "BlackoutLoadBackupModuleClicked";
    public const string BlackoutLanguagePanel = "BlackoutLanguagePanel";

    // Something has changed that pages follow.
    public const string TrackerHidden = "TrackerHidden";
    public const string MenuStartedShow = "MenuStartedShow";
    public const string UpdateWorkAreaGraphicDays = "UpdateWorkAreaGraphicDays";
    public const string UpdateWorkAreaByNewDayImmediately = "UpdateWorkAreaByNewDayImmediately";
    public const string UpdateWorkAreaFlowsViewTrack = "UpdateWorkAreaFlowsViewTrack";

    // The project's flows changed: the work area lays itself out around them again.
    public const string UpdateWorkAreaFlows = "UpdateWorkAreaFlows";

    // The data was replaced: the work area's day goes back to today.
    public const string WorkDayBackToToday = "WorkDayBackToToday";
    public const string ShouldUpdateColorsCountInCalendar = "ShouldUpdateColorsCountInCalendar";
    public const string UpdateSelectiveInCalendar = "UpdateSelectiveInCalendar";
    public const string TrackCalendarUpdated = "TrackCalendarUpdated";
    public const string UpdateLoadBackupContent = "UpdateLoadBackupContent";
    public const string LanguageUpdated = "LanguageUpdated";

    /// <summary>Sent with the day that was tracked.</summary>
    public const string UpdateWorkAreaGraphic = "UpdateWorkAreaGraphic";

    /// <summary>Sent with the id of the flow that was edited.</summary>
    public const string FlowUpdated = "FlowUpdated";

    // The top bar's menu button changes its icon.
    public const string MenuButtonToClose = "MenuButtonToClose";
    public const string MenuButtonFromClose = "MenuButtonFromClose";
    public const string CloseButtonToMainClose = "CloseButtonToMainClose";
    public const string MenuButtonToEdit = "MenuButtonToEdit";
    public const string MenuButtonFromEdit = "MenuButtonFromEdit";
    public const string CloseToEdit = "CloseButtonToEdit";
    public const string EditToClose = "EditToCloseButton";
    public const string MenuButtonToEmpty = "MenuButtonToEmpty";
    public const string MenuButtonFromEmpty = "MenuButtonFromEmpty";
    public const string CloseButtonToEmpty = "CloseButtonToEmpty";
}
