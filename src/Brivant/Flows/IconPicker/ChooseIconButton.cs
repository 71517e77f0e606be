using Brivant.Kit;

namespace Brivant.Flows;

/// <summary>The top bar's button that shows a flow's icon and colour, and opens their picker.</summary>
public sealed class ChooseIconButton
{
    private readonly Node handler;
    private readonly Image iconPlace;
    private readonly ChangePulse pulse;
    private bool autoScroll;

    public ChooseIconButton(Node button)
    {
        handler = button[Part.Handler].Inactive();

        // The touch area is square, and the ring of the focus goes round the disc.
        handler.RingAround = button[Part.Circle];
        iconPlace = button[Part.Icon].Image;
        pulse = new ChangePulse(iconPlace.Node);
        _ = new MainButtonJob(button, TouchedButton, handler);
    }

    public int IconIdLocal { get; private set; }

    public int ColorIdLocal { get; private set; }

    /// <param name="autoScroll">While nothing is chosen yet, the picker opens with a hint that it can be swiped.</param>
    public void StartNewSession(int icon, int color, bool autoScroll)
    {
        this.autoScroll = autoScroll;
        handler.Active = true;
        UpdateImmediately(icon, color);
    }

    public void FinishSession() => handler.Active = false;

    // The bar lies in front of the pop-ups, so like its other buttons this one first closes any other that is open.
    private void TouchedButton()
    {
        if (!handler.Active || ActionsQueue.Instance.InvokeLastAction())
            return;

        handler.Active = false;
        bool hint = autoScroll && (IconIdLocal, ColorIdLocal) == (0, 0);
        Areas.Of<ChooseIconModule>().Open(handler.CanvasPosition, new(IconIdLocal, ColorIdLocal, hint, IconTracked));
    }

    private void IconTracked(int icon, int color)
    {
        handler.Active = true;
        if ((icon, color) != (IconIdLocal, ColorIdLocal))
            pulse.Play();
        UpdateImmediately(icon, color);
    }

    private void UpdateImmediately(int icon, int color)
    {
        (IconIdLocal, ColorIdLocal) = (icon, color);
        iconPlace.Sprite = FlowIconLoader.LoadIconById(icon);
        iconPlace.Color = FlowColorLoader.LoadColorById(color);
    }
}
