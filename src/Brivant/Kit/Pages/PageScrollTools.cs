namespace Brivant.Kit;

/// <summary>What a page does beyond its ends, which are 0 and a given limit.</summary>
internal static class PageScrollTools
{
    /// <summary>
    /// The first stretch beyond an end, over which the page slows down to <see cref="DensitySplit"/> of the finger.
    /// </summary>
    public const float NormalDeviation = 27;

    private const float DensitySplit = 0.47f;
    private const float MaxDeviation = 97;
    private const float MaxDeviationClamp = 157;
    private const float DensityScrollSecondPartMultiplier = 0.57f;
    private const float InfinityClampScroll = 0.85f;
    private const float SpringShare = 10.8f / MaxDeviation;
    private const float Invisible = 0.05f;

    /// <summary>How far the page is beyond an end: negative before its top.</summary>
    public static float Overshoot(float y, float limit) => y - Math.Clamp(y, 0, limit);

    /// <summary>The part of a step that is left after the resistance beyond an end.</summary>
    public static float FullDeviationControl(float step, float y, float limit)
    {
        float beyond = Overshoot(y, limit) * Math.Sign(step);
        return beyond switch
        {
            <= 0 => step,
            <= NormalDeviation => step * (1 - (1 - DensitySplit) * beyond / NormalDeviation),
            <= MaxDeviationClamp => step * DensityScrollSecondPartMultiplier * DensitySplit
                * (1 - Math.Min((beyond + NormalDeviation) / MaxDeviation, InfinityClampScroll)),
            _ => 0,
        };
    }

    /// <summary>The place of a released page after one frame of springing back.</summary>
    public static float SpringBack(float y, float limit)
    {
        float overshoot = Overshoot(y, limit);
        return Math.Abs(overshoot) < Invisible ? Math.Clamp(y, 0, limit) : y - overshoot * SpringShare;
    }
}
