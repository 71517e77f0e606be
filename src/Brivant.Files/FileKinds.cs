using System.Runtime.InteropServices;

namespace Brivant.Files;

internal enum FileKind
{
    Missing,
    Plain,
    Folder,

    /// <summary>A pipe, a device or a socket: opening or reading one may wait for ever, or never end.</summary>
    Other,
}

/// <summary>What lies at a path, found out without opening it. Links are followed to the end of their chain.</summary>
internal static class FileKinds
{
    /// <summary>The kind and length of what a path leads to. A loop of links, or a folder that may not be looked into, is thrown.</summary>
    public static (FileKind Kind, long Length) Of(string path) =>
        OperatingSystem.IsLinux() ? OnLinux(path) : Elsewhere(path);

    /// <summary>Whether the path itself is a symbolic link, whatever it leads to.</summary>
    public static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    private static (FileKind, long) OnLinux(string path)
    {
        if (FileStatus.Of(path, out int error) is not { } status)
        {
            return error is FileStatus.NoSuchEntry or FileStatus.NotAFolder
                ? (FileKind.Missing, 0)
                : throw Refusal(path, error);
        }

        var kind = status.IsPlain ? FileKind.Plain : status.IsFolder ? FileKind.Folder : FileKind.Other;
        return (kind, status.Length);
    }

    // Windows has no pipes or devices under a plain path, and other systems have not been tried.
    private static (FileKind, long) Elsewhere(string path)
    {
        // Resolving throws for a path where nothing is.
        var info = new FileInfo(path);
        var target = info.LinkTarget is null ? info : new FileInfo(info.ResolveLinkTarget(returnFinalTarget: true)!.FullName);
        return Directory.Exists(target.FullName) ? (FileKind.Folder, 0)
            : target.Exists ? (FileKind.Plain, target.Length)
            : (FileKind.Missing, 0);
    }

    /// <summary>When the file that a path leads to was made, where the system keeps it; null where it does not.</summary>
    public static DateTime? MadeAt(string path)
    {
        if (!OperatingSystem.IsLinux())
            return File.GetCreationTimeUtc(path);

        return FileStatus.Of(path, out _)?.Born is { } born ? FileStatus.Utc(born) : null;
    }

    internal static Exception Refusal(string path, int error)
    {
        string message = $"{path}: {Marshal.GetPInvokeErrorMessage(error)}.";
        return error == FileStatus.Denied ? new UnauthorizedAccessException(message) : new IOException(message);
    }
}
