/*
 * Marks the chosen day in one month: the month view hides the disc first and places it only if a
 * cell proves to be chosen, so other months show none.
 */
using Brivant.Toolkit;

namespace Brivant.Work;

/// <summary>The disc behind the chosen day. It pops in wherever it is put.</summary>
internal sealed class SelectiveDayItem(Node marker, int anchorKey)
{
    private const float StartScale = 1.5f;
    private const float ScaleSpeed = 0.27f;
    private const float FadeSpeed = 0.11f;

    private readonly RectTransformSync scale =
        new RectTransformSync(marker, ScaleSpeed) { TargetScale = StartScale }.Attach(anchorKey);

    private readonly UIAlphaSync fade = new UIAlphaSync(FadeSpeed, marker).Attach(anchorKey);

    public void Hide() => marker.Active = false;

    public void SetupToPlace(Vector2 position)
    {
        (marker.Active, marker.Position) = (true, position);
        // The scale starts at StartScale, 1.5, and shrinks to normal.
        scale.Run(0, 1);
        fade.Run(0, 1);
    }
}
