/*
 * Offers a list of texts and reports the index of the marked one on closing. Opening sizes the
 * panel, adds lines until there are enough, and fills, places and marks them. Between opening and
 * closing a tap changes nothing but currentItem and the look of two lines; the session's
 * CloseAction then gets the index.
 */
using Brivant.Kit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Settings;

/// <param name="CurrentItem">The index that is marked at first.</param>
/// <param name="CloseAction">Gets the marked index when the panel has closed, whether or not the mark was moved.</param>
public sealed record ChooseItemsSession(string TitleKey, IReadOnlyList<string> Items, int CurrentItem, Action<int> CloseAction);

/// <summary>A list of which one line is marked. A tap only moves the mark.</summary>
public sealed class ChooseItemsPanel() : PopUpModule<ChooseItemsSession>(Template, PopUpKind.ChoicePanel)
{
    /// <summary>The tick of a line, and the outline of its disc.</summary>
    internal const string Done = "Done", Outline = "Outline";

    private const float LineHeight = 100;
    private const float OutlineThickness = 3;
    /// <summary>
    /// Room beyond the lines themselves: three items take 100 * 3.6 = 360 below the title band.
    /// </summary>
    private const float SpareLines = 0.6f;
    private const string LanguageItem = "Language Item", Lines = "Lines";

    private readonly List<ChooseItem> items = [];
    private int currentItem;

    protected override void OnOpening()
    {
        int count = Session.Items.Count;
        Title.Text = TextLocalization.GetLocalization(Session.TitleKey);
        Root.Height = Measures.TitleBand + LineHeight * (count + SpareLines);
        currentItem = Session.CurrentItem;

        while (items.Count < count)
        {
            // A copy for the closure, so that a line keeps its own index while the list grows.
            int index = items.Count;
            items.Add(new ChooseItem(Root[Part.Pool][LanguageItem].CopyTo(Root[Lines]), () => SetupCurrentItem(index)));
        }

        foreach (var (index, item) in items.Index())
        {
            // Centres the lines around 0 with the first on top: three stand at 100, 0 and -100,
            // two at 50 and -50. Lines left from a longer list are hidden.
            item.Node.At(0, LineHeight * ((count - 1) / 2f - index)).Active = index < count;
            if (index < count)
                item.UpdateBeforeJob(Session.Items[index], selected: index == currentItem);
        }
    }

    /// <summary>
    /// An index outside the offered items, such as -1, gives no line the focus.
    /// </summary>
    protected override Node? FocusAtOpening =>
        currentItem >= 0 && currentItem < Session.Items.Count ? items[currentItem].Node[Part.Handler] : null;

    protected override void OnClosed() => Session.CloseAction(currentItem);

    private static Node Template() => PopUpPanel("ChooseItems Panel", width: 580, height: 0,
        TitleBand(),
        Group(Lines).Between(Measures.TitleBand, 0).ReadAs(AccessibleRole.List),
        Pool(Row(LanguageItem, LineHeight,
            Group(Part.Content,
                Label(Part.Name, TextStyle.Body).Across(80),
                Group(Part.Icon,
                    Circle(Part.Circle, 44),
                    Ring(Outline, 44, OutlineThickness),
                    Icon(Done, MaterialIconKind.Check, 28)).Sized(44)),
            TouchArea(Part.Handler))));

    private void SetupCurrentItem(int index)
    {
        // Unmarking comes first, so that a tap on the line already marked leaves it marked.
        items[currentItem].SetSelected(false);
        items[currentItem = index].SetSelected(true);
    }
}
