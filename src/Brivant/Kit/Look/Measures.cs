namespace Brivant.Kit;

/// <summary>The lengths that many templates share.</summary>
public static class Measures
{
    public const float SideMargin = 70;
    public const float CornerRadius = 28;
    public const float TitleBand = 110;
    public const float ButtonWidth = 500;
    public const float ButtonHeight = 92;
    public const float SmallestTouchArea = 88;
    public const float LineThickness = 2;
}

/// <summary>The distances by which pages stack their cards.</summary>
public static class AppElementsInfo
{
    public const float BackgroundShadowCorrection = 12;

    /// <summary>
    /// From the bottom side of a card up to the position of the next; their rectangles overlap by their shadows.
    /// </summary>
    public const float DistanceBetweenBackgrounds = 27;

    public const float DistanceContentToBottom = 170;
}
