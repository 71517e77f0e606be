using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Brivant.Tests.Desktop;

/// <summary>
/// What a window shows: read from a dump of xwd, or from a PPM picture of grim. A dump that failed, as one may in mid-resize, has
/// no pixels.
/// </summary>
public sealed class WindowShot
{
    private const int BytesPerPixel = 4;
    private const int BytesPerPaletteEntry = 12;
    private const int MostPixelsOff = 200;
    private const int Shade = 48;
    private const int Faint = 1;
    private const int RoughShare = 6;

    private readonly uint[] pixels;

    private WindowShot(int width, int height, uint[] pixels) => (Size, this.pixels) = ((width, height), pixels);

    private enum Field
    {
        HeaderBytes = 0,
        Width = 4,
        Height = 5,
        RowBytes = 12,
        PaletteEntries = 19,
    }

    public (int Width, int Height) Size { get; }

    /// <summary>A pixel in the form 0xRRGGBBFF.</summary>
    public uint this[int x, int y] => pixels[y * Size.Width + x];

    public static WindowShot FromXwd(byte[] dump)
    {
        if (dump is [])
            return new(0, 0, []);

        int Read(Field field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan((int)field * sizeof(int)));
        int width = Read(Field.Width), height = Read(Field.Height), rowBytes = Read(Field.RowBytes);
        var data = dump.AsSpan(Read(Field.HeaderBytes) + Read(Field.PaletteEntries) * BytesPerPaletteEntry);
        var pixels = new uint[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                pixels[y * width + x] = BinaryPrimitives.ReadUInt32LittleEndian(data[(y * rowBytes + x * BytesPerPixel)..]) << 8 | 0xFF;
        }

        return new(width, height, pixels);
    }

    /// <summary>A binary PPM ("P6"), with a maximum of 255 and no comments, as grim writes it.</summary>
    public static WindowShot FromPpm(byte[] picture)
    {
        if (picture is [])
            return new(0, 0, []);

        int position = 0;
        string[] header = [.. Enumerable.Range(0, 4).Select(_ => Word())];
        int width = int.Parse(header[1], CultureInfo.InvariantCulture), height = int.Parse(header[2], CultureInfo.InvariantCulture);
        var pixels = new uint[width * height];
        for (int i = 0; i < pixels.Length; i++, position += 3)
            pixels[i] = (uint)(picture[position] << 24 | picture[position + 1] << 16 | picture[position + 2] << 8 | 0xFF);
        return new(width, height, pixels);

        string Word()
        {
            int begin = position;
            while (!char.IsWhiteSpace((char)picture[position]))
                position++;
            return Encoding.ASCII.GetString(picture, begin, position++ - begin);
        }
    }

    public bool LooksLike(WindowShot other) => Size == other.Size && pixels.AsSpan().SequenceEqual(other.pixels);

    /// <summary>Whether the middle of the window is this bitmap, pixel for pixel.</summary>
    public bool Shows(Bitmap bitmap)
    {
        var (_, width, height, _) = bitmap.Pixels;
        int left = (Size.Width - width) / 2, top = (Size.Height - height) / 2;
        return left >= 0 && top >= 0
            && Enumerable.Range(0, height).All(y => Enumerable.Range(0, width).All(x => this[left + x, top + y] == bitmap[x, y]));
    }

    /// <summary>
    /// Whether some rows of the window look like those of a bitmap of its size. Where a part of the window was drawn anew, a blurred
    /// shadow may come out a shade lighter or darker than in a whole drawing, over many pixels; those are not counted. A few
    /// pixels on curved edges may be off by more.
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
                .Where(difference => difference > Faint),
        ];
        return differences.Length <= mostPixelsOff && differences.All(difference => difference <= shade);
    }

    private static int Difference(uint one, uint other) =>
        one == other ? 0 : BitConverter.GetBytes(one).Zip(BitConverter.GetBytes(other), (a, b) => Math.Abs(a - b)).Max();
}
