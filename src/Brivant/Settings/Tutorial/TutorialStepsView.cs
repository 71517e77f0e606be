using Brivant.Kit;
using Brivant.Toolkit;

namespace Brivant.Settings;

/// <summary>A view of the carousel. It holds every step and shows one; a picture zooms in as its step comes up.</summary>
internal sealed class TutorialStepsView : IViewAdditional
{
    private const int Anchor = AppSyncAnchors.TutorialArea;
    private const float ZoomSpeed = 0.187f;
    private const float ZoomFrom = 0.57f;

    private readonly IReadOnlyList<Node> steps;
    private readonly RectTransformSync[] zooms;

    /// <param name="finished">Runs when the button of the last step is pressed.</param>
    public TutorialStepsView(Node view, Action finished)
    {
        steps = view.Children;
        zooms = [.. steps.SkipLast(1).Select(step => Zoom(step[Part.Content]))];
        var start = steps[^1][TutorialTemplates.Foot];
        _ = new MainButtonJob(start, finished, start[Part.Handle], Anchor);
    }

    public void FullUpdate(GraphDataStruct current)
    {
        for (int i = 0; i < steps.Count; i++)
            steps[i].Active = i == current.Step;
        zooms.ElementAtOrDefault(current.Step)?.Run(0, 1);
    }

    private static RectTransformSync Zoom(Node picture) =>
        new RectTransformSync(picture, ZoomSpeed) { TargetScale = ZoomFrom }.Attach(Anchor);
}
