namespace Brivant.Kit;

/// <summary>
/// The container of a page. It has no height and lies under the top bar, so the y of its content is the distance from there,
/// negative downward. Its own y is how far it is scrolled.
/// </summary>
public sealed class PageItem(Node page)
{
    public Node Page => page;

    /// <summary>The page that it holds now, or none where it always holds the same.</summary>
    public IPage? Shown { get; set; }

    /// <summary>
    /// Tells a screen reader that the container is a page, which comes into the window and goes from it: each page that it
    /// holds in turn is another.
    /// </summary>
    public PageItem Spoken()
    {
        page.AddComponent(new Accessible { Role = AccessibleRole.Panel, Identity = _ => Shown });
        return this;
    }

    /// <summary>The furthest that the page scrolls; the nearest is 0.</summary>
    public float MaxAnchor { get; private set; }

    /// <summary>Lets the page scroll until content that ends at this y is in view.</summary>
    public void SetMaxAnchorByPosition(float bottomSide) =>
        MaxAnchor = Math.Max(0, Math.Abs(bottomSide) - Screen.Height + AppElementsInfo.DistanceContentToBottom);

    public Node AddContent(Node content) => page.Add(content);

    public Node AddContent(Node content, float y) => page.Add(content.At(0, y));
}

/// <summary>What a page does at the four moments of a transition.</summary>
public interface IPage
{
    /// <summary>Before it is shown: move the content from the pool onto the current page.</summary>
    void SetupParents();

    /// <summary>It is shown: fill it, lay it out and start its entrance.</summary>
    void SetupToPage();

    /// <summary>It is being left: start its exit.</summary>
    void SetupFromPage();

    /// <summary>It is hidden: move the content back into the pool.</summary>
    void SetupToPool();
}
