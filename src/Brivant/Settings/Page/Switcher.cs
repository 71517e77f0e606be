/*
 * Drives a switch from two nodes, a knob and a plane. One sync moves the knob and another blends
 * the colours, and both follow the state that the caller hands to one of the two update methods,
 * gliding or at once.
 */
using Brivant.Kit;
using Brivant.Toolkit;

namespace Brivant.Settings;

/// <summary>A switch whose knob rests on the left while it is off. To a screen reader its row is a toggle button.</summary>
internal sealed class Switcher
{
    private const int Anchor = AppSyncAnchors.SettingsMain;
    private const float Speed = 0.23f;

    private readonly RectTransformSync knob;
    private readonly UIColorSync color;
    private bool on;

    public Switcher(Node node)
    {
        // The template's place for the knob is the on side, and the target mirrors it through
        // zero. So t runs against the state: a knob drawn at x = 20 stands at -20 when off, where
        // t is 1.
        knob = new RectTransformSync(node[SettingsTemplates.Knob], Speed)
        {
            TargetPosition = -node[SettingsTemplates.Knob].Position,
        }.Attach(Anchor);
        color = new ThemeColorSync(Speed)
            .Blend(node[SettingsTemplates.Plane], ColorTheme.SecondaryColorD4, ColorTheme.SecondaryColorD2)
            .Blend(node[SettingsTemplates.Knob], ColorTheme.SecondaryColorD1, ColorTheme.SecondaryColor)
            .Attach(Anchor);
        // The states are worked out from the field on each request, so both update methods have to
        // store the new state.
        node.Parent!.AddComponent(new Accessible
        {
            Role = AccessibleRole.ToggleButton,
            States = _ => on ? AccessibleStates.Checkable | AccessibleStates.Checked : AccessibleStates.Checkable,
        });
    }

    public void UpdateState(bool on)
    {
        this.on = on;
        knob.SetTByDynamic(on ? 0 : 1);
        color.SetTargetByDynamic(on ? 1 : 0);
    }

    public void UpdateStateImmediately(bool on)
    {
        this.on = on;
        knob.SetT(on ? 0 : 1);
        color.SetColor(on ? 1 : 0);
    }
}
