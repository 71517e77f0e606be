namespace Brivant.Data;

/// <summary>The weekly backup: made at the first save point of the chosen day, in place of the one before.</summary>
internal static class AutoBackupData
{
    public static void TryCreateAutoBackup()
    {
        var today = VellDay.Today;
        if (!AppCurrentSettings.AutoBackupOn || AppCurrentSettings.AutoBackup != today.DayOfWeek)
            return;

        // While saving is blocked the data is only a sample, which must not take the place of the last good backup.
        if (AppData.UnreadableFilePath is not null)
            return;

        string stem = FormattableString.Invariant($"{BackupName.Default} {today.Day}.{today.Month}.{today.Year:0000}");
        string name = stem + BackupName.Extension;
        string previous = AppCurrentSettings.LastAutoBackup;

        // Where the file system ignores case, removing a name that differs only in it would remove the new backup.
        if (name.Equals(previous, StringComparison.OrdinalIgnoreCase))
            return;

        // Today's backup was made before the data file or the settings were lost.
        if (previous.Length == 0 && AppBackupSerialization.FileExists(name))
            return;

        // Written first, so that a failed write never leaves the user without a backup.
        AppBackupSerialization.CreateFile(name);
        AppBackupSerialization.CreateCsv($"{stem}.csv");
        AppCurrentSettings.LastAutoBackup = name;
        if (previous.Length > 0)
            AppBackupSerialization.RemoveFile(previous);
    }
}
