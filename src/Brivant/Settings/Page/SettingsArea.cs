/*
 * Builds the settings page from three sliding cards and ties their rows to the stored settings,
 * the data commands and the public links. The constructor adds the cards first and then finds the
 * rows in them by the names from SettingsTemplates. Rows read and write through the functions
 * given here, so the page keeps no copy of a setting. Commands on data report through pop-ups that
 * open from the pressed row.
 */
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Settings.SettingsRows;

namespace Brivant.Settings;

/// <summary>The settings page. A setting is stored at once; a choice when its panel has closed.</summary>
public sealed class SettingsArea : CardPage
{
    private const float Top = 107;

    private readonly SettingsRows rows = new();
    private readonly SlidingCard mainPart;
    private readonly SlidingCard dataPart;
    private readonly SlidingCard otherPart;
    private readonly IconColorCircles circles;
    /// <summary>
    /// True from the start of an export until its callback; ExportData drops the presses in
    /// between.
    /// </summary>
    private bool exporting;

    public SettingsArea()
    {
        // The heights are not worked out from the rows, so a further row needs 126 more. In the
        // data part the fifth row is centred at 174 + 4 * 126 = 678 and ends at 741, which leaves
        // 62 below it.
        mainPart = AddCard(SettingsTemplates.MainPart, height: 1471, startFactor: 3);
        dataPart = AddCard(SettingsTemplates.DataPart, height: 803, startFactor: -1);
        otherPart = AddCard(SettingsTemplates.OtherPart, height: 425, startFactor: -1);
        circles = IconColorCircles.Themed(mainPart.Content[Part.Content]);
        // The rows of the other two cards use this anchor as well, since SettingsRows.Button names
        // it for whatever row it gets.
        SyncWithBehaviour.Instance.AddAnchor(mainPart.Content, AppSyncAnchors.SettingsMain);

        AddMainRows(mainPart.Content);
        AddDataRows(dataPart.Content);
        Button(otherPart.Content[SettingsTemplates.ReviewApp], from => PublicLinks.OpenOrTell(PublicLinks.LinkToGooglePlay, from));
        Button(otherPart.Content[SettingsTemplates.Connections], from => PublicLinks.OpenOrTell(PublicLinks.LinkToConnections, from));
    }

    protected override float UpdateContent()
    {
        circles.UpdateColors();
        return Stack(Top, mainPart, dataPart, otherPart);
    }

    private static void ClearData()
    {
        // The announcement has to follow the clearing, or the pages would read the old records
        // again.
        AppData.ClearData();
        DataRefresh.Announce();
    }

    private static void ApplyFirstDay(DayOfWeek day)
    {
        AppCurrentSettings.DaysFromSunday = day == DayOfWeek.Sunday;
        MainMessenger.SendMessage(AppMessagesConst.UpdateWorkAreaGraphicDays);
    }

    private static void ApplyAutoBackup(DayOfWeek? day)
    {
        AppCurrentSettings.AutoBackupOn = day is not null;
        // Off keeps the stored day: after Friday and then off, Friday stays stored, while the row
        // shows off because its current value is null.
        AppCurrentSettings.AutoBackup = day ?? AppCurrentSettings.AutoBackup;
    }

    private static Func<DayOfWeek?, string> DayOrOff(Func<DayOfWeek, string> name) =>
        day => day is { } chosen ? name(chosen) : TextLocalization.GetLocalization(TextKeysHolder.BackupOff);

    // A press while the table is still being written asks for what is on its way, and would only say so twice.
    private void ExportData(Vector2 position, CreateBackupResultModule resultModule)
    {
        if (exporting)
            return;

        CsvBuilder.GenerateNewCsvInBackground(written =>
        {
            exporting = false;
            resultModule.Open(position, CreateBackupResultSession.OfWriting(written));
        });
        exporting = true;
    }

    private SlidingCard AddCard(Func<Node> template, float height, float startFactor)
    {
        // Half the card's height is added because a card is placed by its centre. With a screen of
        // 1600, a bottom distance of 100 and a height of 803 this gives 1901.5. The factors 3 and
        // -1 start the main card on the opposite side from the others.
        float distance = Screen.Height - AppElementsInfo.DistanceContentToBottom + height / 2;
        return Add(new SlidingCard(template, height) { StartY = startFactor * distance, ExitDistance = distance });
    }

    private void AddMainRows(Node part)
    {
        rows.Choice(part[SettingsTemplates.Language], TextKeysHolder.LanguagePanelTitle, () => LanguageSettings.LanguagesArray,
            () => LanguageSettings.CurrentLanguage, LanguageSettings.SetupLanguage, name => name);
        rows.Choice(part[SettingsTemplates.DayOff], TextKeysHolder.DayOffPanelTitle, () => WeekInfo.DaysOrder,
            () => AppCurrentSettings.DayOff, day => AppCurrentSettings.DayOff = day,
            TextHolderTime.DaysOfWeekFull, TextHolderTime.DaysOfWeekShort);
        // The choice is stored as a yes or no for Sunday, so these two days are the ones that can
        // be offered.
        rows.Choice(
            part[SettingsTemplates.FirstDay], TextKeysHolder.FirstDayOfWeekPanelTitle, () => [DayOfWeek.Sunday, DayOfWeek.Monday],
            () => WeekInfo.DaysOrder[0], ApplyFirstDay, TextHolderTime.DaysOfWeekFull, TextHolderTime.DaysOfWeekShort);

        // The setting means the opposite of the switch, so it is negated both when read and when
        // stored.
        Switch(part[SettingsTemplates.HourFormat], () => !AppCurrentSettings.EnglishFormat,
            on => AppCurrentSettings.EnglishFormat = !on);
        Switch(part[SettingsTemplates.DarkTheme], () => AppTheming.DarkTheme,
            on => AppTheming.UpdateTheme(on ? ThemeType.Dark : ThemeType.White));
        Button(part[SettingsTemplates.Tutorial], _ => Areas.Of<Tutorial>().Open());
        Button(part[SettingsTemplates.AboutCalendar], _ => Areas.Of<ViewAboutPlumora>().Open());
    }

    private void AddDataRows(Node part)
    {
        // One result pop-up serves the export, create and load rows, so it is made before their
        // closures.
        var resultModule = new CreateBackupResultModule();
        var createModule = new CreateBackupModule();
        Button(part[SettingsTemplates.ExportData], position => ExportData(position, resultModule));
        Button(part[SettingsTemplates.ClearData], position => Areas.Of<AcceptModule>().Open(
            position, new(TextLocalization.GetLocalization(TextKeysHolder.ClearDataAcceptTitle), ClearData)));
        // Null stands for off and comes first, followed by the days from Sunday, so Friday has
        // index 6.
        rows.Choice<DayOfWeek?>(part[SettingsTemplates.AutoBackup], TextKeysHolder.AutoBackupPanelTitle,
            () => [null, .. Enum.GetValues<DayOfWeek>()],
            () => AppCurrentSettings.AutoBackupOn ? AppCurrentSettings.AutoBackup : null, ApplyAutoBackup,
            DayOrOff(TextHolderTime.DaysOfWeekFull), DayOrOff(TextHolderTime.DaysOfWeekShort));
        Button(
            part[SettingsTemplates.CreateData],
            position => createModule.Open(position, new(result => resultModule.Open(position, result))));
        Button(part[SettingsTemplates.LoadData], position => Areas.Of<LoadBackupModule>().Open(position, new(resultModule.Open)));
    }
}
