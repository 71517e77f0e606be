using Brivant.Data;
using Brivant.Kit;
using Brivant.Settings;

namespace Brivant.Navigation;

/// <summary>
/// Tells the user in the window when saving fails, and when it works again. It speaks once a spell: save points that keep failing
/// at the same file say nothing new, so the user is not kept from working while they mend it. It also shows and tells what a
/// save did about another program's change to the data file.
/// </summary>
internal sealed class SavingNotice
{
    private string? failingFile;
    private TipSession? failure;
    private Exception? passRefusal;

    /// <summary>
    /// How a save point's data file and weekly backup, written on another thread, went; with it the pass is told. The data
    /// file's refusal is the gravest, then the refusal that the pass met meanwhile, then the backup's.
    /// </summary>
    public void SaveEnded(Exception? failure)
    {
        var pass = passRefusal;
        passRefusal = null;
        PassEnded(IsDataFile(failure) ? failure : pass ?? failure);
    }

    /// <param name="refusal">What ended the save point, or null when everything was saved.</param>
    public void PassEnded(Exception? refusal)
    {
        // Until the save that the pass handed to another thread has ended, the pass is not over.
        if (AppData.SavePending)
        {
            passRefusal = refusal;
            return;
        }

        // A setting is written as it is set, so another program's version of the settings is met then; it is told here, with
        // what the pass has to tell, lest one tip take the other's place.
        var settings = Platform.Current.Settings.TakeOverruled()
            ? TipSession.SettingsChangedElsewhere(Path.Combine(Platform.Current.Folders.PersistentData, JsonSettingsStore.FileName))
            : null;
        var tip = Told(refusal);
        if ((tip ?? settings) is { } shown)
            Notice.Show(tip is not null && settings is not null ? tip.Before(settings) : shown);
    }

    // What the pass has to tell of the data and the files beside it, if anything.
    private TipSession? Told(Exception? refusal)
    {
        if (AppData.TakeDiskChange() is { } change)
        {
            if (change.Kind == DiskChangeKind.ReadIn)
            {
                DataRefresh.Announce();
                AppData.PagesCaughtUp();
            }

            // It tells where the data now is, which a file beside it that failed after does not change; that is told next time.
            if (refusal is null)
                failingFile = null;
            return TipSession.ChangedElsewhere(change);
        }

        // While an unreadable data file keeps the data from being saved, as the user was told at start, the data is neither
        // saved nor lost by a pass, and a file beside it is not worth their while.
        if (AppData.UnreadableFilePath is not null)
            return null;

        if (refusal is null)
        {
            bool told = failingFile is not null && !Notice.Withdraw(failure!);
            failingFile = null;
            return told ? TipSession.SavingWorksAgain : null;
        }

        // A refusal that names no file is taken for the gravest, lest the user be told too little. Only the data file's own
        // refusal loses the user's changes: a pass saves it first, so a file written after it fails with the data saved.
        string file = FileOf(refusal);
        if (file == failingFile)
            return null;

        failingFile = file;
        string folder = Path.GetDirectoryName(file)!;
        failure = IsDataFile(refusal)
            ? TipSession.DataNotSaved(folder, refusal)
            : TipSession.BackupNotSaved(Path.GetFileName(file), folder, refusal);
        return failure;
    }

    private static string FileOf(Exception refusal) =>
        Path.GetFullPath((refusal as FileNotSavedException)?.FilePath ?? AppDataSerialization.FilePath);

    private static bool IsDataFile(Exception? refusal) =>
        refusal is not null && FileOf(refusal) == Path.GetFullPath(AppDataSerialization.FilePath);
}
