using System.Runtime.InteropServices;

namespace Brivant.Desktop;

/// <summary>Memory without a file name, mapped here and handed to the compositor by its descriptor.</summary>
internal sealed unsafe partial class SharedMemory : IDisposable
{
    private const uint CloseOnExec = 1;
    private const int ReadAndWrite = 0x1 | 0x2;
    private const int Shared = 0x01;
    private const int KeepSize = 0x01, PunchHole = 0x02;

    private SharedMemory(int descriptor, long size, nint address) => (Descriptor, Size, Address) = (descriptor, size, address);

    public int Descriptor { get; }

    public long Size { get; }

    public nint Address { get; }

    /// <summary>Null where the system has no memory to spare; its pages are only taken once they are written.</summary>
    public static SharedMemory? Create(long size)
    {
        int descriptor = memfd_create(BrivantApp.Name, CloseOnExec);
        if (descriptor < 0)
            return null;
        if (ftruncate(descriptor, size) == 0 && mmap(0, (nuint)size, ReadAndWrite, Shared, descriptor, 0) is var address
            && address != -1)
            return new(descriptor, size, address);

        close(descriptor);
        return null;
    }

    /// <summary>Gives back the pages of a range, which then read as zeros; false where the system cannot.</summary>
    public bool Clear(long offset, long length) => fallocate(Descriptor, KeepSize | PunchHole, offset, length) == 0;

    public void Dispose()
    {
        munmap(Address, (nuint)Size);
        close(Descriptor);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int memfd_create(string name, uint flags);

    [LibraryImport("libc")]
    private static partial int ftruncate(int descriptor, long length);

    [LibraryImport("libc")]
    private static partial int fallocate(int descriptor, int mode, long offset, long length);

    [LibraryImport("libc")]
    private static partial nint mmap(nint address, nuint length, int protection, int flags, int descriptor, long offset);

    [LibraryImport("libc")]
    private static partial int munmap(nint address, nuint length);

    [LibraryImport("libc")]
    private static partial int close(int descriptor);
}
