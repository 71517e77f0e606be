using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Settings;

internal static class SettingsTemplates
{
    private const float RowHeight = 126;
    private const float TextStart = 150;
    private const float ValueWidth = 130;

    public static Node MainPart() => Part("Settings Main Part", TextKeysHolder.SettingsMainTitle, titleY: 454, firstRowY: 583,
        Setting("Language", MaterialIconKind.Translate, TextKeysHolder.SettingsButtonLanguage),
        Setting("Day Off", MaterialIconKind.Beach, TextKeysHolder.SettingsButtonDayOff, Short()),
        Setting("First Day", MaterialIconKind.CalendarToday, TextKeysHolder.SettingsButtonFirstDayOfWeek, Short()),
        Setting("Hour Format", MaterialIconKind.ClockOutline, TextKeysHolder.SettingsButtonHourFormat, Switch()),
        Setting("Dark Theme", MaterialIconKind.WeatherNight, TextKeysHolder.SettingsButtonDarkTheme, Switch()),
        Setting("Tutorial", MaterialIconKind.HelpCircleOutline, TextKeysHolder.SettingsButtonTutorial),
        Setting("About Calendar", MaterialIconKind.InformationOutline, TextKeysHolder.SettingsButtonAboutPlumora))
        .Holding(HeadPicture(MaterialIconKind.Tune, diameter: 198).FromTop(268));

    public static Node DataPart() => Part("Settings Data Part", TextKeysHolder.SettingsDataTitle, titleY: 66, firstRowY: 174,
        Setting("Export Data", MaterialIconKind.FileExportOutline, TextKeysHolder.SettingsExportFile),
        Setting("Clear Data", MaterialIconKind.DeleteOutline, TextKeysHolder.SettingsClearData),
        Setting("Auto Backup", MaterialIconKind.BackupRestore, TextKeysHolder.SettingsAutoBackup, Short()),
        Setting("Create Data", MaterialIconKind.ContentSaveOutline, TextKeysHolder.SettingsCreateDataBackup),
        Setting("Load Data", MaterialIconKind.FolderOpenOutline, TextKeysHolder.SettingsLoadDataBackup));

    public static Node OtherPart() => Part("Settings Other Part", TextKeysHolder.SettingsOtherTitle, titleY: 66, firstRowY: 174,
        Setting("Review App", MaterialIconKind.StarOutline, TextKeysHolder.SettingsReviewApp),
        Setting("Connections", MaterialIconKind.Web, TextKeysHolder.SettingsConnections));

    private static Node Part(string name, string titleKey, float titleY, float firstRowY, params Node[] rows) =>
        Group(name, CardTitle(titleKey).FromTop(titleY))
            .Holding(rows.Select((row, i) => row.FromTop(firstRowY + i * RowHeight)))
            .Holding(rows.Skip(1).Select((_, i) =>
                Line("Line", ColorTheme.RemindersModuleSplitLine).Across(TextStart, Measures.SideMargin)
                    .FromTop(firstRowY + (i + 0.5f) * RowHeight)));

    private static Node Setting(string name, MaterialIconKind icon, string textKey, params Node[] value) => Row(name, RowHeight,
        Icon("Icon", icon, 46, ColorTheme.SecondaryColorD1).FromLeft(95),
        Label("Name", TextStyle.Body, ColorTheme.CreateFlowAreaTypeText)
            .Left(TextStart, Measures.SideMargin + value.Length * ValueWidth).Says(textKey),
        TouchArea("Handler")).Holding(value);

    private static Node Short() =>
        Label("Short", new TextStyle(28, FontWeight.Medium), ColorTheme.SecondaryColor).Right(Measures.SideMargin, ValueWidth);

    private static Node Switch() =>
        Group("Switcher", Pill("Plane", 80, 34), Circle("Switch", 48).At(-24, 0)).Sized(96, 48).FromRight(118);
}
