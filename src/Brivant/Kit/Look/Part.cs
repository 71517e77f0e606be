namespace Brivant.Kit;

/// <summary>
/// The names of parts that are found by name: those that <see cref="Pieces"/> give the parts they make, and the names that many
/// templates give alike. A template and the code that finds its node both write the constant, so a misspelt name does not build.
/// A name that one template alone gives is a constant of that template.
/// </summary>
public static class Part
{
    /// <summary>The touch area of a button.</summary>
    public const string Handle = "Handle";

    /// <summary>The touch area of a row, a strip or a picture.</summary>
    public const string Handler = "Handler";

    public const string Name = "Name";
    public const string Icon = "Icon";
    public const string Circle = "Circle";
    public const string Content = "Content";
    public const string Title = "Title";
    public const string Description = "Description";
    public const string Line = "Line";
    public const string Plate = "Plate";
    public const string Text = TextField.TextName;
    public const string Placeholder = TextField.PlaceholderName;

    /// <summary>A <see cref="Pieces.TitleBand"/> and the title in it.</summary>
    public const string TitleBand = "Upper background", Info = "Info";

    /// <summary>A <see cref="Pieces.RingButton"/>'s ring, and the dots at its two ends.</summary>
    public const string LoadRound = "Load Round", LoadCircleStart = "Load Circle Start", LoadCircle = "Load Circle";

    /// <summary>A <see cref="Pieces.NamePlate"/> and its field.</summary>
    public const string EditName = "Edit Name", EditNameInput = "Edit Name Input";

    /// <summary>A <see cref="Pieces.ScrollArea"/>.</summary>
    public const string ScrollView = "Scroll View";

    /// <summary>A <see cref="Pieces.Strip"/>'s view, which the strip copies, and the masked picture of the copies.</summary>
    public const string View = "View", Graphic = "Graphic", Mask = "Mask";

    /// <summary>The three circles of a <see cref="Pieces.HeadPicture"/>, numbered from 0.</summary>
    public static string HeadCircle(int index) => $"Circle {index}";

    /// <summary>A <see cref="Pieces.Pool"/>, which holds the hidden models that are copied.</summary>
    public const string Pool = "Pool";

    /// <summary>The year that a card or a heading shows.</summary>
    public const string Year = "Year";

    /// <summary>The button that confirms a pop-up, or the first screen.</summary>
    public const string Accept = "Accept";
}
