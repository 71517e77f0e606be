using System.Buffers.Binary;

namespace Brivant.Tests.Desktop;

/// <summary>What a window shows, read from a dump of xwd. A dump that failed, as one may in mid-resize, has no pixels.</summary>
public sealed class WindowShot(byte[] dump)
{
    private const int BytesPerPixel = 4;
    private const int BytesPerPaletteEntry = 12;
    private const int MostPixelsOff = 200;
    private const int Shade = 48;
    private const int RoughShare = 6;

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

    /// <summary>
    /// Whether some rows of the window look like those of a bitmap of its size. Where a part of the window was drawn anew, a few
    /// pixels on curved edges may be off by a shade.
    /// </summary>
    public bool ShowsRows(Bitmap bitmap, int from, int to) => ShowsRows(bitmap, from, to, MostPixelsOff, Shade);

    /// <summary>
    /// Whether some rows look roughly like those of a bitmap of its size: Windows shapes the glyphs' edges in a way of its own,
    /// so there a few pixels in each line of text differ by any shade.
    /// </summary>
    public bool ShowsRowsRoughly(Bitmap bitmap, int from, int to) =>
        ShowsRows(bitmap, from, to, mostPixelsOff: (to - from) * Size.Width / RoughShare, shade: byte.MaxValue);

    private bool ShowsRows(Bitmap bitmap, int from, int to, int mostPixelsOff, int shade)
    {
        if (Size != (bitmap.Pixels.Width, bitmap.Pixels.Height))
            return false;

        int[] differences =
        [
            .. Enumerable.Range(from, to - from)
                .SelectMany(y => Enumerable.Range(0, Size.Width).Select(x => Difference(this[x, y], bitmap[x, y])))
                .Where(difference => difference > 0),
        ];
        return differences.Length <= mostPixelsOff && differences.All(difference => difference <= shade);
    }

    private static int Difference(uint one, uint other) =>
        one == other ? 0 : BitConverter.GetBytes(one).Zip(BitConverter.GetBytes(other), (a, b) => Math.Abs(a - b)).Max();

    private int Read(Field field) => dump is [] ? 0 : BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan((int)field * sizeof(int)));
}
