using static Brivant.Kit.AppMessagesConst;

namespace Brivant.Kit;

/// <summary>How one of the pop-ups differs from the others.</summary>
/// <param name="Anchor">The key of the anchor on its panel.</param>
/// <param name="Y">Where it rests when open, from the middle of the screen.</param>
/// <param name="Speed">The share of the remaining way that it grows or shrinks in a frame.</param>
public sealed record PopUpKind(string BlackoutMessage, int? Anchor, float Y = -100, float Speed = 0.27f)
{
    private const float Quick = 0.3f;

    public static PopUpKind Accept { get; } = new(BlackoutAcceptModuleClicked, AppSyncAnchors.AcceptModule);

    public static PopUpKind Tip { get; } = new(BlackoutTipModuleClicked, AppSyncAnchors.TipModule);

    public static PopUpKind ArchivedFlow { get; } = new(BlackoutUpdateArchivedModuleClicked, AppSyncAnchors.ArchivedUpdateModule);

    public static PopUpKind BackupList { get; } = new(BlackoutLoadBackupModuleClicked, AppSyncAnchors.LoadBackupModule);

    public static PopUpKind BackupResult { get; } =
        new(BlackoutCreateBackupModuleResultClicked, AppSyncAnchors.CreateBackupResultModule, Y: 0);

    public static PopUpKind CreateBackup { get; } = new(BlackoutCreateBackupModuleClicked, AppSyncAnchors.CreateBackupModule);

    public static PopUpKind ChoicePanel { get; } = new(BlackoutLanguagePanel, AppSyncAnchors.ChooseItemsPanel, Y: -117);

    public static PopUpKind TimePicker { get; } =
        new(BlackoutTimeTrackClicked, AppSyncAnchors.TrackTimeModule, Y: 0, Speed: Quick);

    public static PopUpKind Goal { get; } = new(BlackoutGoalTrackClicked, Anchor: null, Speed: Quick);

    public static PopUpKind ProjectEditor { get; } = new(BlackoutEditGroupClicked, AppSyncAnchors.EditTitleModule);

    public static PopUpKind MonthMarkers { get; } = new(BlackoutMonthMarkersModuleClicked, AppSyncAnchors.MonthMarkersModule);

    public static PopUpKind DayMarkerPicker { get; } =
        new(BlackoutChooseDayMarkerModuleClicked, AppSyncAnchors.ChooseDayMarkerModule);

    public static PopUpKind MarkerRename { get; } =
        new(BlackoutUpdateMarkerModuleClicked, AppSyncAnchors.UpdateCalendarMarkerModule);

    public static PopUpKind IconPicker { get; } = new(BlackoutChooseIconClicked, AppSyncAnchors.ChooseIconModule);

    public static PopUpKind DayPicker { get; } =
        new(BlackoutCalendarTrackClicked, AppSyncAnchors.CalendarObject, Y: 0, Speed: Quick);
}
