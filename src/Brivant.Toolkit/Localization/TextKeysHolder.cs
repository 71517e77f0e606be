/*
 * Gives code compile-time names for the strings under which the translation table files its texts,
 * so that a mistyped name stops the build instead of failing a lookup at run time. A constant's
 * value is the key into the dictionary that LocalizationObject.Terms returns for a language; that
 * dictionary is filled from the language's file on first use and then kept. The value, not the
 * identifier, has to equal what stands before the first '=' on a line of the file. The comparison
 * is ordinal, so case counts, and nothing here checks that a file has the key.
 */
namespace Brivant.Toolkit;

/// <summary>The keys of the translation table, in its order. Months and week days have classes of their own.</summary>
public static class TextKeysHolder
{
    // Consent
    public const string ConsentTitle = "Consent/Title";
    /// <summary>
    /// A text takes one line of the file, however long it is, since the file is read line by line.
    /// LocalizationObject.Entries cuts "Consent/Text=Yes=1\nNo" at the first '=' only, so the text
    /// keeps its own '=', and the written \n then becomes a line break.
    /// </summary>
    public const string ConsentText = "Consent/Text";
    public const string ConsentAccept = "Consent/Accept";
    public const string ConsentDecline = "Consent/Decline";
    /// <summary>
    /// A constant is copied into the code that uses it when that code is compiled. After a change
    /// of the value, assemblies that use it must be rebuilt, or they go on asking for the old key.
    /// </summary>
    public const string ConsentPrivacy = "Consent/Privacy";
    public const string ConsentTerms = "Consent/Terms";

    // Top bar, side menu and tips
    public const string Name = "Main/Name";
    /// <summary>
    /// The slash only groups the keys for a reader. The table does not split on it, so the whole
    /// string "Main/AddTask" is the key and "AddTask" alone finds nothing.
    /// </summary>
    public const string AddTask = "Main/AddTask";
    public const string TasksLimit = "Main/TasksLimit";
    /// <summary>
    /// Ends as the value of TasksLimit does, and only the part before the slash keeps the two texts
    /// apart. A key moved from one group to another must not meet the same ending there: when a
    /// file is read, the first line with a key wins and a later one is dropped without an error.
    /// </summary>
    public const string TasksLimitTip = "Tips/TasksLimit";
    /// <summary>
    /// The identifier does not occur in the value here. To find the text in a language's file,
    /// search for UpdateMarkerHasNameTitle, not for HasMarker.
    /// </summary>
    public const string HasMarker = "Main/UpdateMarkerHasNameTitle";
    public const string SimilarMarkerTip = "Tips/SimilarMarker";
    public const string UnreadableDataTitle = "Main/UnreadableDataTitle";
    /// <summary>
    /// The heading and the tip of one notice are two separate entries, one under Main and one under
    /// Tips. Only their names tie them together, so a reworded tip leaves UnreadableDataTitle as it
    /// was.
    /// </summary>
    public const string UnreadableDataTip = "Tips/UnreadableData";
    public const string UnreadableUntilBackTip = "Tips/UnreadableUntilBack";
    public const string TimeZoneUnknownTitle = "Main/TimeZoneUnknownTitle";
    public const string TimeZoneUnknownTip = "Tips/TimeZoneUnknown";
    public const string NotSavedTitle = "Main/NotSavedTitle";
    public const string DataNotSavedTip = "Tips/DataNotSaved";
    public const string FileNotSavedTip = "Tips/FileNotSaved";
    public const string LinkLeadsNowhereTip = "Tips/LinkLeadsNowhere";
    public const string NoPlainFileTip = "Tips/NoPlainFile";
    public const string SavedInItsPlaceTip = "Tips/SavedInItsPlace";
    public const string DataTriesAgainTip = "Tips/DataTriesAgain";
    public const string BackupTriesAgainTip = "Tips/BackupTriesAgain";
    public const string SavedAgainTitle = "Main/SavedAgainTitle";
    public const string SavedAgainTip = "Tips/SavedAgain";
    public const string ChangedElsewhereTitle = "Main/ChangedElsewhereTitle";
    /// <summary>
    /// From here to UnreadableKeptAsideTip the values carry a ChangedElsewhere that the identifiers
    /// leave out: KeptAsideTip, for one, is "Tips/ChangedElsewhereKept". An identifier can be
    /// renamed in code alone, but a value only together with its line in the file of each language.
    /// </summary>
    public const string ReadInTip = "Tips/ChangedElsewhereReadIn";
    public const string KeptAsideTip = "Tips/ChangedElsewhereKept";
    public const string UnreadableKeptAsideTip = "Tips/ChangedElsewhereUnreadable";
    public const string RemovedTip = "Tips/DataFileRemoved";
    public const string SettingsChangedElsewhereTip = "Tips/SettingsChangedElsewhere";
    public const string UnreadableSettingsTitle = "Main/UnreadableSettingsTitle";
    public const string UnreadableSettingsTip = "Tips/UnreadableSettings";
    public const string UnreadableSettingsTasksKeptTip = "Tips/UnreadableSettingsTasksKept";
    public const string LinkNotOpenedTitle = "Main/LinkNotOpenedTitle";
    public const string LinkNotOpenedTip = "Tips/LinkNotOpened";
    public const string LinkMissingTip = "Tips/LinkMissing";

    // Work area
    public const string Empty = "Main/Empty";
    public const string TaskExample = "Main/TaskExample";

    // Weekly activity
    public const string WeeklyActivity = "Main/WeeklyActivity";
    public const string Week = "Main/Week";

    // Tracking
    public const string Today = "Main/Today";
    public const string Yesterday = "Main/Yesterday";

    // Flow types
    public const string FlowTypeCount = "Main/FlowTypeCount";
    /// <summary>
    /// A flow type takes two keys, its name and the same name with Description added, and the seven
    /// types here follow that pattern. A further type needs both lines in all eight language files.
    /// Where Turkish alone lacks one, LocalizationObject.Listing does not fail; it writes nothing
    /// after "Turkish," on that key's line.
    /// </summary>
    public const string FlowTypeCountDescription = "Main/FlowTypeCountDescription";
    public const string FlowTypeDone = "Main/FlowTypeDone";
    public const string FlowTypeDoneDescription = "Main/FlowTypeDoneDescription";
    public const string FlowTypeSymbol = "Main/FlowTypeSymbol";
    public const string FlowTypeSymbolDescription = "Main/FlowTypeSymbolDescription";
    public const string FlowTypeStars = "Main/FlowTypeStars";
    public const string FlowTypeStarsDescription = "Main/FlowTypeStarsDescription";
    public const string FlowTypeMinutes = "Main/FlowTypeMinutes";
    public const string FlowTypeMinutesDescription = "Main/FlowTypeMinutesDescription";
    public const string FlowTypeHours = "Main/FlowTypeHours";
    public const string FlowTypeHoursDescription = "Main/FlowTypeHoursDescription";
    public const string FlowTypeDays = "Main/FlowTypeDays";
    public const string FlowTypeDaysDescription = "Main/FlowTypeDaysDescription";

    // Creating and editing a flow
    public const string ChooseIcon = "Main/ChooseIcon";
    public const string ChooseTaskType = "Main/ChooseTaskType";
    public const string CreateFlowTypeDescription = "Main/CreateFlowTypeDescription";
    public const string CreateFlowTitleReminders = "Main/CreateFlowTitleReminders";
    public const string CreateFlowRemindersDescription = "Main/CreateFlowRemindersDescription";
    /// <summary>
    /// Separate from SettingsButtonDayOff and DayOffPanelTitle, although the names are close. A
    /// change of wording has to be made under each of the three keys.
    /// </summary>
    public const string DayOfRest = "Main/DayOfRest";
    public const string ReminderTime = "Main/ReminderTime";
    public const string CreateTask = "Main/CreateTask";
    public const string EditFlowTitleGoal = "Main/EditFlowTitleGoal";

    // Flow page
    public const string TaskProgress = "Main/TaskProgress";
    public const string FlowAreaInProgressDescription = "Main/FlowAreaInProgressDescription";
    public const string EstimatedFinishDate = "Main/EstimatedFinishDate";
    public const string FlowAreaEstimatedDateDescription = "Main/FlowAreaEstimatedDateDescription";
    public const string DaysLeft = "Main/DaysLeft";
    public const string MonthlyView = "Main/MonthlyView";
    public const string FlowAreaStatisticsDescription = "Main/FlowAreaStatisticsDescription";
    public const string Reminders = "Main/Reminders";
    public const string FlowAreaRemindersDescription = "Main/FlowAreaRemindersDescription";
    public const string MarksAsCompleted = "Main/MarksAsCompleted";
    public const string Remove = "Main/Remove";
    public const string AcceptRemove = "Main/AcceptRemove";
    public const string ViewFlowGoalReached = "Main/ViewFlowGoalReached";
    public const string ViewFlowTaskCompleted = "Main/ViewFlowTaskCompleted";
    public const string ViewFlowCompleted = "Main/ViewFlowCompleted";
    public const string FlowAreaFinishedInfo = "Main/FlowAreaFinishedInfo";
    /// <summary>
    /// Pairs by name with ViewFlowCompleted, not with FlowAreaFinishedInfo, which stands between
    /// them.
    /// </summary>
    public const string ViewFlowCompletedDescription = "Main/ViewFlowCompletedDescription";
    public const string BackToProgress = "Main/BackToProgress";
    public const string Archive = "Main/Archive";

    // Project
    public const string TitleExample = "Main/TitleExample";
    public const string DefaultTitle = "Main/DefaultTitle";

    // Statistics
    public const string Activity = "Main/Activity";
    public const string InProgress = "Main/InProgress";
    /// <summary>
    /// InProgress has two descriptions, this one and FlowAreaInProgressDescription. The area's name
    /// in front tells them apart, so check which one a page asks for before changing the text.
    /// </summary>
    public const string ActivityAreaInProgressDescription = "Main/ActivityAreaInProgressDescription";
    public const string Frequency = "Main/Frequency";
    public const string ActivityAreaFrequencyDescription = "Main/ActivityAreaFrequencyDescription";
    public const string WeeksPassed = "Main/WeeksPassed";
    public const string ArchivedTasks = "Main/ArchivedTasks";
    public const string Update = "Main/Update";
    public const string Todo = "Main/Todo";

    // Day markers
    public const string Plumora = "Main/Plumora";
    public const string MarkersAreaDaysTitle = "Main/MarkersAreaDaysTitle";
    public const string MarkersAreaDaysDescription = "Main/MarkersAreaDaysDescription";
    public const string MarkersAreaColorTitle = "Main/MarkersAreaColorTitle";
    public const string MarkersAreaColorDescription = "Main/MarkersAreaColorDescription";
    public const string TitleChooseDayMarker = "Main/TitleChooseDayMarker";
    public const string TitleUpdateMarkerModule = "Main/TitleUpdateMarkerModule";
    /// <summary>
    /// The digit is part of the key, not an index that the table understands. Names exist for 1 to
    /// 5 only, so a key put together with 0 or 6 has no counterpart here.
    /// </summary>
    public const string MarkerDefaultName1 = "Main/MarkerDefaultName1";
    public const string MarkerDefaultName2 = "Main/MarkerDefaultName2";
    public const string MarkerDefaultName3 = "Main/MarkerDefaultName3";
    public const string MarkerDefaultName4 = "Main/MarkerDefaultName4";
    public const string MarkerDefaultName5 = "Main/MarkerDefaultName5";
    /// <summary>
    /// The descriptions start at 0 while the default names start at 1, which makes six against
    /// five. Matching the two runs by position would put MarkerDescription0 beside
    /// MarkerDefaultName1, one off from the digits.
    /// </summary>
    public const string MarkerDescription0 = "Main/MarkerDescription0";
    public const string MarkerDescription1 = "Main/MarkerDescription1";
    public const string MarkerDescription2 = "Main/MarkerDescription2";
    public const string MarkerDescription3 = "Main/MarkerDescription3";
    public const string MarkerDescription4 = "Main/MarkerDescription4";
    public const string MarkerDescription5 = "Main/MarkerDescription5";
    public const string Day = "Main/Day";
    /// <summary>
    /// Singular and plural are two plain entries. The table picks no form by number, so the choice
    /// between Day and Days falls to the code that asks. UnitsDaysFull ends in Days as well, but
    /// under Other, and is a different text.
    /// </summary>
    public const string Days = "Main/Days";

    // Settings
    public const string SettingsName = "Main/SettingsName";
    public const string SettingsMainTitle = "Main/SettingsMainTitle";
    public const string SettingsButtonLanguage = "Main/SettingsButtonLanguage";
    public const string SettingsButtonDayOff = "Main/SettingsButtonDayOff";
    public const string SettingsButtonFirstDayOfWeek = "Main/SettingsButtonFirstDayOfWeek";
    public const string SettingsButtonHourFormat = "Main/SettingsButtonHourFormat";
    public const string SettingsButtonDarkTheme = "Main/SettingsButtonDarkTheme";
    public const string SettingsButtonTutorial = "Main/SettingsButtonTutorial";
    public const string SettingsButtonAboutPlumora = "Main/SettingsButtonAboutPlumora";
    public const string SettingsDataTitle = "Main/SettingsDataTitle";
    public const string SettingsExportFile = "Main/SettingsExportFile";
    public const string SettingsClearData = "Main/SettingsClearData";
    /// <summary>
    /// Lacks the Settings prefix that SettingsClearData has, so a search for that prefix in the
    /// files passes it by.
    /// </summary>
    public const string ClearDataAcceptTitle = "Main/ClearDataAcceptTitle";
    public const string SettingsAutoBackup = "Main/SettingsAutoBackup";
    public const string SettingsCreateDataBackup = "Main/SettingsCreateDataBackup";
    public const string SettingsLoadDataBackup = "Main/SettingsLoadDataBackup";
    public const string SettingsOtherTitle = "Main/SettingsOtherTitle";
    public const string SettingsReviewApp = "Main/SettingsReviewApp";
    public const string SettingsConnections = "Main/SettingsConnections";
    /// <summary>
    /// The panel titles do not reuse the keys of the settings entries: a new text for
    /// SettingsButtonLanguage leaves this one unchanged. The same holds for the day off, the first
    /// day of the week and the automatic backup, whose entry is SettingsAutoBackup, without Button.
    /// </summary>
    public const string LanguagePanelTitle = "Main/LanguagePanelTitle";
    public const string DayOffPanelTitle = "Main/DayOffPanelTitle";
    public const string FirstDayOfWeekPanelTitle = "Main/FirstDayOfWeekPanelTitle";
    public const string AutoBackupPanelTitle = "Main/AutoBackupPanelTitle";
    public const string BackupOff = "Main/BackupOff";

    // Backups
    public const string CreateBackupModuleTitle = "Main/CreateBackupModuleTitle";
    public const string CreateBackupModuleDescription = "Main/CreateBackupModuleDescription";
    public const string CreateBackupResultSuccess = "Main/CreateBackupResultSuccess";
    public const string CreateBackupResultFailed = "Main/CreateBackupResultFailed";
    public const string BackupNameHasSlash = "Main/BackupNameHasSlash";
    public const string BackupNameTooLong = "Main/BackupNameTooLong";
    public const string LoadBackupModuleTitle = "Main/LoadBackupModuleTitle";
    public const string LoadBackupModuleDescription = "Main/LoadBackupModuleDescription";
    public const string LoadBackupAcceptTitle = "Main/LoadBackupAcceptTitle";
    public const string RemoveBackupAcceptTitle = "Main/RemoveBackupAcceptTitle";
    public const string ListBackupsFailed = "Main/ListBackupsFailed";
    public const string LoadBackupFailed = "Main/LoadBackupFailed";
    public const string LoadBackupTooLong = "Main/LoadBackupTooLong";
    public const string LoadBackupDamaged = "Main/LoadBackupDamaged";
    public const string DataUnchanged = "Main/DataUnchanged";
    public const string RemoveBackupFailed = "Main/RemoveBackupFailed";

    // Tutorial and about page
    public const string Tutorial = "Main/Tutorial";
    public const string Skip = "Main/Skip";
    public const string TutorialNext = "Main/TutorialNext";
    public const string TutorialStart = "Main/TutorialStart";
    public const string TutorialTaskTitle = "Main/TutorialTaskTitle";
    /// <summary>
    /// Tutorial and about page pair Title with Text, where the flow types use Description and the
    /// notices use Tip. Both sets have a Year pair, told apart only by the Tutorial or About in
    /// front.
    /// </summary>
    public const string TutorialTaskText = "Main/TutorialTaskText";
    public const string TutorialTrackTitle = "Main/TutorialTrackTitle";
    public const string TutorialTrackText = "Main/TutorialTrackText";
    public const string TutorialProgressTitle = "Main/TutorialProgressTitle";
    public const string TutorialProgressText = "Main/TutorialProgressText";
    public const string TutorialYearTitle = "Main/TutorialYearTitle";
    public const string TutorialYearText = "Main/TutorialYearText";
    public const string PlumoraAbout = "Main/PlumoraAbout";
    public const string CloseAboutPlumora = "Main/CloseAboutPlumora";
    public const string AboutYearTitle = "Main/AboutYearTitle";
    public const string AboutYearText = "Main/AboutYearText";
    public const string AboutMarkTitle = "Main/AboutMarkTitle";
    public const string AboutMarkText = "Main/AboutMarkText";
    public const string AboutColorsTitle = "Main/AboutColorsTitle";
    public const string AboutColorsText = "Main/AboutColorsText";
    public const string AboutNamesTitle = "Main/AboutNamesTitle";
    public const string AboutNamesText = "Main/AboutNamesText";
    public const string AboutLookBackTitle = "Main/AboutLookBackTitle";
    public const string AboutLookBackText = "Main/AboutLookBackText";
    public const string AboutPrivateTitle = "Main/AboutPrivateTitle";
    public const string AboutPrivateText = "Main/AboutPrivateText";

    // Units
    public const string UnitsSeconds = "Other/S";
    /// <summary>
    /// The short units have a single capital letter after the slash, so the file's line gives
    /// little hint of its meaning and this identifier is the place to look it up. "Other/m" would
    /// not be found, because case counts.
    /// </summary>
    public const string UnitsMinutes = "Other/M";
    public const string UnitsHours = "Other/H";
    public const string UnitsDays = "Other/D";
    /// <summary>
    /// Full appears only in the identifier; the value is the plain word. The long forms run in the
    /// same order as the short ones, from seconds to days.
    /// </summary>
    public const string UnitsSecondsFull = "Other/Seconds";
    public const string UnitsMinutesFull = "Other/Minutes";
    public const string UnitsHoursFull = "Other/Hours";
    public const string UnitsDaysFull = "Other/Days";
    /// <summary>
    /// Has no Full counterpart, so code that pairs short with long forms can count on the four
    /// units of time only.
    /// </summary>
    public const string UnitsGoal = "Other/Goal";

    // What a screen reader says of a button that shows only an icon
    public const string SpeechQuit = "Speech/Quit";
    /// <summary>
    /// These texts are heard, not seen, so looking at the screen does not reveal a gap.
    /// LocalizationObject.Listing can, but it walks the English keys: a key that the English file
    /// lacks gets no line, even if other languages have it.
    /// </summary>
    public const string SpeechMenu = "Speech/Menu";
    public const string SpeechBack = "Speech/Back";
    public const string SpeechEdit = "Speech/Edit";
    public const string SpeechClose = "Speech/Close";
    public const string SpeechPickDay = "Speech/PickDay";
    public const string SpeechConfirm = "Speech/Confirm";
    public const string SpeechCancel = "Speech/Cancel";
    public const string SpeechSave = "Speech/Save";
    public const string SpeechPrevious = "Speech/Previous";
    public const string SpeechNext = "Speech/Next";
    public const string SpeechThisMonth = "Speech/ThisMonth";
    public const string SpeechNotTracked = "Speech/NotTracked";
    /// <summary>
    /// The constants carry no link to the pictures and no number. Their order means nothing at run
    /// time, so whatever maps an icon to its key has to name the constant.
    /// </summary>
    public const string SpeechIconFlag = "Speech/IconFlag";
    public const string SpeechIconRunning = "Speech/IconRunning";
    public const string SpeechIconWeights = "Speech/IconWeights";
    public const string SpeechIconCycling = "Speech/IconCycling";
    public const string SpeechIconMeditation = "Speech/IconMeditation";
    public const string SpeechIconReading = "Speech/IconReading";
    public const string SpeechIconStudy = "Speech/IconStudy";
    public const string SpeechIconLanguages = "Speech/IconLanguages";
    public const string SpeechIconWater = "Speech/IconWater";
    public const string SpeechIconFruit = "Speech/IconFruit";
    public const string SpeechIconSleep = "Speech/IconSleep";
    public const string SpeechIconHeart = "Speech/IconHeart";
    public const string SpeechIconGuitar = "Speech/IconGuitar";
    public const string SpeechIconPainting = "Speech/IconPainting";
    public const string SpeechIconWork = "Speech/IconWork";
    public const string SpeechIconSavings = "Speech/IconSavings";
    public const string SpeechIconSprout = "Speech/IconSprout";
    public const string SpeechIconHome = "Speech/IconHome";
    public const string SpeechIconStar = "Speech/IconStar";
    public const string SpeechIconRocket = "Speech/IconRocket";
    public const string SpeechIconTrophy = "Speech/IconTrophy";
    public const string SpeechIconCompass = "Speech/IconCompass";
    public const string SpeechIconLightning = "Speech/IconLightning";
    public const string SpeechIconSun = "Speech/IconSun";
    /// <summary>
    /// Spelt Colour here and in the values, but Color in MarkersAreaColorTitle and
    /// AboutColorsTitle. The spelling is part of the key and must be the same in the files.
    /// </summary>
    public const string SpeechColourDeepOrange = "Speech/ColourDeepOrange";
    public const string SpeechColourOrange = "Speech/ColourOrange";
    public const string SpeechColourAmber = "Speech/ColourAmber";
    public const string SpeechColourLime = "Speech/ColourLime";
    public const string SpeechColourLightGreen = "Speech/ColourLightGreen";
    public const string SpeechColourGreen = "Speech/ColourGreen";
    public const string SpeechColourTeal = "Speech/ColourTeal";
    public const string SpeechColourCyan = "Speech/ColourCyan";
    public const string SpeechColourLightBlue = "Speech/ColourLightBlue";
    public const string SpeechColourBlue = "Speech/ColourBlue";
    public const string SpeechColourIndigo = "Speech/ColourIndigo";
    public const string SpeechColourViolet = "Speech/ColourViolet";
    public const string SpeechColourPurple = "Speech/ColourPurple";
    public const string SpeechColourPink = "Speech/ColourPink";
    public const string SpeechColourRed = "Speech/ColourRed";
    public const string SpeechDayPart = "Speech/DayPart";
    public const string SpeechSymbolCross = "Speech/SymbolCross";
    /// <summary>
    /// A different key from SpeechIconStar, so the symbol and the icon can be spoken of in
    /// different words.
    /// </summary>
    public const string SpeechSymbolStar = "Speech/SymbolStar";
    public const string SpeechSymbolUp = "Speech/SymbolUp";
    public const string SpeechSymbolDone = "Speech/SymbolDone";
    public const string SpeechSymbolDown = "Speech/SymbolDown";
    public const string SpeechSymbolSum = "Speech/SymbolSum";

    // Dates
    public const string DateDayAndMonth = "Date/DayAndMonth";
    public const string DateWithYear = "Date/WithYear";
    public const string DateInDigits = "Date/InDigits";
    public const string DateMonthAndYear = "Date/MonthAndYear";
    /// <summary>
    /// Spaces at both ends of a text are trimmed as the file is read: "Date/Full = x " gives "x". A
    /// text that needs a space at its edge cannot get it from the file, whereas a written \n there
    /// survives, since it is replaced after the trimming.
    /// </summary>
    public const string DateFull = "Date/Full";
}
