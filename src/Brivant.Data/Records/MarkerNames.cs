using Brivant.Toolkit;

namespace Brivant.Data;

/// <summary>The names of the day markers. A marker outside 0 to 4 counts as the nearest one.</summary>
public static class MarkerNames
{
    public const int MarkersCount = 5;

    private static readonly string[] DefaultKeys =
    [
        TextKeysHolder.MarkerDefaultName1, TextKeysHolder.MarkerDefaultName2, TextKeysHolder.MarkerDefaultName3,
        TextKeysHolder.MarkerDefaultName4, TextKeysHolder.MarkerDefaultName5,
    ];

    /// <summary>The name in the data set, which the user may have changed and which does not follow the language.</summary>
    public static string GetColorName(int marker) => AppData.ColorMarkers[Nearest(marker)];

    public static string GetDefaultName(int marker) => LocalizationManager.GetTranslation(DefaultKeys[Nearest(marker)]);

    public static int Nearest(int marker) => Math.Clamp(marker, 0, MarkersCount - 1);
}
