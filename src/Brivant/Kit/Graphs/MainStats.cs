using Brivant.Toolkit;

namespace Brivant.Kit;

/// <summary>
/// A <see cref="Pieces.Strip"/>: it shows one step of its data at a time and is swiped sideways to the next. However many steps
/// there are, it has two views. It is empty until <see cref="ShowStep"/> is called.
/// </summary>
public sealed class MainStats<TView> where TView : IViewAdditional
{
    private readonly ViewsLine viewsLine;
    private readonly StatisticsScroll statisticsScroll;

    /// <param name="createView">Sets up one of the two copies of the view.</param>
    /// <param name="onPage">The strip lies on a page, which a vertical drag on it scrolls.</param>
    public MainStats(
        Node strip, IGraphicInfo graphicInfo, Func<Node, TView> createView, ScrollProperties properties, int? anchorKey,
        bool onPage = false)
    {
        Node[] nodes = [CopyView(), CopyView()];
        Views = [createView(nodes[0]), createView(nodes[1])];
        viewsLine = new ViewsLine(new(nodes[0], graphicInfo, Views[0]), new(nodes[1], graphicInfo, Views[1]));
        statisticsScroll = new StatisticsScroll(viewsLine, properties).Attach(anchorKey);

        // A swipe may start on a button of a view as well as between them.
        var buttons = nodes.SelectMany(node => node.DescendantsAndSelf()).Where(node => node.Graphic is { TakesPointer: true });
        foreach (var handle in buttons.Append(strip[Part.Handler]))
        {
            handle.On(PointerEvent.Down, statisticsScroll.TouchDown);
            handle.On(PointerEvent.Up, statisticsScroll.TouchUp);
            if (onPage)
                PageScroll.AddEventActions(handle);
        }

        // A notch is a step, as on the vertical wheels; a touchpad's fractions add up to one.
        strip.OnSidewaysWheelNotches(ScrollBySteps);
        strip.KeyHandler = StepByKey;

        Node CopyView() => strip[Part.Pool][Part.View].CopyTo(strip[Part.Graphic][Part.Mask]).Inactive();
    }

    public IReadOnlyList<TView> Views { get; }

    /// <summary>The step nearest to the middle.</summary>
    public int CenteredStep => viewsLine.CenteredItem.Step;

    /// <summary>It is neither held nor gliding.</summary>
    public bool IsAtRest => !statisticsScroll.Touched && !statisticsScroll.InMotion;

    /// <summary>Puts a step in the middle at once.</summary>
    public void ShowStep(int step)
    {
        statisticsScroll.Reset();
        viewsLine.ShowStep(step);
    }

    /// <summary>Glides by so many steps, toward later ones for a positive number, but never beyond an end.</summary>
    public void ScrollBySteps(int steps) => statisticsScroll.SetScrollBySteps(-steps);

    // Left and Right step as a sideways notch does, whatever in the strip has the focus.
    private bool StepByKey(Key key, KeyModifiers modifiers)
    {
        if (key is not (Key.Left or Key.Right) || modifiers != KeyModifiers.None)
            return false;
        ScrollBySteps(key == Key.Right ? 1 : -1);
        return true;
    }

    /// <summary>Draws both views anew, on the steps that they show.</summary>
    public void UpdateAfterDataChanged() => viewsLine.UpdateAfterDataChanged();
}
