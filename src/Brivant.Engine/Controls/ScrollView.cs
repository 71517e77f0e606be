namespace Brivant.Engine;

/// <summary>
/// A list that scrolls vertically by drag, fling, mouse wheel and scroll bar. Its node holds the mask "Viewport" with a "Content"
/// that hangs from the top, and "Scrollbar Vertical/Sliding Area/Handle". The owner sets the content's height and may set its y
/// (0 shows the top); a y beyond the content is brought back.
/// </summary>
public sealed class ScrollView : Behaviour, IDragTarget
{
    /// <summary>How far one notch of the mouse wheel scrolls.</summary>
    public const float NotchDistance = 150;

    public const string ViewportName = "Viewport", ContentName = "Content", BarName = "Scrollbar Vertical";
    public const string SlidingAreaName = "Sliding Area", HandleName = "Handle";

    private const float Friction = 0.955f;
    private const float WheelEasing = 0.25f;
    private const float SpeedSmoothing = 0.5f;
    private const float RestingSpeed = 0.05f;
    private const float SmallestHandleShare = 0.1f;

    private Node viewport = null!;
    private Node bar = null!;
    private Node handle = null!;
    private float speed;
    private float wheelDistance;
    private bool dragged;
    private bool draggedByBar;

    public Node Content { get; private set; } = null!;

    private float Range => Math.Max(0, Content.Height - viewport.Height);

    private float HandleShare => Math.Max(SmallestHandleShare, viewport.Height / Math.Max(Content.Height, viewport.Height));

    /// <summary>Stops any movement and shows the content from this distance below its top.</summary>
    public void ScrollTo(float y)
    {
        (speed, wheelDistance) = (0, 0);
        Show(y);
    }

    /// <summary>
    /// Scrolls by a key, for a list that holds no control to move the focus through: Up and Down a notch of the mouse wheel,
    /// Page Up and Page Down the height of the viewport, Home and End to the ends. Answers whether it used the key.
    /// </summary>
    public bool ScrollByKey(Key key)
    {
        switch (key)
        {
            case Key.Up or Key.Down:
                Node.WheelHandler!(key == Key.Up ? 1 : -1);
                return true;
            case Key.PageUp or Key.PageDown:
                ScrollTo(Content.Y + (key == Key.PageUp ? -viewport.Height : viewport.Height));
                return true;
            case Key.Home or Key.End:
                ScrollTo(key == Key.Home ? 0 : Range);
                return true;
            default:
                return false;
        }
    }

    void IDragTarget.BeginDrag(Vector2 canvasPoint)
    {
        (dragged, speed, wheelDistance) = (true, 0, 0);
        draggedByBar = Stage.Current.Input.HitTest(canvasPoint)?.IsWithin(bar) == true;
        if (draggedByBar && handle.PointWithin(canvasPoint) is { } point && (point.Y < 0 || point.Y > handle.Height))
            MoveHandle(canvasPoint.Y - handle.CanvasCenter.Y);
    }

    bool IDragTarget.Drag(Vector2 canvasPoint, Vector2 delta)
    {
        if (draggedByBar)
        {
            MoveHandle(delta.Y);
            return false;
        }

        speed = float.Lerp(speed, delta.Y, SpeedSmoothing);
        Show(Content.Y + delta.Y);
        return delta != Vector2.Zero;
    }

    void IDragTarget.EndDrag() => dragged = false;

    protected override void OnCreate()
    {
        viewport = Node[ViewportName];
        Content = viewport[ContentName];
        bar = Node[BarName];
        handle = bar[SlidingAreaName][HandleName];
        Node.WheelHandler = notches => (speed, wheelDistance) = (0, wheelDistance - notches * NotchDistance);
        Node.Reveal = Reveal;
    }

    // Scrolls a row that takes the focus into the viewport, by as little as it takes. A pop-up that is still growing as it
    // opens draws the list smaller, so the distances are measured in the list's own units.
    private void Reveal(Node row)
    {
        float scale = Math.Abs(viewport.ToCanvas.M22);
        if (scale <= 0)
            return;

        float half = row.Height * Math.Abs(row.ToCanvas.M22) / 2 / scale;
        float centre = (row.CanvasCenter.Y - viewport.CanvasCenter.Y) / scale;
        float top = centre + half, bottom = centre - half, viewTop = viewport.Height / 2, viewBottom = -viewTop;
        if (top > viewTop)
            ScrollTo(Content.Y - (top - viewTop));
        else if (bottom < viewBottom)
            ScrollTo(Content.Y + (viewBottom - bottom));
    }

    protected internal override int? FramesUntilDue => dragged || speed != 0 || wheelDistance != 0 ? 0 : null;

    protected override void OnFrame()
    {
        if (dragged)
            return;

        float wheelStep = Math.Abs(wheelDistance) < RestingSpeed ? wheelDistance : wheelDistance * WheelEasing;
        wheelDistance -= wheelStep;
        speed = Math.Abs(speed) < RestingSpeed ? 0 : speed * Friction;
        float wanted = Content.Y + speed + wheelStep;
        Show(wanted);
        if (Content.Y != wanted)
            (speed, wheelDistance) = (0, 0);
    }

    protected internal override Component CopyForNode() => new ScrollView();

    private void MoveHandle(float upward)
    {
        float travel = handle.Parent!.Height * handle.ToCanvas.M22 * (1 - HandleShare);
        if (travel > 0)
            Show(Content.Y - upward / travel * Range);
    }

    private void Show(float y)
    {
        Content.Y = Math.Clamp(y, 0, Range);
        bar.Active = Range > 0;
        float top = Range > 0 ? 1 - Content.Y / Range * (1 - HandleShare) : 1;
        handle.AnchorMax = handle.AnchorMax with { Y = top };
        handle.AnchorMin = handle.AnchorMin with { Y = top - HandleShare };
    }
}
