namespace Brivant.Kit;

public readonly record struct TextStyle(int Size, FontWeight Weight = FontWeight.Regular)
{
    public static TextStyle Figure => new(60, FontWeight.Light);

    /// <summary>The title of the top bar and of a card.</summary>
    public static TextStyle Title => new(38, FontWeight.Medium);

    public static TextStyle Body => new(31);

    /// <summary>A button, the title of a pop-up, and whatever stands out of the body text.</summary>
    public static TextStyle Strong => new(31, FontWeight.Medium);

    public static TextStyle Detail => new(26);

    public static TextStyle Small => new(22);

    public TextStyle Medium => this with { Weight = FontWeight.Medium };
}
