/*
 * Shows one name with its tick and moves it between the chosen and the unchosen look.
 * ChooseItemsPanel calls UpdateBeforeJob while it opens, which sets text, places and look at once,
 * and SetSelected on a tap, which lets the same look run there over time. Both write the chosen
 * flag, the colours and the scales together, so that these agree.
 */
using Brivant.Kit;
using Brivant.Toolkit;

namespace Brivant.Settings;

/// <summary>One line of the choice panel: a name with a tick after it.</summary>
internal sealed class ChooseItem
{
    private const int Anchor = AppSyncAnchors.ChooseItemsPanel;
    private const float IconDistance = 47;
    private const float ScaleSpeed = 0.25f;

    private readonly Node name;
    private readonly Node icon;
    private readonly UIColorSync color;
    private readonly RectTransformSync[] scales;

    /// <summary>
    /// Read by the accessibility states whenever they are asked for, so a change of look has to set
    /// it too.
    /// </summary>
    private bool chosen;

    public ChooseItem(Node node, Action touched)
    {
        Node = node;
        (name, icon) = (node[Part.Content][Part.Name], node[Part.Content][Part.Icon]);

        // An unchosen line shows an empty outline, so that no line but the chosen one shows a filled disc with a tick in it.
        _ = new MainButtonJob(node[Part.Content], touched, node[Part.Handler], Anchor);
        color = new ThemeColorSync(speed: 0.27f)
            .Blend(name, ColorTheme.CreateFlowAreaDescription, ColorTheme.SecondaryColorP1)
            .Blend(icon[Part.Circle], ColorTheme.TrackAreaMain, ColorTheme.SecondaryColor)
            .Blend(icon[ChooseItemsPanel.Outline], ColorTheme.ChooseItemPanelCirclePassive, ColorTheme.SecondaryColor)
            .Blend(icon[ChooseItemsPanel.Done], ColorTheme.TrackAreaMain, ColorTheme.ImagesColor)
            .Attach(Anchor);
        scales =
        [
            new RectTransformSync(icon, ScaleSpeed) { TargetScale = 1.07f }.Attach(Anchor),
            new RectTransformSync(name, ScaleSpeed) { TargetScale = 1.027f }.Attach(Anchor),
        ];
        node.AddComponent(new Accessible
        {
            Role = AccessibleRole.RadioMenuItem,
            States = _ => chosen ? AccessibleStates.Checkable | AccessibleStates.Checked : AccessibleStates.Checkable,
        });
    }

    public Node Node { get; }

    public void UpdateBeforeJob(string text, bool selected)
    {
        name.Label.Text = text;
        // The icon's place follows the text: a name 200 wide puts its centre at 100 + 47 = 147.
        icon.X = name.Label.PreferredWidth / 2 + IconDistance;
        // Moves name and icon left together to balance the tick; an icon 44 wide gives -(44 + 47)
        // / 4 = -22.75.
        Node[Part.Content].X = -(icon.Width + IconDistance) / 4;
        chosen = selected;
        color.SetColor(selected ? 1 : 0);
        // The scales run against the colours: the chosen line has colour 1 and scale 0.
        Array.ForEach(scales, scale => scale.SetT(selected ? 0 : 1));
    }

    public void SetSelected(bool selected)
    {
        chosen = selected;
        color.SetTargetByDynamic(selected ? 1 : 0);
        Array.ForEach(scales, scale => scale.SetTByDynamic(selected ? 0 : 1));
    }
}
