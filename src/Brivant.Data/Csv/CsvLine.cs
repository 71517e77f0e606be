namespace Brivant.Data;

/// <summary>A row of ten cells. One that is set is quoted, even when empty; one that is not stays bare.</summary>
internal sealed class CsvLine
{
    private const int Width = 10;

    private readonly string?[] cells = new string?[Width];

    public CsvLine SetCells(int first, params ReadOnlySpan<string> texts)
    {
        foreach (string text in texts)
            cells[first++] = $"\"{text.Replace("\"", "\"\"", StringComparison.Ordinal)}\"";
        return this;
    }

    public string FormLine() => string.Join(',', cells);
}
