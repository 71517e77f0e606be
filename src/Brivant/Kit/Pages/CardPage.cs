using Brivant.Toolkit;

namespace Brivant.Kit;

/// <summary>
/// A page of sliding cards and buttons. It moves them between the pool and the page, and slides them in and out.
/// </summary>
public abstract class CardPage : IPage
{
    private readonly List<SlidingPart> parts = [];

    private static PageItem CurrentPage => PageTransition.Instance.CurrentPage;

    /// <summary>Brings the work area up to date after a page that may have changed the flows.</summary>
    public static void ActionsAfterClose()
    {
        MainMessenger.SendMessage(AppMessagesConst.UpdateWorkAreaByNewDayImmediately);
        MainMessenger.SendMessage(AppMessagesConst.UpdateWorkAreaFlowsViewTrack);
    }

    public virtual void SetupParents()
    {
        foreach (var part in parts)
            CurrentPage.AddContent(part.Node.Inactive());
    }

    public void SetupToPage()
    {
        CurrentPage.SetMaxAnchorByPosition(UpdateContent());
        foreach (var part in parts)
        {
            part.Node.Active = true;
            part.SetPartToNewPage();
        }
    }

    public virtual void SetupFromPage() => parts.ForEach(part => part.SetPartFromPage());

    public virtual void SetupToPool() => parts.ForEach(part => PageTransition.Instance.PagePool.AddContent(part.Node));

    /// <summary>Places cards one below the other, and returns the bottom side of the last.</summary>
    protected static float Stack(float position, params ReadOnlySpan<SlidingPart> cards)
    {
        foreach (var card in cards)
        {
            card.Position = position;
            position = card.BottomSide + AppElementsInfo.DistanceBetweenBackgrounds;
        }

        return cards[^1].BottomSide;
    }

    protected T Add<T>(T part) where T : SlidingPart
    {
        parts.Add(part);
        return part;
    }

    /// <summary>Fills and places the parts each time the page is shown, and returns the y at which the page ends.</summary>
    protected abstract float UpdateContent();
}
