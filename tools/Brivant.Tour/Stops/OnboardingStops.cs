/*
 * Lists the tutorial, the about page and the making, listing and loading of backups as stops. The
 * backup failures are brought about on purpose, by a fault in the folder before the start or by a
 * file that does not load, and TakeErrors collects what they report.
 */
using Brivant.Data;
using Brivant.Toolkit;

namespace Brivant.Tour;

internal static class OnboardingStops
{
    /// <summary>
    /// Steps run from 0 to 3 and the names from tutorial-1 to tutorial-4, so tutorial-1 is the page
    /// before any turning.
    /// </summary>
    public static Stop[] All =>
    [
        .. Enumerable.Range(0, 4).Select(step => new Stop($"tutorial-{step + 1}", app => app.TurnTutorial(step))
        {
            Prepare = machine => machine.Settings.Set("TutorialCounter", AppCurrentSettings.TutorialCounterOnStart),
        }),
        new("about", app => OpenAbout(app)),
        new("about-markers", app => OpenAbout(app).Scroll(800)),
        new("about-end", app => OpenAbout(app).Scroll(3 * Screen.Height)),
        new("backup-create", app => app.OpenSettings().Tap(TextKeysHolder.SettingsCreateDataBackup)),
        new("backup-created", app => app.OpenSettings().CreateBackup("Before the holidays")),
        new("backup-not-created", app => app.OpenSettings().CreateBackup("Before the holidays").Machine.TakeErrors())
        {
            Prepare = BreakBackups,
        },
        new("backup-name-refused", app => app.OpenSettings().CreateBackup("Holidays/2026")),
        new("backup-list-empty", app => OpenList(app)),
        new("backup-list", app => OpenList(app, "Before the holidays", "ZavBackup", "ZavBackup 10.10.2026")),
        new("backup-list-long", app => OpenList(app, Samples.LongName.Replace('/', ' '), "B", "C", "D", "E", "F", "G")),
        new("backup-remove", app => OpenList(app, "ZavBackup").TapNode("Day/Remove")),
        new("backup-not-loaded", app => OpenList(app, "Broken").Tap("Broken").ConfirmDialog().Machine.TakeErrors()),
    ];

    private static void BreakBackups(TestMachine machine) =>
        FolderFault.FileInItsPlace.Make(Path.Combine(machine.Folders.SharedStorage, "Brivant", "Backups"));

    private static TestApp OpenAbout(TestApp app) => app.OpenSettings().Tap(TextKeysHolder.SettingsButtonAboutPlumora);

    /// <summary>
    /// With no names the list opens as it is. Each name has to pass FromTyped, which may answer
    /// null; a slash is refused in backup-name-refused, hence the spaces put into LongName above.
    /// </summary>
    private static TestApp OpenList(TestApp app, params string[] names)
    {
        // The files are written before the list is opened, so that it finds them.
        foreach (string name in names)
            AtomicFile.Write(AppBackupSerialization.GetPathToFile(BackupName.FromTyped(name)!), "");
        return app.OpenSettings().Tap(TextKeysHolder.SettingsLoadDataBackup);
    }
}
