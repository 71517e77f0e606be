using Brivant.Data;

namespace Brivant.Shell;

/// <summary>
/// Tells the user in the window when saving fails, and when it works again. It speaks once a spell: save points that keep failing
/// in the same folder say nothing new, so the user is not kept from working while they mend it.
/// </summary>
internal sealed class SavingNotice
{
    private string? failingFolder;
    private TipSession? failure;

    /// <param name="refusal">What ended the save point, or null when everything was saved.</param>
    public void PassEnded(Exception? refusal)
    {
        if (refusal is null)
        {
            if (failingFolder is not null && !Notice.Withdraw(failure!))
                Notice.Show(TipSession.SavingWorksAgain);
            failingFolder = null;
            return;
        }

        // A refusal that names no file is taken for the gravest, lest the user be told too little.
        string file = (refusal as FileNotSavedException)?.FilePath ?? AppDataSerialization.FilePath;
        string folder = FolderOf(file);
        if (folder == failingFolder)
            return;

        failingFolder = folder;
        failure = folder == FolderOf(AppDataSerialization.FilePath)
            ? TipSession.DataNotSaved(folder)
            : TipSession.BackupNotSaved(Path.GetFileName(file), folder);
        Notice.Show(failure);
    }

    private static string FolderOf(string file) => Path.GetDirectoryName(Path.GetFullPath(file))!;
}
