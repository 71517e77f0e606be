/*
 * Describes the app's outer screens as stops: consent, logo, side menu, project editor and icon
 * picker, and the tips for a reached limit and an unreadable data file. Prepare changes settings
 * or files before the start, and the steps then act on the running app.
 */
using Brivant.Data;
using Brivant.Toolkit;

namespace Brivant.Tour;

internal static class ShellStops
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
        new("project-editor", app => app.TapNode("Edit Title Button")),
        new("project-editor-long-name", app => app.TapNode("Edit Title Button").TapNode("Edit Name Input"))
        {
            Data = Samples.Crowded,
        },
        new("icon-picker", app => app.TapMenuButton().Tap(TextKeysHolder.AddTask).TapNode("CreateFlow Icon").TapNode("Place 6")),
    ];

    /// <summary>
    /// Both the consent and the logo stop need this, as the logo is reached by accepting the
    /// consent.
    /// </summary>
    private static void AskForConsent(TestMachine machine) => machine.Settings.Set("Launch", 0);
}
