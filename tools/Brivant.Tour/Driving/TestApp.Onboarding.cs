using Brivant.Toolkit;

namespace Brivant.Tour;

public sealed partial class TestApp
{
    /// <summary>Presses the ringed button of the frontmost dialog.</summary>
    public TestApp ConfirmDialog() => TapNode("Accept/Handle");

    /// <summary>From the settings page up to the dialog that tells how it went.</summary>
    public TestApp CreateBackup(string name) =>
        Tap(TextKeysHolder.SettingsCreateDataBackup).Fill("Edit Name Input", name).ConfirmDialog();

    /// <summary>From the settings page. The list stays open.</summary>
    public TestApp LoadBackup(string name) => Tap(TextKeysHolder.SettingsLoadDataBackup).Tap(name).ConfirmDialog();

    public TestApp TurnTutorial(int steps)
    {
        for (int i = 0; i < steps; i++)
            Drag(new(700, 1000), new(-600, 0));
        return this;
    }
}
