using Brivant.Kit;
using Brivant.Toolkit;

namespace Brivant.Settings;

/// <summary>A switch whose knob rests on the left while it is off.</summary>
internal sealed class Switcher(Node node)
{
    private const int Anchor = AppSyncAnchors.SettingsMain;
    private const float Speed = 0.23f;

    private readonly RectTransformSync knob = new RectTransformSync(node[SettingsTemplates.Knob], Speed)
    {
        TargetPosition = -node[SettingsTemplates.Knob].Position,
    }.Attach(Anchor);

    private readonly UIColorSync color = new ThemeColorSync(Speed)
        .Blend(node[SettingsTemplates.Plane], ColorTheme.SecondaryColorD4, ColorTheme.SecondaryColorD2)
        .Blend(node[SettingsTemplates.Knob], ColorTheme.SecondaryColorD1, ColorTheme.SecondaryColor)
        .Attach(Anchor);

    public void UpdateState(bool on)
    {
        knob.SetTByDynamic(on ? 0 : 1);
        color.SetTargetByDynamic(on ? 1 : 0);
    }

    public void UpdateStateImmediately(bool on)
    {
        knob.SetT(on ? 0 : 1);
        color.SetColor(on ? 1 : 0);
    }
}
