using System.Globalization;
using System.Text;

namespace Brivant.Data;

/// <summary>
/// Rows of ten cells, written as UTF-8 straight into one buffer. A cell that is set is quoted, even when empty; one that is not
/// stays bare. Cells of a row are set from left to right.
/// </summary>
internal sealed class CsvTable
{
    private const int Width = 10;
    private const byte Quote = (byte)'"';
    private const int MaxDigits = 11;

    // A row of ten years' table is about thirty bytes.
    private const int RowBytes = 32;

    private byte[] buffer;
    private int length;

    // The commas of the current row so far: a cell in column n follows n of them.
    private int commas;

    public CsvTable(int expectedRows) => buffer = new byte[Math.Max(expectedRows, 1) * RowBytes];

    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, length);

    /// <summary>A text as a cell, once, for a cell that many rows share.</summary>
    public static byte[] Cell(string text)
    {
        var table = new CsvTable(1);
        table.OpenCell(0).Text(text).CloseCell();
        return [.. table.Written];
    }

    /// <summary>Sets a cell that <see cref="Cell(string)"/> made.</summary>
    public void Set(int column, ReadOnlySpan<byte> cell)
    {
        Commas(column);
        cell.CopyTo(Room(cell.Length));
        length += cell.Length;
    }

    /// <summary>Begins a cell whose parts follow, as texts and numbers; <see cref="CloseCell"/> ends it.</summary>
    public CsvTable OpenCell(int column)
    {
        Commas(column);
        Byte(Quote);
        return this;
    }

    public void CloseCell() => Byte(Quote);

    /// <summary>A part of a cell, whose quotation marks are doubled.</summary>
    public CsvTable Text(string text)
    {
        var span = text.AsSpan();
        for (int quote; (quote = span.IndexOf('"')) >= 0; span = span[(quote + 1)..])
        {
            Utf8(span[..(quote + 1)]);
            Byte(Quote);
        }

        Utf8(span);
        return this;
    }

    /// <summary>A part of a cell that is UTF-8 already, its quotation marks doubled.</summary>
    public CsvTable Bytes(ReadOnlySpan<byte> text)
    {
        text.CopyTo(Room(text.Length));
        length += text.Length;
        return this;
    }

    /// <summary>A part of a cell: a number, in a format such as "D4" for at least four digits.</summary>
    public CsvTable Number(int value, string? format = null)
    {
        value.TryFormat(Room(MaxDigits), out int written, format, CultureInfo.InvariantCulture);
        length += written;
        return this;
    }

    public void EndRow()
    {
        Commas(Width - 1);
        Byte((byte)'\n');
        commas = 0;
    }

    private void Commas(int column)
    {
        int count = column - commas;
        Room(count)[..count].Fill((byte)',');
        length += count;
        commas = column;
    }

    private void Byte(byte value)
    {
        Room(1)[0] = value;
        length++;
    }

    private void Utf8(ReadOnlySpan<char> text) =>
        length += Encoding.UTF8.GetBytes(text, Room(Encoding.UTF8.GetMaxByteCount(text.Length)));

    // At least so many bytes after the written ones; the buffer doubles where they do not fit.
    private Span<byte> Room(int bytes)
    {
        if (buffer.Length - length < bytes)
            Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + bytes));
        return buffer.AsSpan(length);
    }
}
