namespace Brivant.Data;

/// <summary>What a save of the data file does, once it knows how the file and the data stand.</summary>
public enum SaveStep
{
    /// <summary>The file holds what the app last read or wrote, and the data would write it again as it is.</summary>
    Nothing,

    Write,

    /// <summary>The file was only touched, or written again as it was, and the data has not changed: its new stamp is taken.</summary>
    TakeStamp,

    /// <summary>The file was only touched, or written again as it was, and the data has changed.</summary>
    TakeStampAndWrite,

    /// <summary>The file was removed, and the data is written there again.</summary>
    WriteRemoved,

    /// <summary>Another program wrote what the data holds already: its file is taken as saved.</summary>
    TakeTheirs,

    /// <summary>Another program wrote a version of its own, and the user changed nothing since: it may become the data.</summary>
    ReadIn,

    /// <summary>Another program's version, readable or not, meets changes of the user's: it is copied beside, the data written.</summary>
    CopyAsideAndWrite,
}

/// <summary>
/// How the data file stands at a save.
/// </summary>
/// <param name="StampKnown">Its stamp is the one taken when the app last read or wrote it.</param>
/// <param name="Exists">There is a file at all.</param>
/// <param name="TheirsAsKnown">Its content is what the app last read or wrote.</param>
/// <param name="OursAsKnown">The data would be written as the file was last read or written.</param>
/// <param name="TheirsReadable">Its content is a data set.</param>
/// <param name="TheirsMeanOurs">That data set is the one to be written.</param>
/// <param name="Unsaved">The data differs from what was last read or written.</param>
public readonly record struct SaveFacts(
    bool StampKnown, bool Exists, bool TheirsAsKnown, bool OursAsKnown, bool TheirsReadable, bool TheirsMeanOurs, bool Unsaved);

/// <summary>
/// The saves of the data file, one after the other: the frame thread takes a copy of the data, another thread writes it, and a
/// later frame takes in what happened. A save point that comes while one is under way waits for it to end.
/// </summary>
public static class SaveChain
{
    /// <summary>The one decision of a save; all that it needs to know is read before.</summary>
    public static SaveStep Decide(SaveFacts facts) => facts switch
    {
        { StampKnown: true, OursAsKnown: true } => SaveStep.Nothing,
        { StampKnown: true } => SaveStep.Write,
        { Exists: false } => SaveStep.WriteRemoved,
        { TheirsAsKnown: true, OursAsKnown: true } => SaveStep.TakeStamp,
        { TheirsAsKnown: true } => SaveStep.TakeStampAndWrite,
        { TheirsReadable: true, TheirsMeanOurs: true } => SaveStep.TakeTheirs,
        { TheirsReadable: true, Unsaved: false } => SaveStep.ReadIn,
        _ => SaveStep.CopyAsideAndWrite,
    };
}
