/*
 * Lists the settings page, its choices and the dialog before clearing data as stops, each starting
 * from OpenSettings.
 */
using Brivant.Toolkit;

namespace Brivant.Tour;

internal static class SettingsStops
{
    /// <summary>
    /// The dialog is accepted hastily and pictured ten frames later, so the picture falls just
    /// after the tap and not at rest.
    /// </summary>
    public static Stop[] All =>
    [
        new("settings", app => app.OpenSettings()),
        new("settings-scrolled", app => app.OpenSettings().Scroll(Screen.Height)),
        new("choice-language", app => app.OpenSettings().Tap(TextKeysHolder.SettingsButtonLanguage)),
        new("choice-automatic-backup", app => app.OpenSettings().Tap(TextKeysHolder.SettingsAutoBackup)),
        new("confirm-dialog", app => app.OpenSettings().Tap(TextKeysHolder.SettingsClearData)
            .Hastily(quickly => quickly.TapNode("Accept/Handle")).Frames(10)),
    ];
}
