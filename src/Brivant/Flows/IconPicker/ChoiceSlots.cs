using Brivant.Kit;
using Brivant.Toolkit;

namespace Brivant.Flows;

/// <summary>An icon on a disc, which grows and takes a colour when it is chosen.</summary>
internal sealed class ChooseIconItem(Node place, int anchorKey, Func<int, Sprite> iconOf, Func<Color> chosenColor) : IChoiceSlot
{
    private const float ChooseSpeed = 0.37f;
    private const float ShrinkSpeed = 0.27f;
    private const float PaleSpeed = 0.17f;

    private readonly Image circle = place[ChoiceTemplates.Disc][Part.Circle].Image;
    private readonly UIColorSync color = new UIColorSync(ChooseSpeed).Attach(anchorKey);
    private readonly RectTransformSync scale =
        new RectTransformSync(place[ChoiceTemplates.Disc], ChooseSpeed) { TargetScale = 1.1f }.Attach(anchorKey);
    private bool localActive;

    private Color Tint => localActive ? chosenColor() : AppTheming.GetColor(ColorTheme.EditGroupIconCirclePassive);

    public void UpdateView(int id, bool chosen)
    {
        localActive = chosen;
        place[ChoiceTemplates.Disc][Part.Icon].Image.Sprite = iconOf(id);
        color.AddElement(circle, circle.Color, Tint);
        color.SetColor(1);
        scale.SetT(chosen ? 0 : 1);
    }

    public void SetChosen(bool chosen)
    {
        localActive = chosen;
        UpdateColor();
        scale.SetTByDynamic(chosen ? 0 : 1, chosen ? ChooseSpeed : ShrinkSpeed);
    }

    /// <summary>Eases from the colour that it has to the one that it should have now.</summary>
    public void UpdateColor()
    {
        color.AddElement(circle, circle.Color, Tint);
        color.Run(0, 1, localActive ? ChooseSpeed : PaleSpeed);
    }
}

/// <summary>
/// A pale circle of a flow colour, which grows to full strength when it is chosen. Its outline, in the colour strengthened until
/// it stands out from the panel, shows the pale ones, whose fill alone would hardly part from the panel; the chosen one is the
/// only one filled in full.
/// </summary>
internal sealed class ChooseColorItem(Node swatch, int anchorKey) : IChoiceSlot
{
    private const float PassiveAlpha = 0.37f;
    private const float ChooseSpeed = 0.37f;
    private const float LeaveSpeed = 0.27f;

    private readonly Node circle = swatch[Part.Circle];
    private readonly Image outline = swatch[ChoiceTemplates.Outline].Image;
    private readonly UIAlphaSync alpha = new UIAlphaSync(ChooseSpeed, swatch[Part.Circle]).Attach(anchorKey);
    private readonly RectTransformSync scale =
        new RectTransformSync(swatch, ChooseSpeed) { TargetScale = 1.5f }.Attach(anchorKey);

    public void UpdateView(int id, bool chosen)
    {
        var color = FlowColorLoader.LoadColorById(id);
        circle.Image.Color = color;
        outline.Color = Legibility.ForShape(color, ColorTheme.TrackAreaMain);
        alpha.SetAlpha(chosen ? 1 : PassiveAlpha);
        scale.SetT(chosen ? 0 : 1);
    }

    public void SetChosen(bool chosen)
    {
        float speed = chosen ? ChooseSpeed : LeaveSpeed;
        alpha.SetAlphaByDynamic(chosen ? 1 : PassiveAlpha, speed);
        scale.SetTByDynamic(chosen ? 0 : 1, speed);
    }
}
