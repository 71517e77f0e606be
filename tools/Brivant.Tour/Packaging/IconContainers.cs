using System.Buffers.Binary;

namespace Brivant.Tour;

/// <summary>The icon files of Windows and macOS. Both are lists of whole PNG images, which every current system reads.</summary>
internal static class IconContainers
{
    /// <summary>The sides that a Windows icon holds: the shell picks one for each view, 256 for the largest.</summary>
    public static readonly int[] IcoSides = [16, 20, 24, 32, 40, 48, 64, 128, 256];

    /// <summary>The kinds of image that a macOS icon holds, by side in pixels; a side can serve more than one.</summary>
    public static readonly (string Kind, int Side)[] IcnsKinds =
    [
        ("icp4", 16), ("ic11", 32), ("icp5", 32), ("ic12", 64), ("icp6", 64), ("ic07", 128),
        ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024),
    ];

    private const int IcoHeader = 6, IcoEntry = 16, IcnsHeader = 8;

    /// <summary>An .ico file: a directory of entries, then the images. A side of 256 is written as 0, as the format says.</summary>
    public static byte[] Ico(Func<int, byte[]> png)
    {
        var images = IcoSides.Select(png).ToArray();
        var file = new byte[IcoHeader + IcoEntry * images.Length + images.Sum(image => image.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Length);
        int offset = IcoHeader + IcoEntry * images.Length;
        for (int index = 0; index < images.Length; index++)
        {
            var entry = span.Slice(IcoHeader + IcoEntry * index, IcoEntry);
            entry[0] = entry[1] = (byte)(IcoSides[index] % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)images[index].Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            images[index].CopyTo(span[offset..]);
            offset += images[index].Length;
        }

        return file;
    }

    /// <summary>An .icns file: its kind and length, then each image with its kind and length, big-endian.</summary>
    public static byte[] Icns(Func<int, byte[]> png)
    {
        var images = IcnsKinds.Select(kind => png(kind.Side)).ToArray();
        var file = new byte[IcnsHeader * (1 + images.Length) + images.Sum(image => image.Length)];
        var span = file.AsSpan();
        WriteKind(span, "icns", file.Length);
        int offset = IcnsHeader;
        for (int index = 0; index < images.Length; index++)
        {
            WriteKind(span[offset..], IcnsKinds[index].Kind, IcnsHeader + images[index].Length);
            images[index].CopyTo(span[(offset + IcnsHeader)..]);
            offset += IcnsHeader + images[index].Length;
        }

        return file;
    }

    private static void WriteKind(Span<byte> at, string kind, int length)
    {
        for (int index = 0; index < 4; index++)
            at[index] = (byte)kind[index];
        BinaryPrimitives.WriteUInt32BigEndian(at[4..], (uint)length);
    }
}
