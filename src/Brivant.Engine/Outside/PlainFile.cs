using System.Text;

namespace Brivant.Engine;

/// <summary>
/// The one way in which the user's files are read. Only a plain file is opened, so that a pipe or a device in its place cannot
/// hang the program, and only up to a length far beyond any data that a person makes.
/// </summary>
public static class PlainFile
{
    /// <summary>Ten years of daily tracking fill well under a megabyte.</summary>
    public const long MaxLength = 64 << 20;

    /// <summary>
    /// The whole content, or null when nothing is at the path. What cannot be read is thrown as an <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/>: a folder, pipe or device, a link that leads nowhere or in a loop, a file too long.
    /// </summary>
    public static byte[]? Read(string path)
    {
        FileFaults.At(FileStep.Inspect);
        var (kind, length) = FileKinds.Of(path);
        if (kind == FileKind.Missing)
        {
            // A link to nowhere is not a first start: its target may be on a drive that is not mounted yet. Nor is a folder in the
            // way that is such a link, or a file: what is read as missing is written over once the folder is back.
            return FileKinds.IsLink(path)
                ? throw LinkLeadsNowhere(path)
                : BlockedFolder(path) is { } folder
                ? throw new IOException($"{path} cannot be there: {folder} is no folder, or a link that leads nowhere.")
                : null;
        }

        if (kind != FileKind.Plain)
            throw new PathFaultException(
                PathFault.NoPlainFile, $"{path} is {(kind == FileKind.Folder ? "a folder" : "a pipe or a device")}, not a file.");
        if (length > MaxLength)
            throw TooLong(path);

        FileFaults.At(FileStep.Open);
#pragma warning disable RS0030 // Here is the routine that the ban sends every reader to.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
#pragma warning restore RS0030
        FileFaults.At(FileStep.Read);

        // Read into one array of the length that was seen, as large arrays cost a collection each; the file may have changed since.
        var content = new byte[length];
        int filled = stream.ReadAtLeast(content, content.Length, throwOnEndOfStream: false);
        if (filled < content.Length)
            return content[..filled];

        int next = stream.ReadByte();
        return next < 0 ? content : ReadOn(path, stream, content, (byte)next);
    }

    /// <summary>The content as text, in the encoding that its byte-order mark names, else UTF-8.</summary>
    public static string? ReadText(string path) => Read(path) is { } content ? Text(content) : null;

    /// <summary>A file's content as text, in the encoding that its byte-order mark names, else UTF-8.</summary>
    public static string Text(byte[] content)
    {
        using var reader = new StreamReader(new MemoryStream(content), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    // The nearest folder above the path that is not there as a folder, though something stands in its place.
    private static string? BlockedFolder(string path)
    {
        for (string? folder = Path.GetDirectoryName(Path.GetFullPath(path)); folder is not null; folder = Path.GetDirectoryName(folder))
        {
            if (Directory.Exists(folder))
                return null;
            if (File.Exists(folder) || FileKinds.IsLink(folder))
                return folder;
        }

        return null;
    }

    // What grew while it was read is read on, still only up to the limit.
    private static byte[] ReadOn(string path, FileStream stream, byte[] start, byte next)
    {
        var content = new MemoryStream();
        content.Write(start);
        content.WriteByte(next);
        var buffer = new byte[81920];
        for (int read; (read = stream.Read(buffer)) > 0;)
        {
            content.Write(buffer, 0, read);
            if (content.Length > MaxLength)
                throw TooLong(path);
        }

        return content.ToArray();
    }

    private static PathFaultException LinkLeadsNowhere(string path)
    {
        string full = Path.GetFullPath(path);
        string target = Path.GetFullPath(new FileInfo(full).LinkTarget!, Path.GetDirectoryName(full)!);
        return new(PathFault.LinkLeadsNowhere, $"{path} is a link to {target}, which does not exist.", target);
    }

    private static PathFaultException TooLong(string path) =>
        new(PathFault.TooLong, $"{path} is longer than {MaxLength >> 20} MB, which no data of this program comes near; it was not read.");
}
