namespace Brivant.Data;

/// <summary>
/// One save of the data file, from a copy of the data set and what the app last knew of the file. It touches nothing of the
/// run, so that it may run on any thread; the frame thread takes in its <see cref="Outcome"/>.
/// </summary>
internal static class DataFileSave
{
    public static Outcome Write(SerializableData copy, Synced known, Aside? aside, DataRepair.Basis basis, string path)
    {
        byte[] ours = AppDataSerialization.Serialize(copy).ToArray();
        List<string> errors = [];
        var kept = aside;
        try
        {
            return Save(path, ours, known, ref kept, basis, errors) with { Errors = [.. errors] };
        }
        catch (Exception cause) when (AtomicFile.IsRefusal(cause))
        {
            // A copy beside the file that was made before the refusal is kept, and the next save makes no other.
            var refusal = cause as FileNotSavedException ?? new FileNotSavedException(path, cause);
            return new(known, kept, null, refusal, [.. errors], null, ours);
        }
    }

    private static Outcome Save(
        string path, byte[] ours, Synced known, ref Aside? aside, DataRepair.Basis basis, List<string> errors)
    {
        var stamp = FileStamp.Of(path);
        bool unsaved = !ours.AsSpan().SequenceEqual(known.Data);
        bool oursAsKnown = ours.AsSpan().SequenceEqual(known.File);
        byte[] theirs = [];
        SerializableData? other = null;
        byte[]? read = null;
        var facts = new SaveFacts(stamp == known.Stamp, stamp.Exists, false, oursAsKnown, false, false, unsaved);
        if (facts is { StampKnown: false, Exists: true })
        {
            // What cannot be read is not written over either: the save fails, and says so.
            theirs = PlainFile.Read(path) ?? [];
            bool theirsAsKnown = theirs.AsSpan().SequenceEqual(known.File);
            if (!theirsAsKnown)
            {
                try
                {
                    other = AppData.Checked(theirs, firstStart: false, basis);
                    read = AppDataSerialization.Serialize(other!).ToArray();
                }
                catch (InvalidDataException cause)
                {
                    errors.Add($"{path} was changed by another program and cannot be read: {cause.Message}");
                }
            }

            facts = facts with
            {
                TheirsAsKnown = theirsAsKnown,
                TheirsReadable = other is not null,
                TheirsMeanOurs = read is not null && read.AsSpan().SequenceEqual(ours),
            };
        }

        var unchanged = new Outcome(known, aside, null, null, [], null, ours);
        switch (SaveChain.Decide(facts))
        {
            case SaveStep.Nothing:
                return unchanged;
            case SaveStep.TakeStamp:
                return unchanged with { Known = known with { Stamp = stamp } };
            case SaveStep.Write or SaveStep.TakeStampAndWrite:
                return unchanged with { Known = Written(path, ours) };
            case SaveStep.WriteRemoved:
                return unchanged with { Known = Written(path, ours), Change = new(DiskChangeKind.Removed, path) };
            case SaveStep.TakeTheirs:
                return unchanged with { Known = new(stamp, theirs, ours) };
            case SaveStep.ReadIn:
                return unchanged with { Known = new(stamp, theirs, read!), ReadIn = other, Change = new(DiskChangeKind.ReadIn, path) };
            default:
                if (aside is not { } kept || kept.Stamp != stamp)
                {
                    kept = new(stamp, AtomicFile.FreeName(path, AppData.ChangedElsewhere));
                    AtomicFile.WriteCopyOf(path, kept.Path, theirs);
                    aside = kept;
                }

                var kind = other is null ? DiskChangeKind.UnreadableKeptAside : DiskChangeKind.KeptAside;
                return unchanged with { Known = Written(path, ours), Aside = kept, Change = new(kind, path, kept.Path) };
        }
    }

    // Another program may put its version in the moment that ours lands, before the folder is flushed and the stamp taken; a
    // stamp is ours only where the file, read after it was taken, still holds what was written. Otherwise the next save reads
    // the file, and finds the other version.
    private static Synced Written(string path, byte[] ours)
    {
        AtomicFile.Write(path, ours);
        try
        {
            var stamp = FileStamp.Of(path);
            if (PlainFile.Read(path) is { } now && now.AsSpan().SequenceEqual(ours))
                return new(stamp, ours, ours);
        }
        catch (Exception cause) when (AtomicFile.IsRefusal(cause))
        {
            // The file was written; what it holds now is for the next save to look at.
        }

        return new(NoFileHas, ours, ours);
    }

    // No file's stamp, so that the next save looks at whatever the file then holds.
    private static readonly FileStamp NoFileHas = new(0, 0, Length: -1, 0, 0);

    /// <summary>
    /// The data file as the app last read or wrote it. Its arrays are never changed, so that another thread may write one.
    /// </summary>
    /// <param name="File">Its content.</param>
    /// <param name="Data">The data set then, as the app writes it.</param>
    public sealed record Synced(FileStamp Stamp, byte[] File, byte[] Data);

    /// <summary>Another program's version that was copied beside the data file.</summary>
    public readonly record struct Aside(FileStamp Stamp, string Path);

    /// <param name="Known">What the app knows of the file once the save is taken in.</param>
    /// <param name="Refusal">The file system's refusal, which ended the save; the stage is given it.</param>
    /// <param name="Errors">What the save found wrong, to be logged.</param>
    /// <param name="ReadIn">Another program's version, which may become the data where the pages have changed nothing since.</param>
    /// <param name="Ours">The data set as the copy held it.</param>
    public sealed record Outcome(
        Synced Known, Aside? Aside, DiskChange? Change, FileNotSavedException? Refusal, string[] Errors, SerializableData? ReadIn,
        byte[] Ours);
}
