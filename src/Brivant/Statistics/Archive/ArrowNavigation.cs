using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Statistics;

/// <summary>An arrow of the carousel. It pales and takes no press while there is nothing on its side.</summary>
internal sealed class ArrowNavigation
{
    private const float ColorSpeed = 0.1f;

    private readonly ThemeColorSync colorSync;
    private readonly MainButtonJob mainButtonJob;
    private float colorMarker;

    public ArrowNavigation(Node arrow, Action touchedAction)
    {
        colorSync = new ThemeColorSync(ColorSpeed)
            .Blend(arrow, ColorTheme.SecondaryColorD3, ColorTheme.SecondaryColorD1).Attach();
        mainButtonJob = new MainButtonJob(arrow, touchedAction, arrow[Part.Handler]);
        PageScroll.AddEventActions(arrow[Part.Handler]);
    }

    public static Node Template(string name, MaterialIconKind icon) =>
        Icon(name, icon, 60).Holding(TouchArea(Part.Handler).Sized(110)
            .ReadAs(icon == MaterialIconKind.ChevronLeft ? TextKeysHolder.SpeechPrevious : TextKeysHolder.SpeechNext));

    public void UpdateActivity(bool active)
    {
        colorSync.SetTargetByDynamic(colorMarker = active ? 1 : 0);
        if (active)
            mainButtonJob.Reactivate();
        else
            mainButtonJob.Deactivate();
    }

    /// <summary>Skips the change of colour that is under way.</summary>
    public void UpdateActivityImmediately() => colorSync.SetColor(colorMarker);
}
