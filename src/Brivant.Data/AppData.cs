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

    /// <summary>Why the data file could not be read, while <see cref="UnreadableFilePath"/> says it could not.</summary>
    public static Exception? UnreadableCause => Run.Unreadable;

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
    /// The data's share of a save point: the data file, then the weekly backup where it is due. Given <paramref name="ended"/>,
    /// the frame thread only takes a copy of the data set: the file is written on another thread, and in a later frame
    /// <paramref name="ended"/> hears how the save went, the file system's refusal or null, which then reaches the stage; see
    /// <see cref="SavePending"/>. Without it, and at quit, all is written at once, and the refusal is thrown as a
    /// <see cref="FileNotSavedException"/>.
    /// </summary>
    /// <param name="mayReadIn">
    /// Asked where another program's version was found: no page holds a record of the data set, so that the other program's
    /// version may take its place where the user has changed nothing since. Otherwise that version stays in the file until a
    /// save point where it may. How the data file is written is told at <see cref="SaveDataFileNow"/>.
    /// </param>
    /// <param name="storeWhatIsOpen">
    /// Stores into the copy what is open on the screen, as closing it would store it; the pages' records stay as they are.
    /// </param>
    public static void Save(
        Func<bool>? mayReadIn = null, Action<Exception?>? ended = null, Action<SerializableData>? storeWhatIsOpen = null)
    {
        var pass = new Pass(mayReadIn ?? (() => false), ended, storeWhatIsOpen);
        if (ended is null || Stage.Current.Quitting)
        {
            // A save that another thread still writes ends first, so that this one is the last.
            Stage.Current.WaitForBackground();
            AutoBackupData.TryCreateAutoBackup(WriteDataFile(pass));
            return;
        }

        // The later pass takes the place of one that waits already: it saves the data as it is by then.
        if (Run.Saving)
            Run.Waiting = pass;
        else
            StartWriting(pass);
    }

    /// <summary>A save is being written on another thread, or its weekly backup; it tells how it went once it ends.</summary>
    public static bool SavePending => Run.Saving;

    /// <summary>
    /// Writes the data file at once, on this thread, and nothing else: no weekly backup is made. Nothing is written while saving
    /// is blocked or where the file holds already what would be written. Where another program has changed the file since it
    /// was last read or written, nothing of either version is lost: see <see cref="DiskChange"/>, which
    /// <see cref="TakeDiskChange"/> then gives; a page may hold records of the data set, so that version is not read in. The
    /// file system's refusal is thrown.
    /// </summary>
    public static void SaveDataFileNow() => WriteDataFile(new Pass(() => false, null, null));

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
        return FileNotSavedException.Writing(path, () => AppDataSerialization.Write(copy, path));
    }

    // Answers the data set as it stands once saved, in the form that the data file and every backup hold; null while saving is
    // blocked. Each way through the save that returns leaves that in Known.Data: what it wrote, what it found the file to hold
    // already, the data as last saved where it left another program's version in the file, or that version where it read it in.
    private static byte[]? WriteDataFile(Pass pass)
    {
        if (Run.SavingBlocked)
            return null;
        TakeIn(DataFileSave.Write(Copy(pass), Run.Known, Run.Aside, DataRepair.Basis.OfRun(), AppDataSerialization.FilePath), pass);
        return Run.Known.Data;
    }

    private static void StartWriting(Pass pass)
    {
        Run.Saving = true;
        if (Run.SavingBlocked)
        {
            BackUp(pass, saved: null);
            return;
        }

        var (copy, known, aside, basis, path) =
            (Copy(pass), Run.Known, Run.Aside, DataRepair.Basis.OfRun(), AppDataSerialization.FilePath);
        Stage.Current.InBackground(() => DataFileSave.Write(copy, known, aside, basis, path), written =>
        {
            try
            {
                TakeIn(written(), pass);
            }
            catch (Exception cause) when (AtomicFile.IsRefusal(cause))
            {
                // As a failed save ends its pass, no weekly backup is made of it.
                EndPass(pass, cause);
                throw;
            }

            BackUp(pass, Run.Known.Data);
        });
    }

    // What the pages hold open is stored into the copy only, so that they go on as they were, and store it again on closing.
    private static SerializableData Copy(Pass pass)
    {
        var copy = Data.Copy();
        pass.StoreWhatIsOpen?.Invoke(copy);
        return copy;
    }

    private static void BackUp(Pass pass, byte[]? saved)
    {
        try
        {
            AutoBackupData.TryCreateAutoBackup(saved, failure => EndPass(pass, failure));
        }
        catch (Exception cause) when (AtomicFile.IsRefusal(cause))
        {
            EndPass(pass, cause);
            throw;
        }

        if (!AutoBackupData.Pending)
            EndPass(pass, null);
    }

    private static void EndPass(Pass pass, Exception? refusal)
    {
        Run.Saving = false;
        if (Run.Waiting is { } next)
        {
            Run.Waiting = null;
            StartWriting(next);
        }

        pass.Ended?.Invoke(refusal);
    }

    // On the frame thread, in the order of the saves. The refusal that ended the save is thrown.
    private static void TakeIn(DataFileSave.Outcome outcome, Pass pass)
    {
        Array.ForEach(outcome.Errors, Platform.Current.Log.Error);
        if (outcome.ReadIn is { } other)
        {
            // Found on another thread: it takes the place of the data only where the pages have changed nothing since the copy.
            if (!pass.MayReadIn() || !AppDataSerialization.Serialize(Data).SequenceEqual(outcome.Ours))
                return;
            Run.Data = other;
        }

        (Run.Known, Run.Aside) = (outcome.Known, outcome.Aside);

        // Told only once it is true: a write that failed is told as such.
        Run.Change = outcome.Change ?? Run.Change;
        if (outcome.Refusal is { } refusal)
            throw refusal;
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

            (Run.Data, Run.Unreadable) = (backup, null);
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
            Run.Unreadable = cause;
            Platform.Current.Log.Error($"{path} could not be read and will not be overwritten: {cause.Message}");
        }

        return TempData.GetTempData();
    }

    // A blank file is what some file systems leave of one that was being written when the power went, so only a first start,
    // which the settings tell, takes it for no data at all.
    private static SerializableData? Checked(ReadOnlySpan<byte> content, bool firstStart) =>
        Checked(content, firstStart, DataRepair.Basis.OfRun());

    /// <summary>As the data file is read, on any thread.</summary>
    internal static SerializableData? Checked(ReadOnlySpan<byte> content, bool firstStart, DataRepair.Basis basis)
    {
        var data = AppDataSerialization.Parse(content);
        if (data is null)
            return firstStart ? null : throw new InvalidDataException("It is blank, though Brivant has run before.");
        DataRepair.Apply(data, basis);
        return data;
    }

    private static bool IsUnreadable(Exception cause) => cause is InvalidDataException || AtomicFile.IsRefusal(cause);

    private static InvalidOperationException NotInitialized() => new("The data set has not been read yet.");

    /// <param name="Ended">Hears how the save went, where it runs on another thread.</param>
    private sealed record Pass(Func<bool> MayReadIn, Action<Exception?>? Ended, Action<SerializableData>? StoreWhatIsOpen);

    private sealed class State
    {
        public SerializableData? Data { get; set; }

        public DataFileSave.Synced Known { get; set; } = new(FileStamp.Missing, [], []);

        /// <summary>Another program's version that was copied beside the data file.</summary>
        public DataFileSave.Aside? Aside { get; set; }

        /// <summary>A save, or its weekly backup, is under way on another thread.</summary>
        public bool Saving { get; set; }

        /// <summary>The save point that came meanwhile; it saves once that one has ended.</summary>
        public Pass? Waiting { get; set; }

        public DiskChange? Change { get; set; }

        public DataFrequencyInfo? FrequencyInfo { get; set; }

        public Exception? Unreadable { get; set; }

        public bool SavingBlocked => Unreadable is not null;
    }
}
