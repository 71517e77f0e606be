/*
 * Animates the top bar between its layouts through position, scale and alpha syncs, which the
 * constructor makes once from the plate and the row. Positions and scales rest at t = 1, where the
 * template put them, and reach their targets at t = 0. The create layout opens from the work area
 * and closes back to it, while the edit layout opens from the view layout and returns there, so
 * the calls must nest in that order. Private Show and Hide helpers hold the steps that layouts
 * share.
 */
using Brivant.Kit;
using Brivant.Toolkit;

namespace Brivant.Navigation;

/// <summary>
/// The top bar's changes between its layouts: the project's title on the work area, a page's title with the back arrow, and the
/// taller bar with a flow's name and icon while one is created or edited.
/// </summary>
internal sealed class AppBarLayouts
{
    private const float Quick = 0.4f;
    private const float Slow = 0.1f;
    private const float ScaleOfProjectName = 0.7f;

    // While a flow is made, the project's title says where it goes: fainter than the flow's name, yet 3 : 1 on the plate, which
    // in the white theme is the accent itself.
    private const float AlphaOfProjectName = 0.7f;
    private const float SignalSpeed = 0.05f;
    private const float SignalDistance = 270;
    private const float BackDistance = 50;

    private readonly Node backHandle;
    private readonly RectTransformSync syncMaterial, syncProjectName, syncProjectIcon, syncBack, syncEmptySignal;
    private readonly UIAlphaSync syncProjectNameAlpha, syncProjectIconAlpha, syncFlowNameAlpha, syncBackAlpha;
    private readonly UIAlphaSync syncNamePlaceholderAlpha, syncNameText, syncLineAlpha, syncIconAlpha, syncEmptySignalAlpha;

    // The name, its line and the icon button, which drop into the taller bar.
    private readonly RectTransformSync[] flowInputs;

    public AppBarLayouts(Node plate, Node row)
    {
        Node title = row[AppBarTemplates.BarTitle], icon = row[AppBarTemplates.Image];
        Node back = row[AppBarTemplates.ArrowButton][Part.Icon], signal = row[AppBarTemplates.EmptySignal];
        Node name = row[AppBarTemplates.NameInput], line = row[AppBarTemplates.NameLine], flowIcon = row[AppBarTemplates.FlowIcon];
        float titleRise = 0.15f * row.Height;

        // Half of the plate lies above the screen, so moving it by a quarter of its height adds
        // half as much again to what shows.
        syncMaterial = Move(plate, new(0, -0.25f * plate.Height));
        // The title shrinks about its centre, so the new centre lies half the scaled width right
        // of NameStart: for a width of 530 that is 185 + 185.5 = 370.5. Subtracting title.X leaves
        // the distance to move.
        syncProjectName = Move(title, new(AppBarTemplates.NameStart + ScaleOfProjectName * title.Width / 2 - title.X, titleRise));
        syncProjectIcon = Move(icon, new(-0.15f * icon.Width, titleRise));
        syncProjectName.TargetScale = syncProjectIcon.TargetScale = ScaleOfProjectName;
        syncBack = Move(back, new(-BackDistance, 0));
        syncEmptySignal = Move(signal, new(SignalDistance, 0), SignalSpeed);
        // These targets lie above the resting places, so a run from 0 to 1 lets each node drop,
        // the icon from furthest up.
        flowInputs =
        [
            Move(name, new(0, 0.2f * row.Height)),
            Move(line, new(0, 0.3f * row.Height)),
            Move(flowIcon, new(0, 0.5f * row.Height), speed: 0.3f),
        ];

        // Only the project's title and icon start visible, since the bar begins on the work area.
        syncProjectNameAlpha = Fade(title, from: 1);
        syncProjectIconAlpha = Fade(icon, from: 1);
        syncFlowNameAlpha = Fade(row[AppBarTemplates.PageTitle]);
        syncBackAlpha = Fade(back);
        syncNamePlaceholderAlpha = Fade(name[Part.Placeholder].Strength(0.6f));
        syncNameText = Fade(name[Part.Text]);
        syncLineAlpha = Fade(line);
        syncIconAlpha = Fade(flowIcon, speed: 0.5f);
        syncEmptySignalAlpha = Fade(signal);
        backHandle = row[AppBarTemplates.ArrowButton][Part.Handle].Inactive();
    }

    public void OpenCreateLayout()
    {
        // At t = 0 the title is small and raised, which makes room for the flow's name below it.
        syncProjectName.SetTByDynamic(0);
        syncProjectIcon.SetTByDynamic(0);
        syncProjectIconAlpha.SetAlphaByDynamic(0, speed: 0.6f);
        syncProjectNameAlpha.SetAlphaByDynamic(AlphaOfProjectName, Quick);
        ShowFlowInputs(nameSpeed: Quick);
    }

    public void CloseCreateLayout()
    {
        syncProjectName.SetTByDynamic(1);
        syncProjectIcon.SetTByDynamic(1);
        syncProjectIconAlpha.SetAlphaByDynamic(1, speed: 0.6f);
        syncProjectNameAlpha.SetAlphaByDynamic(1, Quick);
        HideFlowInputs();
    }

    public void OpenViewLayout()
    {
        syncProjectNameAlpha.SetAlphaByDynamic(0, Quick);
        syncProjectIconAlpha.SetAlphaByDynamic(0, Quick);
        ShowPageTitle(titleSpeed: Slow);
    }

    public void CloseViewLayout()
    {
        syncProjectNameAlpha.SetAlphaByDynamic(1, Slow);
        syncProjectIconAlpha.SetAlphaByDynamic(1, Slow);
        HidePageTitle(titleSpeed: Quick);
    }

    /// <summary>
    /// The project's title needs no step here: OpenViewLayout has already faded it out, and it
    /// stays so until CloseViewLayout.
    /// </summary>
    public void OpenEditLayout()
    {
        HidePageTitle(titleSpeed: 0.3f);
        ShowFlowInputs(nameSpeed: Slow);
    }

    public void CloseEditLayout()
    {
        ShowPageTitle(titleSpeed: 0.2f);
        HideFlowInputs();
    }

    /// <summary>A dot runs along the empty name, whose placeholder slowly comes back.</summary>
    public void EmptySignal()
    {
        syncNamePlaceholderAlpha.Run(0, 1, speed: 0.03f);
        // The dot fades at the same speed as it moves, so that both end together.
        syncEmptySignalAlpha.Run(1, 0, SignalSpeed);
        syncEmptySignal.Run(1, 0);
    }

    /// <summary>
    /// The target is measured from where the node stands now, so a sync must be made while its node
    /// is still in its resting place.
    /// </summary>
    private static RectTransformSync Move(Node node, Vector2 by, float speed = Quick) =>
        new RectTransformSync(node, speed) { TargetPosition = node.Position + by }.Attach();

    private static UIAlphaSync Fade(Node node, float from = 0, float speed = Quick)
    {
        var fade = new UIAlphaSync(speed, node).Attach();
        fade.SetAlpha(from);
        return fade;
    }

    private void ShowPageTitle(float titleSpeed)
    {
        syncFlowNameAlpha.SetAlphaByDynamic(1, titleSpeed);
        syncBackAlpha.SetAlphaByDynamic(1, Slow);
        syncBack.Run(0, 1);
        // The arrow's touch area lies over the project's icon, so it is active only while the page
        // title shows.
        backHandle.Active = true;
    }

    private void HidePageTitle(float titleSpeed)
    {
        syncFlowNameAlpha.SetAlphaByDynamic(0, titleSpeed);
        syncBackAlpha.SetAlphaByDynamic(0, Quick);
        syncBack.SetTByDynamic(0);
        backHandle.Active = false;
    }

    private void ShowFlowInputs(float nameSpeed)
    {
        syncMaterial.SetTByDynamic(0);
        Array.ForEach(flowInputs, input => input.Run(0, 1));
        syncNamePlaceholderAlpha.SetAlphaByDynamic(1, Quick);
        syncNameText.Run(0, 1, nameSpeed);
        syncLineAlpha.SetAlphaByDynamic(1);
        syncIconAlpha.Run(0, 1);
        // Clears a dot that an earlier signal may have left half faded.
        syncEmptySignalAlpha.SetAlpha(0);
    }

    private void HideFlowInputs()
    {
        syncMaterial.SetTByDynamic(1);
        Array.ForEach(flowInputs, input => input.SetTByDynamic(0));
        syncNamePlaceholderAlpha.SetAlphaByDynamic(0, Quick);
        syncNameText.SetAlphaByDynamic(0, Quick);
        syncLineAlpha.SetAlphaByDynamic(0);
        syncIconAlpha.SetAlphaByDynamic(0);
        // Changes only the speed: a dot still fading goes on at 0.4 instead of 0.05, towards the
        // end it already has.
        syncEmptySignalAlpha.Speed = Quick;
    }
}
