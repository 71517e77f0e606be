using System.Diagnostics.CodeAnalysis;
using Brivant.Kit;

namespace Brivant.Statistics;

/// <summary>A card of the statistics page. Unless it says otherwise, it comes up from below the screen.</summary>
internal abstract class StatisticsCard : SlidingCard
{
    /// <summary>The position of the first card, whose top lies hidden behind the top bar.</summary>
    public const float Top = 170;

    /// <summary>How far the middle of the title lies below the top of a card without a picture.</summary>
    protected const float TitleY = 80;

    [SetsRequiredMembers]
    protected StatisticsCard(Func<Node> template, float height)
        : base(template, height)
    {
        StartY = Top - Screen.Height;
        ExitDistance = Screen.Height - Top;
    }
}
