/*
 * Gives the colour, the description and the day count of a marker number. Colour and description
 * go through MarkerNames.Nearest to a row of one table, while the count compares the raw number
 * with the stored ones.
 */
using Brivant.Data;
using Brivant.Toolkit;

namespace Brivant.Kit;

/// <summary>What there is to know of a marker besides its <see cref="MarkerNames">name</see>.</summary>
internal static class ColorMarkersDescriptor
{
    /// <summary>
    /// A row's place is the index that Nearest returns, so reordering rows changes what stored
    /// markers look like, and Nearest must stay within 0 to 4.
    /// </summary>
    private static readonly (Color White, Color Dark, string DescriptionKey)[] Markers =
    [
        (new(0, 0.77f, 1), new(0.27f, 0.83f, 1), TextKeysHolder.MarkerDescription1),
        (new(0.1f, 0.62f, 0.95f), new(0.34f, 0.73f, 0.96f), TextKeysHolder.MarkerDescription2),
        (new(0.24f, 0.4f, 0.87f), new(0.44f, 0.56f, 0.91f), TextKeysHolder.MarkerDescription3),
        (new(0.39f, 0.16f, 0.8f), new(0.55f, 0.39f, 0.86f), TextKeysHolder.MarkerDescription4),
        (new(0.49f, 0, 0.75f), new(0.62f, 0.27f, 0.82f), TextKeysHolder.MarkerDescription5),
    ];

    /// <summary>In the current theme.</summary>
    public static Color GetColor(int marker)
    {
        // The theme is read at the call, so a colour kept by the caller does not follow a later
        // switch.
        var (white, dark, _) = Markers[MarkerNames.Nearest(marker)];
        return AppTheming.DarkTheme ? dark : white;
    }

    /// <summary>
    /// The static table holds only keys, so the text is looked up anew at each call.
    /// </summary>
    public static string GetDescription(int marker) =>
        TextLocalization.GetLocalization(Markers[MarkerNames.Nearest(marker)].DescriptionKey);

    /// <summary>Over all years.</summary>
    public static int GetDaysCountByMarkerId(int marker) => AppData.PaletteDays.Values.Count(marked => marked == marker);
}
