using Brivant.Kit;
using static Brivant.Flows.ChoiceTemplates;

namespace Brivant.Flows;

/// <summary>A place on a page of a <see cref="ChoiceStrip"/>. It shows one choice after another as the pages turn.</summary>
internal interface IChoiceSlot
{
    /// <summary>Shows a choice at once.</summary>
    void UpdateView(int id, bool chosen);

    /// <summary>Eases to its chosen or passive look.</summary>
    void SetChosen(bool chosen);
}

/// <summary>Pages of icons or colours with their dots. One of the choices, which count from 0, is the chosen one.</summary>
internal sealed class ChoiceStrip
{
    private readonly MainStats<Page> mainStats;
    private readonly NavigationPointsElement navigationPointsElement;
    private readonly int perPage;
    private readonly int anchorKey;
    private readonly Func<int, string> spokenName;

    /// <param name="container">
    /// Holds the <see cref="StripName"/>, whose view holds the places, and its <see cref="DotsName"/>, one for each page.
    /// </param>
    /// <param name="spokenName">What a choice shows, in words, for a screen reader: an icon's meaning, a colour's name.</param>
    public ChoiceStrip(Node container, int anchorKey, Func<int, string> spokenName, Func<Node, IChoiceSlot> createSlot)
    {
        (this.anchorKey, this.spokenName) = (anchorKey, spokenName);
        var places = container[StripName][Part.Pool][Part.View];
        perPage = places.Children.Count;
        // The places of a page are a list that chooses, so that a screen reader tells which of them is the chosen one.
        places.AddComponent(new Accessible { Role = AccessibleRole.List });
        navigationPointsElement = new NavigationPointsElement(container[DotsName], anchorKey);
        var pager = new Pager(container[DotsName].Children.Count, navigationPointsElement.SetAnchorDynamic);
        mainStats = new(container[StripName], pager, view => new Page(this, view, createSlot), ScrollProperties.Pages, anchorKey);
    }

    public event Action? Changed;

    public int Chosen { get; private set; }

    /// <summary>Shows the page of a choice. With an offset it starts that many pages away and glides there.</summary>
    public void Show(int chosen, int offset = 0)
    {
        Chosen = chosen;
        navigationPointsElement.SetAnchorImmediately(chosen / perPage);
        mainStats.ShowStep(chosen / perPage + offset);
        mainStats.ScrollBySteps(-offset);
    }

    private void Choose(int id)
    {
        if (id == Chosen)
            return;

        int before = Chosen;
        Chosen = id;
        foreach (var page in mainStats.Views)
        {
            page.SlotOf(before)?.SetChosen(false);
            page.SlotOf(id)?.SetChosen(true);
        }

        Changed?.Invoke();
    }

    private sealed class Page : IViewAdditional
    {
        private readonly ChoiceStrip strip;
        private readonly IChoiceSlot[] slots;
        private int firstId;

        public Page(ChoiceStrip strip, Node view, Func<Node, IChoiceSlot> createSlot)
        {
            this.strip = strip;
            slots = [.. view.Children.Select(createSlot)];
            foreach (var (index, place) in view.Children.Index())
            {
                _ = new MainButtonJob(place, () => strip.Choose(firstId + index), place[Part.Handler], strip.anchorKey);
                place.AddComponent(new Accessible
                {
                    Role = AccessibleRole.RadioMenuItem,
                    Name = _ => strip.spokenName(firstId + index),
                    States = _ => firstId + index == strip.Chosen
                        ? AccessibleStates.Checkable | AccessibleStates.Checked
                        : AccessibleStates.Checkable,
                });
            }
        }

        public IChoiceSlot? SlotOf(int id) => slots.ElementAtOrDefault(id - firstId);

        public void FullUpdate(GraphDataStruct current)
        {
            firstId = current.Step * slots.Length;
            for (int i = 0; i < slots.Length; i++)
                slots[i].UpdateView(firstId + i, firstId + i == strip.Chosen);
        }
    }
}
