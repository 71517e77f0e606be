using System.Buffers.Binary;

namespace Brivant.Tests.Desktop;

/// <summary>What a window shows, read from a dump of xwd. A dump that failed, as one may in mid-resize, has no pixels.</summary>
public sealed class WindowShot(byte[] dump)
{
    private const int BytesPerPixel = 4;
    private const int BytesPerPaletteEntry = 12;

    private enum Field
    {
        HeaderBytes = 0,
        Width = 4,
        Height = 5,
        RowBytes = 12,
        PaletteEntries = 19,
    }

    public (int Width, int Height) Size => (Read(Field.Width), Read(Field.Height));

    private ReadOnlySpan<byte> Pixels => dump.AsSpan(Read(Field.HeaderBytes) + Read(Field.PaletteEntries) * BytesPerPaletteEntry);

    /// <summary>A pixel in the form 0xRRGGBBFF.</summary>
    public uint this[int x, int y] =>
        BinaryPrimitives.ReadUInt32LittleEndian(Pixels[(y * Read(Field.RowBytes) + x * BytesPerPixel)..]) << 8 | 0xFF;

    public bool LooksLike(WindowShot other) => Size == other.Size && Pixels.SequenceEqual(other.Pixels);

    /// <summary>Whether the middle of the window is this bitmap, pixel for pixel.</summary>
    public bool Shows(Bitmap bitmap)
    {
        var (_, width, height, _) = bitmap.Pixels;
        int left = (Size.Width - width) / 2, top = (Size.Height - height) / 2;
        return left >= 0 && top >= 0
            && Enumerable.Range(0, height).All(y => Enumerable.Range(0, width).All(x => this[left + x, top + y] == bitmap[x, y]));
    }

    private int Read(Field field) => dump is [] ? 0 : BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan((int)field * sizeof(int)));
}
