using Brivant.Data;
using Brivant.Kit;

namespace Brivant.Navigation;

/// <summary>
/// Tells the user in the window when saving fails, and when it works again. It speaks once a spell: save points that keep failing
/// at the same file say nothing new, so the user is not kept from working while they mend it.
/// </summary>
internal sealed class SavingNotice
{
    private string? failingFile;
    private TipSession? failure;

    /// <param name="refusal">What ended the save point, or null when everything was saved.</param>
    public void PassEnded(Exception? refusal)
    {
        // While an unreadable data file keeps the data from being saved, as the user was told at start, the data is neither
        // saved nor lost by a pass, and a file beside it is not worth their while.
        if (AppData.UnreadableFilePath is not null)
            return;

        if (refusal is null)
        {
            if (failingFile is not null && !Notice.Withdraw(failure!))
                Notice.Show(TipSession.SavingWorksAgain);
            failingFile = null;
            return;
        }

        // A refusal that names no file is taken for the gravest, lest the user be told too little. Only the data file's own
        // refusal loses the user's changes: a pass saves it first, so a file written after it fails with the data saved.
        string file = Path.GetFullPath((refusal as FileNotSavedException)?.FilePath ?? AppDataSerialization.FilePath);
        if (file == failingFile)
            return;

        failingFile = file;
        string folder = Path.GetDirectoryName(file)!;
        failure = file == Path.GetFullPath(AppDataSerialization.FilePath)
            ? TipSession.DataNotSaved(folder)
            : TipSession.BackupNotSaved(Path.GetFileName(file), folder);
        Notice.Show(failure);
    }
}
