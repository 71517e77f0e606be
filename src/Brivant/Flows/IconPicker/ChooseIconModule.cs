using Brivant.Shell;
using Brivant.Toolkit;
using static Brivant.Shell.Pieces;

namespace Brivant.Flows;

/// <param name="Hint">The strips open one page off and glide into place, to show that they can be swiped.</param>
/// <param name="ClosedAction">Gets the icon and the colour that are chosen when the picker has closed.</param>
public sealed record ChooseIconSession(int Icon, int Color, bool Hint, Action<int, int> ClosedAction);

/// <summary>The picker of a flow's icon and colour. There is no cancel.</summary>
public sealed class ChooseIconModule : PopUpModule<ChooseIconSession>
{
    private const int Anchor = AppSyncAnchors.ChooseIconModule;

    private readonly ChoiceStrip icons;
    private readonly ChoiceStrip colors;

    public ChooseIconModule()
        : base(Template, PopUpKind.IconPicker)
    {
        colors = new ChoiceStrip(Root["ChooseColor Graphic"], Anchor, place => new ChooseColorItem(place["Circle"], Anchor));
        icons = new ChoiceStrip(Root["ChooseIcon Graphic"], Anchor, place =>
        {
            var item = new ChooseIconItem(
                place, Anchor, FlowIconLoader.LoadIconById, () => FlowColorLoader.LoadColorById(colors.Chosen));
            colors.Changed += item.UpdateColor;
            return item;
        });
    }

    protected override void OnOpening()
    {
        int offset = Session.Hint ? 1 : 0;
        colors.Show(Session.Color, offset);
        icons.Show(Session.Icon, -offset);
    }

    protected override void OnClosed() => Session.ClosedAction(icons.Chosen, colors.Chosen);

    private static Node Template() => PopUpPanel("ChooseIcon Module", ChoiceTemplates.Width, height: 720,
        TitleBand(TextKeysHolder.ChooseIcon),
        ChoiceTemplates.Icons("ChooseIcon Graphic", FlowIconLoader.FlowIconsCount, rows: 2).Hanging(145),
        ChoiceTemplates.Colors("ChooseColor Graphic", FlowColorLoader.PaletteCount).Hanging(495));
}
