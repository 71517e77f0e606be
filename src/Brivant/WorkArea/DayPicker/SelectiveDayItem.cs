using Brivant.Toolkit;

namespace Brivant.Work;

/// <summary>The disc behind the chosen day. It pops in wherever it is put.</summary>
internal sealed class SelectiveDayItem(Node marker, int anchorKey)
{
    private readonly RectTransformSync scale = new RectTransformSync(marker, 0.27f) { TargetScale = 1.5f }.Attach(anchorKey);
    private readonly UIAlphaSync fade = new UIAlphaSync(0.11f, marker).Attach(anchorKey);

    public void Hide() => marker.Active = false;

    public void SetupToPlace(Vector2 position)
    {
        (marker.Active, marker.Position) = (true, position);
        scale.Run(0, 1);
        fade.Run(0, 1);
    }
}
