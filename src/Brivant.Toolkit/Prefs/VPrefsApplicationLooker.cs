namespace Brivant.Toolkit;

/// <summary>
/// The app's only save point: it saves when the focus is lost, at a pause and at quit, and, since a desktop window may keep the
/// focus all day, once a change has settled. A failure ends the pass and reaches the stage, which logs it; the next of these
/// events tries again.
/// </summary>
/// <param name="passEnded">Hears how each pass went: the file system's refusal that ended it, or null when all was saved.</param>
/// <param name="saveOnceSettled">Whether a pass runs once the user has done nothing for a while; otherwise only the events save.
/// Such a pass writes only the files whose content has changed.</param>
public sealed class VPrefsApplicationLooker(
    Action saveData, Action<Exception?>? passEnded = null, bool saveOnceSettled = false) : Behaviour
{
    /// <summary>
    /// How long the user must have done nothing before a change is saved: long enough for what they did to reach the data, as a
    /// closing panel's value does, and so that saves come at most once in this while.
    /// </summary>
    public const int SettleFrames = 3 * Screen.FramesPerSecond;

    private readonly VPrefsSerialization prefs = new();

    // Frames since the user last did something, or -1 once the data has been looked at since.
    private int quietFrames = -1;

    protected override void OnCreate()
    {
        if (prefs.Read())
            prefs.Write();
    }

    // A screen at rest costs nothing: the data is looked at once after the user stops, and written only where it changed.
    protected override void OnFrame()
    {
        if (Stage.Current.Input.Acted)
            quietFrames = 0;
        else if (quietFrames >= 0 && ++quietFrames >= SettleFrames)
        {
            quietFrames = -1;
            if (saveOnceSettled)
                Save();
        }
    }

    // It saves in the frame in which the count reaches the settling time.
    protected override int? FramesUntilDue => quietFrames < 0 ? null : Math.Max(0, SettleFrames - 1 - quietFrames);

    protected override void Skip(int frames)
    {
        if (quietFrames >= 0)
            quietFrames += frames;
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused)
            Save();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            Save();
    }

    protected override void OnQuit() => Save();

    private void Save()
    {
        try
        {
            saveData();
            prefs.Write();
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
