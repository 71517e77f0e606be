namespace Brivant.Data;

/// <summary>
/// The owner of the user's data set. Pages change its records in place; nothing is written before the next save point.
/// <para>Whatever file the data came from, a page may rely on this:</para>
/// <list type="bullet">
/// <item>There is a current project, with at most seven current flows. Nothing is null but a flow's reminders.</item>
/// <item>Flow ids are unique. Types, icons, colours, markers and reminders are in range, and every marker has a name.</item>
/// <item>A day's line is from 1 to its wheel's highest, a goal's line is on its wheel, and so every goal is above 0.</item>
/// <item>A flow's progress fits an int with room to grow. A multiple of it, or a sum over flows, may not.</item>
/// <item>Every day number is a date, but for a <see cref="Flow.DateFinished"/> of 0 in a flow that is not finished.</item>
/// <item>No entry lies before its flow's start, and every archived flow is finished.</item>
/// </list>
/// <para>
/// It may not rely on dates being near or in order, since clocks get set and days are picked freely. Any of them may lie in the
/// years 1 to 9999, a start after today, and a finish before the start. So work out a span, and never walk it day by day; and
/// store no day that is not <see cref="VellDay.IsDate"/>.
/// </para>
/// </summary>
public static class AppData
{
    /// <summary>The marker of each marked day, by day number.</summary>
    public static Dictionary<int, int> PaletteDays => Data.PaletteDays;

    public static List<string> ColorMarkers => Data.ColorMarkers;

    public static DataFrequencyInfo GroupsAdditionalInfo => Run.FrequencyInfo ?? throw NotInitialized();

    public static VellDay AppInstalledDate => FlowExtensions.IntToVellDay(AppCurrentSettings.AppInstalledDate);

    /// <summary>The data file's path while saving is blocked because the file could not be read; otherwise null.</summary>
    public static string? UnreadableFilePath => Run.SavingBlocked ? AppDataSerialization.FilePath : null;

    internal static SerializableData Data => Run.Data ?? throw NotInitialized();

    private static State Run => Stage.Shared<State>();

    /// <summary>Reads the data file, once a run. The language must be set by then: it names the sample data.</summary>
    public static void Initialize()
    {
        if (Run.Data is not null)
            return;

        Run.Data = ReadDataFile();
        Run.FrequencyInfo = new DataFrequencyInfo(VellDay.Today);
        if (AppCurrentSettings.AppInstalledDate == 0)
        {
            // The date comes last, so that an interrupted first run is a first run again.
            AppCurrentSettings.SetDefaultSettings();
            AppCurrentSettings.AppInstalledDate = FlowExtensions.VellDayToInt(VellDay.Today);
        }
    }

    public static FlowGroup GetCurrentGroup()
    {
        var data = Data;
        foreach (var group in data.FlowGroups)
        {
            if (group.Id == data.MainFlowGroupId)
                return group;
        }

        throw new InvalidOperationException($"No project has the id {data.MainFlowGroupId}.");
    }

    public static int GenerateNewId() => ++Data.FlowIdGenerator;

    /// <summary>
    /// The data's share of a save point. The file system's refusal is thrown as a <see cref="FileNotSavedException"/>, and ends
    /// it.
    /// </summary>
    public static void SaveWithAutoBackup()
    {
        Save();
        AutoBackupData.TryCreateAutoBackup();
    }

    /// <summary>Writes the data file, unless saving is blocked. The file system's refusal is thrown.</summary>
    public static void Save()
    {
        if (!Run.SavingBlocked)
            Save(AppDataSerialization.FilePath);
    }

    /// <summary>
    /// Replaces the data set with a backup's, and answers whether it did; if not, the cause is logged and nothing has changed.
    /// An unreadable data file is moved aside, and saving goes on.
    /// </summary>
    public static bool LoadNewData(string path)
    {
        try
        {
            if (AppDataSerialization.LoadDataFromFile(path) is not { FlowGroups.Length: > 0 } backup)
                throw new InvalidDataException("It is missing or holds no project.");

            DataRepair.Apply(backup);
            if (UnreadableFilePath is { } unreadable && Path.Exists(unreadable))
                AtomicFile.MoveAside(unreadable);
            (Run.Data, Run.SavingBlocked) = (backup, false);
            return true;
        }
        catch (Exception cause) when (IsUnreadable(cause))
        {
            Platform.Current.Log.Error($"{path} could not be loaded: {cause.Message}");
            return false;
        }
    }

    public static void ClearData() => Run.Data = TempData.GetClearedData();

    internal static void Save(string path) =>
        FileNotSavedException.Around(path, () => AppDataSerialization.SaveDataToFile(Data, path));

    private static SerializableData ReadDataFile()
    {
        string path = AppDataSerialization.FilePath;

        // What a killed save left; the lock on the data folder keeps any other copy of the program from writing now.
        string[] written = [Path.GetDirectoryName(path)!, AppBackupSerialization.BackupsPath, AppBackupSerialization.ExportPath];
        Array.ForEach(written, AtomicFile.RemoveLeftover);
        try
        {
            if (AppDataSerialization.LoadDataFromFile(path) is { } stored)
            {
                DataRepair.Apply(stored);
                return stored;
            }

            // The last weekly backup may be all that is left of the data, so a backup of the sample must not replace it.
            AppCurrentSettings.LastAutoBackup = "";
        }
        catch (Exception cause) when (IsUnreadable(cause))
        {
            Run.SavingBlocked = true;
            Platform.Current.Log.Error($"{path} could not be read and will not be overwritten: {cause.Message}");
        }

        return TempData.GetTempData();
    }

    private static bool IsUnreadable(Exception cause) => cause is InvalidDataException || AtomicFile.IsRefusal(cause);

    private static InvalidOperationException NotInitialized() => new("The data set has not been read yet.");

    private sealed class State
    {
        public SerializableData? Data { get; set; }

        public DataFrequencyInfo? FrequencyInfo { get; set; }

        public bool SavingBlocked { get; set; }
    }
}
