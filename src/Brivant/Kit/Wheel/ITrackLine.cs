namespace Brivant.Kit;

/// <summary>What a wheel shows and how it feels. Its lines are whole numbers, and the higher ones lie above the lower.</summary>
internal interface ITrackLine
{
    int MinLinePosition { get; }

    int MaxLinePosition { get; }

    /// <summary>The lines from one end to the other, or once round an endless wheel.</summary>
    int Span { get; }

    /// <summary>How far a fling carries.</summary>
    float InertiaForScroll { get; }

    /// <summary>The scale of the line in the centre.</summary>
    float TargetSizeInCenter { get; }

    int FontSize { get; }

    /// <summary>The markup of a line between the ends.</summary>
    string TextOf(int line);
}
