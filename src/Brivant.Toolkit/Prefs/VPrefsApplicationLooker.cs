namespace Brivant.Toolkit;

/// <summary>
/// The app's only save point: it saves when the focus is lost, at a pause and at quit. A failure ends the pass and reaches the
/// stage, which logs it; the next of these events tries again.
/// </summary>
/// <param name="passEnded">Hears how each pass went: the file system's refusal that ended it, or null when all was saved.</param>
public sealed class VPrefsApplicationLooker(Action saveData, Action<Exception?>? passEnded = null) : Behaviour
{
    private readonly VPrefsSerialization prefs = new();

    protected override void OnCreate()
    {
        if (prefs.LoadDataFromFile())
            prefs.SaveDataToFile();
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused)
            UpdateData();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            UpdateData();
    }

    protected override void OnQuit() => UpdateData();

    private void UpdateData()
    {
        try
        {
            saveData();
            prefs.SaveDataToFile();
            Platform.Current.Settings.Save();
        }
        catch (Exception cause) when (AtomicFile.IsRefusal(cause))
        {
            passEnded?.Invoke(cause);
            throw;
        }

        passEnded?.Invoke(null);
    }
}
