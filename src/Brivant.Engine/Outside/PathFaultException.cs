namespace Brivant.Engine;

/// <summary>What is wrong with what stands at a file's path, where neither free space nor the right to write is the cause.</summary>
public enum PathFault
{
    /// <summary>A link whose target is not there, as on a disk that is not connected.</summary>
    LinkLeadsNowhere,

    /// <summary>A folder, a pipe or a device, which is neither read as a file nor replaced.</summary>
    NoPlainFile,

    /// <summary>A file far longer than any data of this program.</summary>
    TooLong,
}

/// <summary>A file could not be read or written because of what stands at its path, which the user can mend.</summary>
/// <param name="target">Where the link leads, for <see cref="PathFault.LinkLeadsNowhere"/>.</param>
public sealed class PathFaultException(PathFault fault, string message, string? target = null) : IOException(message)
{
    public PathFault Fault { get; } = fault;

    public string? Target { get; } = target;

    /// <summary>The fault among an exception and its causes, if there is one.</summary>
    public static PathFaultException? In(Exception? exception)
    {
        for (; exception is not null; exception = exception.InnerException)
        {
            if (exception is PathFaultException fault)
                return fault;
        }

        return null;
    }
}
