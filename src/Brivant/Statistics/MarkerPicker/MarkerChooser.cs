/*
 * Lets the user choose one of several circles and shows the name and description of the choice.
 * PrepareView must come first at each opening: it colours the circles and chooses without easing.
 * After that a tap goes through MarkerTouched to Choose, which sets MarkerId, restyles the circles
 * and changes the texts. Circles are counted by order, which is 0 for no marker and otherwise the
 * marker plus 1, and the template and the constructor find them by the name that Marker gives.
 */
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Statistics;

/// <summary>A circle for no marker and one for each marker, over the name and the description of the chosen one.</summary>
internal sealed class MarkerChooser
{
    public const string Picker = "Picker", DefaultName = "Default Name";

    private const int Anchor = AppSyncAnchors.ChooseDayMarkerModule;
    private const int ItemsCount = MarkerNames.MarkersCount + 1;
    private const float ItemDistance = 96;
    private const float TitleSpeed = 0.27f;
    private const float TitleStartAlpha = 0.37f;

    private readonly MarkerItemView[] markerItemView;
    private readonly Label markerTitle;
    private readonly Label description;
    private readonly EasedColor titleSync;
    private readonly UIAlphaSync titleAlphaSync;
    private readonly RectTransformSync titleRectSync;

    public MarkerChooser(Node root)
    {
        (markerTitle, description) = (root[DefaultName].Label, root[Part.Description].Label);
        titleSync = new EasedColor(markerTitle, TitleSpeed).Attach(Anchor);
        // Fades the name and the description together, while titleRectSync scales only the name.
        titleAlphaSync = new UIAlphaSync(TitleSpeed, markerTitle.Node, description.Node).Attach(Anchor);
        titleRectSync = new RectTransformSync(markerTitle.Node, TitleSpeed) { TargetScale = 1.07f }.Attach(Anchor);
        markerItemView = [.. Enumerable.Range(0, ItemsCount).Select(order =>
            new MarkerItemView(root[Marker(order)], order, () => MarkerTouched(order)))];
        // The circles are a list that chooses: a screen reader tells the chosen one as the look of the circles shows it.
        root.AddComponent(new Accessible { Role = AccessibleRole.List });
        for (int order = 0; order < ItemsCount; order++)
        {
            // The lambdas below run later, and a for loop has one variable for all its rounds.
            // Without this copy they would read its last value, ItemsCount, and no circle would
            // tell its own name or state.
            int each = order;
            root[Marker(order)].AddComponent(new Accessible
            {
                Role = AccessibleRole.RadioMenuItem,
                Name = _ => SaidOf(each),
                States = _ => MarkerId == each ? AccessibleStates.Checkable | AccessibleStates.Checked : AccessibleStates.Checkable,
            });
        }
    }

    /// <summary>0 for no marker, else the marker plus 1.</summary>
    public int MarkerId { get; private set; }

    /// <summary>
    /// The circles are centred on the middle of the row. Six of them, for example, would stand from
    /// -240 to 240 in steps of 96.
    /// </summary>
    public static Node Template() => Group(Picker,
        UserLabel(DefaultName, TextStyle.Title).Across(50).FromTop(202),
        Paragraph(Part.Description, TextStyle.Detail, ColorTheme.DaysMarkerAreaTipText, lines: 2).Across(50).FromTop(260))
        .Holding(Enumerable.Range(0, ItemsCount).Select(order => Group(Marker(order),
            Circle(Part.Circle, 56).Holding(order == 0 ? [Icon(Part.Icon, MaterialIconKind.Close, 28, ColorTheme.ImagesColor)] : []),
            TouchArea(Part.Handler)).Sized(ItemDistance, 130).At(ItemDistance * (order - (ItemsCount - 1) / 2f), 0).FromTop(96)));

    /// <param name="order">0 for no marker, else the marker plus 1.</param>
    public static string Marker(int order) => $"Marker {order}";

    private static string SaidOf(int order) =>
        order == 0 ? TextLocalization.GetLocalization(TextKeysHolder.Empty) : MarkerNames.GetColorName(order - 1);

    /// <summary>
    /// Calls Choose directly, since the check in MarkerTouched would skip the work when the picker
    /// opens again on the same marker.
    /// </summary>
    public void PrepareView(int markerId)
    {
        // Colours come before Choose, which takes the title's colour from the chosen circle.
        Array.ForEach(markerItemView, item => item.SetupColor());
        // An id out of range falls to the nearest circle: -1 gives 0, no marker.
        Choose(Math.Clamp(markerId, 0, ItemsCount - 1), eased: false);
        titleAlphaSync.SetAlpha(1);
        titleRectSync.SetT(1);
    }

    private void MarkerTouched(int order)
    {
        // A tap on the chosen circle must not play the title's change again.
        if (order == MarkerId)
            return;
        Choose(order, eased: true);
        titleAlphaSync.Run(TitleStartAlpha, 1);
        // T is 0 at the scale of 1.07 and 1 at rest, so the name starts enlarged and settles.
        titleRectSync.Run(0, 1);
    }

    /// <summary>
    /// The order must be from 0 to ItemsCount - 1, as it indexes markerItemView.
    /// </summary>
    private void Choose(int order, bool eased)
    {
        MarkerId = order;
        // Goes through the whole row, so that the circle chosen before shrinks as the new one
        // grows.
        foreach (var (index, item) in markerItemView.Index())
            item.SetChosen(index == order, eased);

        var chosen = markerItemView[order];
        (markerTitle.Text, description.Text) = (chosen.Name, chosen.Description);
        titleSync.Show(Legibility.ForText(chosen.NameColor), eased);
    }
}
