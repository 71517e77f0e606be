/*
 * Lists the first screens, the side menu, the tips and the project editor as stops. Prepare acts
 * on the machine before the app starts, while the steps act on the running app. For the tips about
 * saving, a fault or a foreign change is put in place first, and SwitchAway then makes the app
 * meet it.
 */
using Brivant.Data;
using Brivant.Toolkit;

namespace Brivant.Tour;

internal static class NavigationStops
{
    public static Stop[] All =>
    [
        new("consent", _ => { }) { Prepare = AskForConsent },
        new("logo", app => app.Hastily(quickly => quickly.Tap(TextKeysHolder.ConsentAccept)).Frames(5)) { Prepare = AskForConsent },
        new("side-menu", app => app.TapMenuButton()) { Prepare = machine => machine.Settings.Set("TutorialCounter", 10) },
        new("tip-limit", app => app.TapMenuButton().Tap(TextKeysHolder.AddTask)) { Data = Samples.Crowded },
        new("tip-unreadable-data", app => app.Machine.TakeErrors())
        {
            Prepare = machine => AtomicFile.Write(AppDataSerialization.FilePathIn(machine.Folders), "{ broken"),
        },
        new("tip-not-saved", app => SaveInto(app, DataFolder(app))),
        new("tip-backup-not-saved", app => SaveInto(app, Path.Combine(app.Machine.Folders.SharedStorage, "Brivant", "Export")))
        {
            // Tuesday is stored as 2. The automatic backup has to be on and due, or leaving the
            // app would not touch the broken Export folder.
            Prepare = machine =>
            {
                machine.Settings.Set("AutoBackupOn", 1);
                machine.Settings.Set("AutoBackup", (int)DayOfWeek.Tuesday);
            },
        },
        new("tip-saving-works-again", app =>
        {
            // The first save fails and its tip is tapped away, so that the tip in the picture is
            // the one of the second save.
            SaveInto(app, DataFolder(app)).TapOutside();
            FolderFault.FileInItsPlace.Mend(DataFolder(app));
            app.SwitchAway().Settle();
        }),
        new("tip-changed-elsewhere", app => ChangeElsewhere(app)),
        new("tip-changed-elsewhere-kept", app => ChangeElsewhere(app.TapNode("Edit Title Button").TapNode("Edit Name Input")
            .Type("s").PressBack())),
        new("project-editor", app => app.TapNode("Edit Title Button")),
        new("project-editor-long-name", app => app.TapNode("Edit Title Button").TapNode("Edit Name Input"))
        {
            Data = Samples.Crowded,
        },
        new("icon-picker", app => app.TapMenuButton().Tap(TextKeysHolder.AddTask).TapNode("CreateFlow Icon").TapNode("Place 6")),
    ];

    private static string DataFolder(TestApp app) =>
        Path.GetDirectoryName(AppDataSerialization.FilePathIn(app.Machine.Folders))!;

    // The folder is left broken for the screenshot; the machine takes it away with the rest.
    private static TestApp SaveInto(TestApp app, string brokenFolder)
    {
        // The fault comes before the switch, as leaving the app is what makes it save.
        FolderFault.FileInItsPlace.Make(brokenFolder);
        app.SwitchAway().Settle().Machine.TakeErrors();
        return app;
    }

    // As a sync tool does: the project is renamed in a file put in the data file's place.
    private static void ChangeElsewhere(TestApp app)
    {
        string path = AppDataSerialization.FilePathIn(app.Machine.Folders);
        string content = File.ReadAllText(path);
        // Finds where the first name's text starts: in "Name":"Home" that is the H, and the insert
        // gives "Synced Home". The search needs JSON without a space after the colon.
        int name = content.IndexOf("\"Name\":\"", StringComparison.Ordinal) + "\"Name\":\"".Length;
        AtomicFile.Write(path, content.Insert(name, "Synced "));
        app.SwitchAway().Settle();
    }

    /// <summary>
    /// With Launch at 0 the app opens on the consent screen.
    /// </summary>
    private static void AskForConsent(TestMachine machine) => machine.Settings.Set("Launch", 0);
}
