using Brivant.Data;
using static Brivant.Tour.Promises;

namespace Brivant.Tour;

/// <summary>
/// What a sync tool, a disk or the user may do to the data file while the app is closed. The user then puts the file back, and
/// nothing of it may have been lost or overwritten in between.
/// </summary>
internal static class OddFiles
{
    /// <summary>Changes the file, and answers whether the app must refuse to read it.</summary>
    public delegate bool Damage(string path, byte[] saved, Random random);

    private static readonly (string Name, Damage Damage)[] Damages =
    [
        ("a link into another folder", Link),
        ("damaged in a member's name", MisspellMember),
        ("cut short", (path, saved, random) => Replace(path, saved[..random.Next(1, saved.Length - 2)])),
        ("a link to nowhere", (path, _, _) => Replace(path, () => File.CreateSymbolicLink(path, "gone"))),
        ("a folder", (path, _, _) => Replace(path, () => Directory.CreateDirectory(path))),
    ];

    public static (string Name, Damage Damage) Any(Random random) => Damages[random.Next(Damages.Length)];

    /// <summary>Restarts on the damaged file, saves, checks it was left alone, and restarts on the good file put back.</summary>
    public static void Restart(TestApp app, Damage damage, Random random)
    {
        string path = AppDataSerialization.FilePathIn(app.Machine.Folders);
        string before = "";
        byte[] saved = [];
        bool unreadable = false;
        app.Restart(() =>
        {
            before = Records(AppDataSerialization.LoadDataFromFile(path)!);
            unreadable = damage(path, saved = File.ReadAllBytes(path), random);
        });

        string? odd = Snapshot(path);
        string[] errors = app.Machine.TakeErrors();
        Keep(unreadable == (AppData.UnreadableFilePath == path), "A damaged data file was read, or a sound one refused.");
        Keep(errors.Length == (unreadable ? 1 : 0) && errors.All(error => error.Contains(path)), "The data file's state was not said.");
        app.SwitchAway();
        Keep(Snapshot(path) == odd, "A data file that could not be read was overwritten, or a link was replaced.");

        app.Restart(() => Replace(path, saved));
        Keep(Records(AppData.Data) == before, "Data was lost while the file was damaged.");
    }

    // A link stays one, and the file that it leads to is what the app saves to.
    private static bool Link(string path, byte[] saved, Random random)
    {
        string target = Path.Combine(Path.GetDirectoryName(path)!, "..", "Synced", "ZavData");
        AtomicFile.Write(target, saved);
        Replace(path, () => File.CreateSymbolicLink(path, Path.GetRelativePath(Path.GetDirectoryName(path)!, target)));
        return false;
    }

    private static bool MisspellMember(string path, byte[] saved, Random random)
    {
        // The last letter of each member's name: a day's number ends in a digit, and a text is never followed by a colon.
        List<int> names = [];
        for (int at = 2; at < saved.Length; at++)
        {
            if (saved[at] == ':' && saved[at - 1] == '"' && char.IsAsciiLetter((char)saved[at - 2]))
                names.Add(at - 2);
        }

        byte[] damaged = [.. saved];
        damaged[names[random.Next(names.Count)]] ^= 1;
        return Replace(path, damaged);
    }

    // What the user made: a start may put the flows' order keys in order, and so the file itself is not compared.
    private static string Records(SerializableData data)
    {
        var flows = data.FlowGroups.SelectMany(group => group.Flows.Concat(group.ArchivedFlows)).OrderBy(flow => flow.Id);
        var days = flows.Select(flow => $"{flow.Id} {flow.Name}: {string.Join(',', flow.GoalData.OrderBy(entry => entry.Key))}");
        return string.Join('\n', days.Append(string.Join(',', data.PaletteDays.OrderBy(entry => entry.Key))));
    }

    private static bool Replace(string path, byte[] content) => Replace(path, () => AtomicFile.Write(path, content));

    private static bool Replace(string path, Action make)
    {
        if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null)
            Directory.Delete(path);
        else
            File.Delete(path);
        make();
        return true;
    }

    private static string? Snapshot(string path) =>
        new FileInfo(path).LinkTarget ?? (Directory.Exists(path) ? "a folder" : Convert.ToBase64String(File.ReadAllBytes(path)));
}
