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
    /// <summary>Added to the data file's name for another program's version that had to make room.</summary>
    public const string ChangedElsewhere = ".changed-elsewhere";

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
    /// it. Given <paramref name="backupEnded"/>, the weekly backup is written on another thread, and in a later frame that hears
    /// how it went, before the stage is given its refusal; see <see cref="WeeklyBackupPending"/>.
    /// </summary>
    public static void SaveWithAutoBackup(bool mayReadIn = false, Action<Exception?>? backupEnded = null) =>
        AutoBackupData.TryCreateAutoBackup(Saved(mayReadIn), backupEnded);

    /// <summary>The weekly backup is being written on another thread; it says how the save point went once it ends.</summary>
    public static bool WeeklyBackupPending => AutoBackupData.Pending;

    /// <summary>Writes the data file, as <see cref="Save(bool)"/> does where a page may hold records of the data set.</summary>
    public static void Save() => Save(mayReadIn: false);

    /// <summary>
    /// Writes the data file, unless saving is blocked. Where another program has changed the file since it was last read or
    /// written, nothing of either version is lost: see <see cref="DiskChange"/>, which <see cref="TakeDiskChange"/> then gives.
    /// The file system's refusal is thrown.
    /// </summary>
    /// <param name="mayReadIn">
    /// No page holds a record of the data set, so that the other program's version may take its place where the user has
    /// changed nothing since. Otherwise that version stays in the file until a save point where it may.
    /// </param>
    public static void Save(bool mayReadIn) => Saved(mayReadIn);

    /// <summary>Whether the data differs from what the data file held when last read or written, and may be saved.</summary>
    public static bool HasUnsavedChange =>
        !Run.SavingBlocked && !AppDataSerialization.Serialize(Data).SequenceEqual(Run.Known.Data);

    /// <summary>
    /// Takes the data as the pages have it now for what was read: building themselves from a data set that was read, they put the
    /// flows' order keys in order, which is no change of the user's.
    /// </summary>
    public static void PagesCaughtUp()
    {
        if (!Run.SavingBlocked)
            Run.Known = Run.Known with { Data = AppDataSerialization.Serialize(Data).ToArray() };
    }

    /// <summary>What the last saves did about another program's change to the data file, once; null if there was none.</summary>
    public static DiskChange? TakeDiskChange()
    {
        var change = Run.Change;
        Run.Change = null;
        return change;
    }

    /// <summary>
    /// Replaces the data set with a backup's, and answers whether it did; if not, the cause is logged and nothing has changed.
    /// An unreadable data file is moved aside, and saving goes on.
    /// </summary>
    public static bool LoadNewData(string path)
    {
        var basis = DataRepair.Basis.OfRun();
        return TakeIn(path, () => ReadBackup(path, basis)) is null;
    }

    /// <summary>
    /// As <see cref="LoadNewData"/>, but the file is read and checked on another thread, and the data set replaced in a later
    /// frame, all at once; <paramref name="loaded"/> then hears why it was not, or null where it was.
    /// </summary>
    public static void LoadNewDataInBackground(string path, Action<Exception?> loaded)
    {
        var basis = DataRepair.Basis.OfRun();
        Stage.Current.InBackground(() => ReadBackup(path, basis), read => loaded(TakeIn(path, read)));
    }

    public static void ClearData() => Run.Data = TempData.GetClearedData();

    /// <summary>
    /// Takes the data set as it stands now, and answers the writing of it to the path, which runs on any thread, throws the
    /// file system's refusal as a <see cref="FileNotSavedException"/>, and answers the path.
    /// </summary>
    internal static Func<string> WritingTo(string path)
    {
        var copy = Data.Copy();
        return FileNotSavedException.Writing(path, () => AppDataSerialization.SaveDataToFile(copy, path));
    }

    // Answers the data set as it stands once saved, in the form that the data file and every backup hold; null while saving is
    // blocked. Each way through the save that returns leaves that in Known.Data: what it wrote, what it found the file to hold
    // already, the data as last saved where it left another program's version in the file, or that version where it read it in.
    private static byte[]? Saved(bool mayReadIn)
    {
        if (Run.SavingBlocked)
            return null;
        FileNotSavedException.Around(AppDataSerialization.FilePath, () => SaveDataFile(mayReadIn));
        return Run.Known.Data;
    }

    // Touches nothing of the run, so that it may run on any thread.
    private static SerializableData ReadBackup(string path, DataRepair.Basis basis)
    {
        if (AppDataSerialization.LoadDataFromFile(path) is not { FlowGroups.Length: > 0 } backup)
            throw new InvalidDataException("It is missing or holds no project.");
        DataRepair.Apply(backup, basis);
        return backup;
    }

    private static Exception? TakeIn(string path, Func<SerializableData> read)
    {
        try
        {
            var backup = read();
            if (UnreadableFilePath is { } unreadable && Path.Exists(unreadable))
            {
                AtomicFile.MoveAside(unreadable);
                Run.Known = new(FileStamp.Missing, [], []);
            }

            (Run.Data, Run.SavingBlocked) = (backup, false);
            return null;
        }
        catch (Exception cause) when (IsUnreadable(cause))
        {
            Platform.Current.Log.Error($"{path} could not be loaded: {cause.Message}");
            return cause;
        }
    }

    private static SerializableData ReadDataFile()
    {
        string path = AppDataSerialization.FilePath;

        // What a killed save left; the lock on the data folder keeps any other copy of the program from writing now.
        string[] written = [Path.GetDirectoryName(path)!, AppBackupSerialization.BackupsPath, AppBackupSerialization.ExportPath];
        Array.ForEach(written, AtomicFile.RemoveLeftover);
        try
        {
            // Taken before the reading, so that a change made meanwhile is seen at the first save.
            var stamp = FileStamp.Of(path);
            // A settings file that had to be moved aside was there, so Brivant has run before: a crash may have left both blank.
            bool firstStart = AppCurrentSettings.AppInstalledDate == 0 && Platform.Current.Settings.MovedAside is null;
            byte[]? content = PlainFile.Read(path);
            var stored = content is null ? null : Checked(content, firstStart);
            if (stored is null)
            {
                // The last weekly backup may be all that is left of the data, so a backup of the sample must not replace it.
                AppCurrentSettings.LastAutoBackup = "";
                stored = TempData.GetTempData();
            }

            Run.Known = new(stamp, content ?? [], AppDataSerialization.Serialize(stored).ToArray());
            return stored;
        }
        catch (Exception cause) when (IsUnreadable(cause))
        {
            Run.SavingBlocked = true;
            Platform.Current.Log.Error($"{path} could not be read and will not be overwritten: {cause.Message}");
        }

        return TempData.GetTempData();
    }

    // A blank file is what some file systems leave of one that was being written when the power went, so only a first start,
    // which the settings tell, takes it for no data at all.
    private static SerializableData? Checked(ReadOnlySpan<byte> content, bool firstStart)
    {
        var data = AppDataSerialization.Parse(content);
        if (data is null)
            return firstStart ? null : throw new InvalidDataException("It is blank, though Brivant has run before.");
        DataRepair.Apply(data);
        return data;
    }

    private static void SaveDataFile(bool mayReadIn)
    {
        string path = AppDataSerialization.FilePath;
        byte[] ours = AppDataSerialization.Serialize(Data).ToArray();
        var stamp = FileStamp.Of(path);
        var (write, change) = stamp == Run.Known.Stamp ? (true, null) : MeetOtherVersion(path, stamp, ours, mayReadIn);
        if (write)
        {
            AtomicFile.Write(path, ours);
            Run.Known = new(FileStamp.Of(path), ours, ours);
        }

        // Told only once it is true: a write that failed is told as such.
        Run.Change = change ?? Run.Change;
    }

    // Whether the data is still to be written, and what is to be told once it is.
    private static (bool Write, DiskChange? Change) MeetOtherVersion(string path, FileStamp stamp, byte[] ours, bool mayReadIn)
    {
        if (!stamp.Exists)
            return (true, new(DiskChangeKind.Removed, path));

        // What cannot be read is not written over either: the save fails, and says so.
        byte[] theirs = PlainFile.Read(path) ?? [];

        // Only touched, or written again as it was.
        if (theirs.AsSpan().SequenceEqual(Run.Known.File))
        {
            Run.Known = Run.Known with { Stamp = stamp };
            return (true, null);
        }

        SerializableData? other = null;
        try
        {
            other = Checked(theirs, firstStart: false);
        }
        catch (InvalidDataException cause)
        {
            Platform.Current.Log.Error($"{path} was changed by another program and cannot be read: {cause.Message}");
        }

        byte[]? read = other is null ? null : AppDataSerialization.Serialize(other).ToArray();
        if (read is not null && read.AsSpan().SequenceEqual(ours))
        {
            Run.Known = new(stamp, theirs, ours);
            return (false, null);
        }

        bool unsaved = !ours.AsSpan().SequenceEqual(Run.Known.Data);
        if (other is not null && !unsaved)
        {
            if (!mayReadIn)
                return (false, null);
            (Run.Data, Run.Known, Run.Aside) = (other, new(stamp, theirs, read!), null);
            return (false, new(DiskChangeKind.ReadIn, path));
        }

        // A save that fails after this keeps the copy, and the next one does not make another.
        if (Run.Aside is not { } aside || aside.Stamp != stamp)
        {
            aside = (stamp, AtomicFile.FreeName(path, ChangedElsewhere));
            AtomicFile.WriteCopyOf(path, aside.Path, theirs);
            Run.Aside = aside;
        }

        return (true, new(other is null ? DiskChangeKind.UnreadableKeptAside : DiskChangeKind.KeptAside, path, aside.Path));
    }

    private static bool IsUnreadable(Exception cause) => cause is InvalidDataException || AtomicFile.IsRefusal(cause);

    private static InvalidOperationException NotInitialized() => new("The data set has not been read yet.");

    /// <summary>
    /// The data file as the app last read or wrote it. Its arrays are never changed, so that another thread may write one.
    /// </summary>
    /// <param name="File">Its content.</param>
    /// <param name="Data">The data set then, as the app writes it.</param>
    private sealed record Synced(FileStamp Stamp, byte[] File, byte[] Data);

    private sealed class State
    {
        public SerializableData? Data { get; set; }

        public Synced Known { get; set; } = new(FileStamp.Missing, [], []);

        /// <summary>Another program's version that was copied beside the data file.</summary>
        public (FileStamp Stamp, string Path)? Aside { get; set; }

        public DiskChange? Change { get; set; }

        public DataFrequencyInfo? FrequencyInfo { get; set; }

        public bool SavingBlocked { get; set; }
    }
}
