using Brivant.Toolkit;

namespace Brivant.Kit;

/// <summary>
/// Puts the focus on a control of a pop-up that is opening, in the first frame in which the control can take it: until the
/// panel has grown and faded in, the focus passes it by.
/// </summary>
internal sealed class FocusOnOpening : IBehaviorSync
{
    /// <summary>The control still to be focused, if any.</summary>
    public Node? Control { get; set; }

    public int? FramesUntilDue => Control is null ? null : 0;

    public void Update()
    {
        var focus = Stage.Current.Input.Focus;
        if (Control is not { } control || !focus.CanTake(control))
            return;
        focus.Set(control);
        Control = null;
    }
}
