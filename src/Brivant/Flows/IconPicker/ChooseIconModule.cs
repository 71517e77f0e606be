using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Kit.Pieces;

namespace Brivant.Flows;

/// <param name="AutoScroll">The strips open one page off and glide into place, to show that they can be swiped.</param>
/// <param name="ClosedAction">Gets the icon and the colour that are chosen when the picker has closed.</param>
public sealed record ChooseIconSession(int Icon, int Color, bool AutoScroll, Action<int, int> ClosedAction);

/// <summary>The picker of a flow's icon and colour. There is no cancel.</summary>
public sealed class ChooseIconModule : PopUpModule<ChooseIconSession>
{
    private const string IconStrip = "ChooseIcon Graphic", ColorStrip = "ChooseColor Graphic";
    private const int Anchor = AppSyncAnchors.ChooseIconModule;

    private readonly ChoiceStrip mainStatsIcons;
    private readonly ChoiceStrip mainStatsColors;

    public ChooseIconModule()
        : base(Template, PopUpKind.IconPicker)
    {
        mainStatsColors = new ChoiceStrip(Root[ColorStrip], Anchor, FlowColorLoader.SpokenNameById,
            place => new ChooseColorItem(place[ChoiceTemplates.Swatch], Anchor));
        mainStatsIcons = new ChoiceStrip(Root[IconStrip], Anchor, FlowIconLoader.SpokenNameById, place =>
        {
            var item = new ChooseIconItem(
                place, Anchor, FlowIconLoader.LoadIconById, () => FlowColorLoader.LoadColorById(mainStatsColors.Chosen));
            mainStatsColors.Changed += item.UpdateColor;
            return item;
        });
    }

    protected override void OnOpening()
    {
        int offset = Session.AutoScroll ? 1 : 0;
        mainStatsColors.Show(Session.Color, offset);
        mainStatsIcons.Show(Session.Icon, -offset);
    }

    protected override void OnClosed() => Session.ClosedAction(mainStatsIcons.Chosen, mainStatsColors.Chosen);

    private static Node Template() => PopUpPanel("ChooseIcon Module", ChoiceTemplates.Width, height: 720,
        TitleBand(TextKeysHolder.ChooseIcon),
        ChoiceTemplates.Icons(IconStrip, FlowIconLoader.FlowIconsCount, rows: 2).Hanging(145),
        ChoiceTemplates.Colors(ColorStrip, FlowColorLoader.PaletteCount).Hanging(495));
}
