/*
 * Lays out the three cards of the settings page as node trees without behaviour. A part method
 * passes its rows to Card, which stacks them and draws the lines between them; Setting builds a
 * row and takes the value or switch at its right end. SettingsArea and SettingsRows later find the
 * nodes by the names declared here and attach the actions.
 */
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Settings;

internal static class SettingsTemplates
{
    /// <summary>The rows of the three cards.</summary>
    public const string Language = "Language", DayOff = "Day Off", FirstDay = "First Day", HourFormat = "Hour Format",
        DarkTheme = "Dark Theme", Tutorial = "Tutorial", AboutCalendar = "About Calendar";

    /// <summary>
    /// A name serves both to build a row and to find it again, so two rows of one card must not
    /// share one.
    /// </summary>
    public const string ExportData = "Export Data", ClearData = "Clear Data", AutoBackup = "Auto Backup",
        CreateData = "Create Data", LoadData = "Load Data";

    public const string ReviewApp = "Review App", Connections = "Connections";

    /// <summary>The value that a row of a choice shows, and a row's switch with its knob.</summary>
    public const string ShortName = "Short", Switcher = "Switcher", Plane = "Plane", Knob = "Switch";

    private const float RowHeight = 126;
    private const float TextStart = 150;
    /// <summary>
    /// The width of a short value, and also the room that Setting takes from the label for a value
    /// or a switch.
    /// </summary>
    private const float ValueWidth = 130;

    public static Node MainPart() => Card("Settings Main Part", TextKeysHolder.SettingsMainTitle, titleY: 454, firstRowY: 583,
        Setting(Language, MaterialIconKind.Translate, TextKeysHolder.SettingsButtonLanguage),
        Setting(DayOff, MaterialIconKind.Beach, TextKeysHolder.SettingsButtonDayOff, Short()),
        Setting(FirstDay, MaterialIconKind.CalendarToday, TextKeysHolder.SettingsButtonFirstDayOfWeek, Short()),
        Setting(HourFormat, MaterialIconKind.ClockOutline, TextKeysHolder.SettingsButtonHourFormat, Switch()),
        Setting(DarkTheme, MaterialIconKind.WeatherNight, TextKeysHolder.SettingsButtonDarkTheme, Switch()),
        Setting(Tutorial, MaterialIconKind.HelpCircleOutline, TextKeysHolder.SettingsButtonTutorial),
        Setting(AboutCalendar, MaterialIconKind.InformationOutline, TextKeysHolder.SettingsButtonAboutPlumora))
        .Holding(HeadPicture(MaterialIconKind.Tune, diameter: 198).FromTop(268));

    public static Node DataPart() => Card("Settings Data Part", TextKeysHolder.SettingsDataTitle, titleY: 66, firstRowY: 174,
        Setting(ExportData, MaterialIconKind.FileExportOutline, TextKeysHolder.SettingsExportFile),
        Setting(ClearData, MaterialIconKind.DeleteOutline, TextKeysHolder.SettingsClearData),
        Setting(AutoBackup, MaterialIconKind.BackupRestore, TextKeysHolder.SettingsAutoBackup, Short()),
        Setting(CreateData, MaterialIconKind.ContentSaveOutline, TextKeysHolder.SettingsCreateDataBackup),
        Setting(LoadData, MaterialIconKind.FolderOpenOutline, TextKeysHolder.SettingsLoadDataBackup));

    public static Node OtherPart() => Card("Settings Other Part", TextKeysHolder.SettingsOtherTitle, titleY: 66, firstRowY: 174,
        Setting(ReviewApp, MaterialIconKind.StarOutline, TextKeysHolder.SettingsReviewApp),
        Setting(Connections, MaterialIconKind.Web, TextKeysHolder.SettingsConnections));

    /// <summary>
    /// The value firstRowY is the centre of the first row. With 174 the next row is centred at 300
    /// and the line between them lies at 237. Skipping one row gives one line fewer than rows, so
    /// none follows the last.
    /// </summary>
    private static Node Card(string name, string titleKey, float titleY, float firstRowY, params Node[] rows) =>
        Group(name, CardTitle(titleKey).FromTop(titleY))
            .Holding(rows.Select((row, i) => row.FromTop(firstRowY + i * RowHeight)))
            .Holding(rows.Skip(1).Select((_, i) =>
                Line("Line", ColorTheme.RemindersModuleSplitLine).Across(TextStart, Measures.SideMargin)
                    .FromTop(firstRowY + (i + 0.5f) * RowHeight)));

    /// <summary>
    /// Without a value the label runs up to the side margin; with one it ends 130 earlier, so that
    /// a long text does not run into it.
    /// </summary>
    private static Node Setting(string name, MaterialIconKind icon, string textKey, params Node[] value) => Row(name, RowHeight,
        Icon(Part.Icon, icon, 46, ColorTheme.SecondaryColorD1).FromLeft(95),
        Label(Part.Name, TextStyle.Body, ColorTheme.CreateFlowAreaTypeText)
            .Left(TextStart, Measures.SideMargin + value.Length * ValueWidth).Says(textKey),
        TouchArea(Part.Handler)).Holding(value);

    private static Node Short() =>
        Label(ShortName, new TextStyle(28, FontWeight.Medium), ColorTheme.SecondaryColorP1).Right(Measures.SideMargin, ValueWidth);

    /// <summary>
    /// The knob is drawn at the left end: 48 wide and centred at -24, it reaches from -48, the
    /// group's edge, to 0. SettingsRows.Switch sets the real state as soon as it has the row.
    /// </summary>
    private static Node Switch() =>
        Group(Switcher, Pill(Plane, 80, 34), Circle(Knob, 48).At(-24, 0)).Sized(96, 48).FromRight(118);
}
