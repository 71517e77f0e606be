using System.Diagnostics;

namespace Brivant.Tests.Files;

/// <summary>Things that a user, a sync tool or a mishap can leave where the program expects a file.</summary>
public static class Odd
{
    public const string Nowhere = "a link to nowhere";
    public const string Loop = "a loop of links";
    public const string Endless = "a link to an endless device";
    public const string Pipe = "a pipe";
    public const string Folder = "a folder";
    public const string TooLong = "a file too long";
    public const string Misspelt = "a file with a misspelt member";

    /// <summary>Each thing that is no file that a write may replace.</summary>
    public static TheoryData<string> NoFileToReplace { get; } = [Nowhere, Loop, Endless, Pipe, Folder];

    /// <summary>Each thing that is no file that could be read.</summary>
    public static TheoryData<string> NoFile { get; } = [.. NoFileToReplace, TooLong];

    /// <summary>Each thing in the place of a data file that must be refused.</summary>
    public static TheoryData<string> NoDataFile { get; } = [Misspelt, .. NoFile];

    public static void Make(string path, string kind)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case Nowhere:
                File.CreateSymbolicLink(path, "gone");
                break;
            case Loop:
                string loop = Directory.CreateDirectory(path + " loop").FullName;
                File.CreateSymbolicLink(path, Path.Combine(loop, "a"));
                File.CreateSymbolicLink(Path.Combine(loop, "a"), "b");
                File.CreateSymbolicLink(Path.Combine(loop, "b"), "a");
                break;
            case Endless:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Pipe:
                Tool("mkfifo", path);
                break;
            case Folder:
                Directory.CreateDirectory(path);
                break;
            case TooLong:
                // Sparse, so that it takes no room on the disk.
                using (var stream = new FileStream(path, FileMode.CreateNew))
                    stream.SetLength(PlainFile.MaxLength + 1);
                break;
            case Misspelt:
                File.WriteAllText(path, """{"FlowGroupr":[{"Name":"Ten years","Id":1}],"MainFlowGroupId":1}""");
                break;
            default:
                throw new ArgumentException($"No odd thing is called {kind}.", nameof(kind));
        }
    }

    /// <summary>Runs a tool of the system to its end, and returns what it printed.</summary>
    public static string Tool(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true };
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} failed.");
        return output;
    }

    /// <summary>The permission bits, owner and group of a file, its count of names, and its extended attributes.</summary>
    public static string Access(string path) =>
        Tool("stat", "-c", "%a %u:%g %h", path) + Tool("getfattr", "--absolute-names", "-d", path).Replace(path, "");

    /// <summary>What is at the path, and the content of a file there.</summary>
    public static string Snapshot(string path) =>
        KindOf(path) is "a file" ? $"a file holding {File.ReadAllText(path)}" : KindOf(path);

    public static string KindOf(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is { } target)
        {
            return target == "/dev/zero" ? Endless
                : Record.Exception(() => info.ResolveLinkTarget(returnFinalTarget: true)) is IOException ? Loop
                : Path.Exists(Path.Combine(Path.GetDirectoryName(path)!, target)) ? $"a link to {target}"
                : Nowhere;
        }

        return Directory.Exists(path) ? Folder
            : FileKinds.Of(path).Kind == FileKind.Other ? Pipe
            : info.Length > PlainFile.MaxLength ? TooLong
            : "a file";
    }
}
