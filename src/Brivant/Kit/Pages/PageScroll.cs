using Brivant.Toolkit;

namespace Brivant.Kit;

/// <summary>Scrolls the current page: it eases after the finger, carries on after a fling, and follows the mouse wheel.</summary>
public sealed class PageScroll : IBehaviorSync
{
    private const float JoinSpeed = 0.217f;
    private const float JoinSpeedInertiaMultiplier = 0.7f;
    private const float JoinSpeedDivider = 0.98f;
    private const float InertiaMultiplier = 1.07f;
    private const float InertiaPower = 5.35f;
    private const float Resting = 0.001f;
    private const int InertiaCycleBackup = 7;
    private const float RevealMargin = 40;

    private readonly FlickSpeed flick = new(InertiaCycleBackup);
    private bool touched;
    private float joinSpeedInertia;

    // How far the page still has to go to where it was asked to be.
    private float remaining;

    public static PageScroll Instance => Stage.Shared<PageScroll>();

    /// <summary>
    /// Off while something on the page takes the drag for itself. A pop-up need not switch it: its blackout is in the way.
    /// </summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (value)
                return;
            ResetInertia();
            flick.Clear();
        }
    } = true;

    private static PageItem CurrentPage => PageTransition.Instance.CurrentPage;

    /// <summary>
    /// Makes a drag that starts on a node scroll the page. Only a node that has handlers of its own needs this.
    /// </summary>
    public static void AddEventActions(Node node)
    {
        node.On(PointerEvent.Down, Instance.PointerDown);
        node.On(PointerEvent.Up, Instance.PointerUp);
    }

    public void Start()
    {
        AddEventActions(MainCanvas.PageArea);
        MainCanvas.PageArea.WheelHandler = TurnWheel;
        MainCanvas.Pages.Reveal = Reveal;
    }

    /// <summary>The page stops where it is.</summary>
    public void ResetInertia() => remaining = 0;

    // At rest the page holds still, and a flick of nothing but zeros stays so.
    public int? FramesUntilDue =>
        ScrollHandler.Counting || Enabled && (touched || remaining != 0 && joinSpeedInertia != 0 || !flick.Still) ? 0 : null;

    public void Update()
    {
        ScrollHandler.CountDownToUnlock();
        if (!Enabled)
            return;

        var delta = touched ? InputVS.DeltaMove : Vector2.Zero;
        remaining += delta.Y;
        flick.Add(delta.Y);
        ScrollHandler.AddDeltaMove(delta);

        joinSpeedInertia = joinSpeedInertia < Resting ? 0 : joinSpeedInertia * JoinSpeedDivider;
        float step = remaining * (touched ? JoinSpeed : joinSpeedInertia);
        remaining -= step;
        MovePage(Math.Abs(step) < Resting ? 0 : step);
    }

    private void PointerDown()
    {
        touched = true;
        ResetInertia();
    }

    private void PointerUp()
    {
        touched = false;
        joinSpeedInertia = JoinSpeed * JoinSpeedInertiaMultiplier;
        float sum = flick.Sum;
        remaining += sum * InertiaMultiplier + sum / flick.Frames * InertiaPower;
    }

    private void TurnWheel(float notches)
    {
        if (!Enabled || InputVS.Touching)
            return;
        float y = CurrentPage.Page.Y;
        remaining = Math.Clamp(y + remaining - notches * ScrollView.NotchDistance, 0, CurrentPage.MaxAnchor) - y;
        joinSpeedInertia = JoinSpeed;
    }

    // Scrolls so that a node that takes the focus is clear of the top bar and the bottom edge.
    private void Reveal(Node node)
    {
        if (!Enabled || InputVS.Touching)
            return;
        var center = node.CanvasCenter;
        float half = node.Height * Math.Abs(node.ToCanvas.M22) / 2 + RevealMargin;
        float top = center.Y + half, bottom = center.Y - half;
        float over = top - (Screen.Height / 2 - MainCanvas.PageTop), under = -Screen.Height / 2 - bottom;
        float by = over > 0 ? -over : under > 0 ? under : 0;
        if (by == 0)
            return;
        float y = CurrentPage.Page.Y;
        remaining = Math.Clamp(y + remaining + by, 0, CurrentPage.MaxAnchor) - y;
        joinSpeedInertia = JoinSpeed;
    }

    private void MovePage(float step)
    {
        var page = CurrentPage;
        float y = page.Page.Y + PageScrollTools.FullDeviationControl(step, page.Page.Y, page.MaxAnchor);
        if (!InputVS.Touching)
        {
            y = PageScrollTools.SpringBack(y, page.MaxAnchor);
            if (Math.Abs(PageScrollTools.Overshoot(y, page.MaxAnchor)) > PageScrollTools.NormalDeviation)
                ResetInertia();
        }

        page.Page.Y = y;
    }
}
