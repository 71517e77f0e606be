namespace Brivant.Data;

/// <summary>The weekly backup: made at the first save point of the chosen day, in place of the one before.</summary>
internal static class AutoBackupData
{
    /// <summary>Whether a weekly backup is being written on another thread; no other is started meanwhile.</summary>
    public static bool Pending => Stage.Shared<State>().Pending;

    /// <summary>
    /// Without <paramref name="ended"/>, and at quit, the backup is written at once and its refusal thrown. Otherwise only the
    /// table's share of the run is taken now: the files are written on another thread, and in a later frame
    /// <paramref name="ended"/> hears the refusal or null, and the refusal then reaches the stage, as one thrown by a save point
    /// does.
    /// </summary>
    /// <param name="saved">
    /// The data set as the save point has just saved it, which the backup holds as it stands; null while saving is blocked.
    /// </param>
    public static void TryCreateAutoBackup(byte[]? saved, Action<Exception?>? ended = null)
    {
        var today = VellDay.Today;
        if (!AppCurrentSettings.AutoBackupOn || AppCurrentSettings.AutoBackup != today.DayOfWeek || Pending)
            return;

        // While saving is blocked the data is only a sample, which must not take the place of the last good backup.
        if (saved is null)
            return;

        string name = BackupName.Weekly(today);
        string previous = AppCurrentSettings.LastAutoBackup;

        // Where the file system ignores case, removing a name that differs only in it would remove the new backup.
        if (name.Equals(previous, StringComparison.OrdinalIgnoreCase))
            return;

        // Today's backup was made before the data file or the settings were lost.
        if (previous.Length == 0 && AppBackupSerialization.FileExists(name))
            return;

        // The table comes first: once today's backup is there, it is not made again, and a table that failed would stay missing.
        var table = AppBackupSerialization.WritingCsv(BackupName.WeeklyTable(today));
        var backup = AppBackupSerialization.WritingFile(name, saved);
        string Write()
        {
            table();
            return backup();
        }

        if (ended is null || Stage.Current.Quitting)
        {
            // Every write in a folder goes through one temporary file there, so a backup that another thread writes ends first.
            Stage.Current.WaitForBackground();
            TakeIn(Write, name, previous);
            return;
        }

        Stage.Shared<State>().Pending = true;
        Stage.Current.InBackground(Write, written =>
        {
            Stage.Shared<State>().Pending = false;
            try
            {
                TakeIn(written, name, previous);
            }
            catch (Exception cause) when (AtomicFile.IsRefusal(cause))
            {
                ended(cause);
                throw;
            }

            ended(null);
        });
    }

    // Both are written before the older backup goes, so that a failed write never leaves the user without one.
    private static void TakeIn(Func<string> written, string name, string previous)
    {
        written();
        AppCurrentSettings.LastAutoBackup = name;
        if (previous.Length > 0)
            RemoveOlder(previous);
    }

    // The new backup is whole by now, so an older one that stays is no loss, and the save point goes on. The name comes from the
    // settings, which anyone may have changed: only a plain file with a name that this backup gives is its own to remove, and
    // never one that the user made, nor a link that they put there.
    private static void RemoveOlder(string name)
    {
        try
        {
            if (!BackupName.IsWeekly(name) || new FileInfo(AppBackupSerialization.GetPathToFile(name)).LinkTarget is not null)
                Platform.Current.Log.Error($"The older backup {name} was left as it is: it is not one that the weekly backup made.");
            else
                AppBackupSerialization.RemoveFile(name);
        }
        catch (Exception cause) when (AtomicFile.IsRefusal(cause))
        {
            Platform.Current.Log.Error($"The older backup {name} could not be removed: {cause.Message}");
        }
    }

    private sealed class State
    {
        public bool Pending { get; set; }
    }
}
