using Brivant.Toolkit;

namespace Brivant.Kit;

/// <summary>Draws the eye to an icon that has just changed: it fades in while it shrinks back to its size.</summary>
public sealed class ChangePulse(Node icon)
{
    /// <summary>The alpha from which a changed element fades in.</summary>
    public const float StartAlpha = 0.17f;

    private const float FadeSpeed = 0.23f;
    private const float ScaleSpeed = 0.33f;
    private const float StartScale = 1.2f;

    private readonly UIAlphaSync fade = new UIAlphaSync(FadeSpeed, icon).Attach();
    private readonly RectTransformSync scale = new RectTransformSync(icon, ScaleSpeed) { TargetScale = StartScale }.Attach();

    public void Play()
    {
        fade.Run(StartAlpha, 1);
        scale.Run(0, 1);
    }
}
