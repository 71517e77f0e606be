using Brivant.Toolkit;

namespace Brivant.Kit;

/// <summary>A card or a button of a page, which slides in when the page opens and out when it is left.</summary>
public abstract class SlidingPart
{
    private readonly RectTransformSync slide;

    protected SlidingPart(Node node)
    {
        Node = PageTransition.Instance.PagePool.AddContent(node);
        slide = new RectTransformSync(node, speed: 0).Attach();
    }

    public Node Node { get; }

    /// <summary>The y on the page at which it rests.</summary>
    public float Position
    {
        get => slide.RestPosition.Y;
        set
        {
            slide.RestPosition = new(0, value);
            if (!slide.IsRunning)
                Node.Position = slide.RestPosition;
        }
    }

    public float BottomSide => Position - Node.Height;

    /// <summary>How much of its entrance is done, from 0 to 1.</summary>
    public float Arrival => slide.LocalT;

    public abstract void SetPartToNewPage();

    public abstract void SetPartFromPage();

    protected void SlideIn(float fromY, float speed)
    {
        slide.TargetPosition = new(0, fromY);
        slide.Run(0, 1, speed);
    }

    /// <summary>Leaves by a distance: upward when its position is scrolled above the page's top, else downward.</summary>
    protected void SlideOut(float distance, float speed)
    {
        bool upward = PageTransition.Instance.CurrentPage.Page.Y + Position > 0;
        slide.TargetPosition = new(0, Position + (upward ? distance : -distance));
        slide.SetTByDynamic(0, speed);
    }
}

/// <summary>A card of a page with its content.</summary>
public class SlidingCard : SlidingPart
{
    private const float SpeedIn = 0.3f;
    private const float SpeedOut = 0.37f;

    private readonly GroupBackground card;

    /// <param name="template">Built to cover the visible card.</param>
    public SlidingCard(Func<Node> template, float height)
        : this(new GroupBackground(), template, height)
    {
    }

    private SlidingCard(GroupBackground card, Func<Node> template, float height)
        : base(card.Node)
    {
        this.card = card;
        Content = card.AddItemToBackground(SceneResources.Get(template));
        Height = height;
    }

    public Node Content { get; }

    /// <summary>Of its rectangle, which reaches past the visible card on every side.</summary>
    public float Height
    {
        get => Node.Height;
        set => card.UpdateVisible(value, Node.Y);
    }

    /// <summary>The y on the page from which it slides in.</summary>
    public required float StartY { get; set; }

    /// <summary>How far it slides out.</summary>
    public float ExitDistance { get; set; } = Screen.Height;

    public override void SetPartToNewPage() => SlideIn(StartY, SpeedIn);

    public override void SetPartFromPage() => SlideOut(ExitDistance, SpeedOut);
}

/// <summary>
/// A button below the cards of a page, with the touch area "Handle". It is in its place at once, and slides out.
/// </summary>
public class SlidingButton : SlidingPart
{
    private const float SpeedOut = 0.27f;
    private const float ExitHeights = 4;

    public SlidingButton(Func<Node> template, Action touched)
        : base(SceneResources.Get(template))
    {
        Job = new MainButtonJob(Node, touched, Node[Part.Handle]);
        PageScroll.AddEventActions(Node[Part.Handle]);
    }

    public MainButtonJob Job { get; }

    public override void SetPartToNewPage()
    {
        SlideIn(Position, speed: 1);
        Job.Reactivate();
    }

    public override void SetPartFromPage() => SlideOut(ExitHeights * Node.Height, SpeedOut);
}
