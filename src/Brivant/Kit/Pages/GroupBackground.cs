using static Brivant.Kit.Pieces;

namespace Brivant.Kit;

/// <summary>The rounded card behind a section of a page.</summary>
public sealed class GroupBackground
{
    /// <summary>How far the card's rectangle reaches past the visible card.</summary>
    public const float ShadowSize = 24;

    private const float PivotShareOfShadow = 0.8f;
    private const string Face = "Face";

    public Node Node { get; } = SceneResources.GetPreparedCopy(Template);

    /// <summary>Sizes the card, and puts its top near <paramref name="position"/>.</summary>
    public void UpdateVisible(float height, float position)
    {
        Node.Pivot = new(0.5f, 1 - PivotShareOfShadow * ShadowSize / height);
        Node.High(height).At(0, position);
    }

    /// <summary>Puts an item on the card. Its anchors then refer to the visible card.</summary>
    public Node AddItemToBackground(Node item) => Node[Face].Add(item);

    private static Node Template() => Group("GroupBackground",
        Group(Face,
            Shadow(Measures.CornerRadius, blur: 7, drop: 2).Strength(0.35f),
            Box("Image", ColorTheme.WorkAreaBackground, Measures.CornerRadius)).Fill(ShadowSize))
        .Sized(Screen.Width + 2 * ShadowSize, 2 * ShadowSize).Hanging();
}
