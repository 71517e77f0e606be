namespace Brivant.Engine;

/// <summary>Everything outside the program that a run may touch. The desktop supplies the real things, a test its own.</summary>
public sealed record Platform
{
    /// <summary>The platform of the run on this thread.</summary>
    public static Platform Current => Stage.Current.Platform;

    public required IClock Clock { get; init; }
    public required IRandom Random { get; init; }
    public required ISettingsStore Settings { get; init; }
    public required Folders Folders { get; init; }
    public required ILinks Links { get; init; }
    public required IClipboard Clipboard { get; init; }
    public required IDevice Device { get; init; }
    public required ILog Log { get; init; }
}

public interface IClock
{
    /// <summary>The local date and time.</summary>
    DateTime Now { get; }

    /// <summary>The file of the local time zone where it cannot be read, and the time is then UTC; null where it is the zone's.</summary>
    string? UnreadableZone => null;
}

public interface IRandom
{
    /// <summary>A uniform number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    float Between(float min, float max);
}

/// <summary>A persistent map of integers and texts. A value is on disk when its setter returns.</summary>
public interface ISettingsStore
{
    /// <summary>Where a file of settings that could not be read at all was kept when the run started; null if none was.</summary>
    string? MovedAside { get; }

    /// <summary>Whether the key is there, also with a value of neither kind.</summary>
    bool Has(string key);

    /// <summary>The stored integer, or <paramref name="fallback"/> when the key is absent or holds something else.</summary>
    int GetInt(string key, int fallback = 0);

    /// <summary>The stored text, or <paramref name="fallback"/> when the key is absent or holds something else.</summary>
    string GetString(string key, string fallback = "");

    /// <summary>
    /// Whether a setting that the user changed here had been changed by another program as well since it was read, so that the
    /// user's choice was written over the other one; every other change of that program's was taken in.
    /// </summary>
    bool HasOverruled { get; }

    /// <summary>Answers <see cref="HasOverruled"/>, and clears it.</summary>
    bool TakeOverruled();

    void Set(string key, int value);

    void Set(string key, string value);

    /// <summary>
    /// Writes what a setter could not, as a save point does with the data. The file system's refusal is thrown as a
    /// <see cref="FileNotSavedException"/>.
    /// </summary>
    void Save();
}

/// <param name="PersistentData">The program's own folder.</param>
/// <param name="SharedStorage">A folder that the user knows and that outlives the program's own. It may not exist yet.</param>
public sealed record Folders(string PersistentData, string SharedStorage);

/// <summary>The addresses that the publisher has configured, and the way to open one.</summary>
public interface ILinks
{
    /// <summary>The address configured under a name, or null.</summary>
    string? Find(string name);

    /// <summary>Hands the address to the system, and answers whether it took it; why not is logged.</summary>
    bool Open(Uri address);
}

public interface IClipboard
{
    string Text { get; set; }
}

public interface IDevice
{
    /// <summary>The two-letter code of the user's preferred language, in lower case.</summary>
    string Language { get; }

    /// <summary>Whether a keyboard slides over the screen while a field is edited, as on a phone. A computer's has its own place.</summary>
    bool HasScreenKeyboard { get; }

    void Vibrate(int milliseconds);

    void MoveToBackground();
}

public interface ILog
{
    /// <summary>Whether <see cref="Debug"/> lines are shown; a costly one need not be built otherwise.</summary>
    bool WantsDebug { get; }

    /// <summary>A line for developers, shown only on request.</summary>
    void Debug(string message);

    /// <summary>A failure that the program expects and lives with: a full disk, a damaged file.</summary>
    void Error(string message);

    /// <summary>A fault of the program itself.</summary>
    void Unexpected(Exception exception);
}
