/*
 * Runs the archive card: a carousel of flows, two arrows, a counter and a picture for the empty
 * archive. The carousel asks GetInfo which steps exist and reports its movement through
 * SendStepToOther, while the arrows go through Turn. A touched flow opens the pop-up with two
 * actions, restore and remove. Both change the data first and then end in
 * UpdateElementsWhenRemovedFlow, which picks a step that still exists and tells the work area.
 */
using System.Diagnostics.CodeAnalysis;
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Statistics;

/// <summary>The card of the archive: a carousel with one flow on each step, from which a flow is restored or removed.</summary>
internal sealed class ArchivedPart : StatisticsCard, IGraphicInfo
{
    public const string FlowsGraphic = "Archived Flows Graphic", ArrowLeft = "Arrow Left", ArrowRight = "Arrow Right";
    public const string Empty = "Empty", Counter = "Counter";

    private const float NavigationY = 72;
    private const float ArrowX = 125;
    private const float PopUpStartAboveImage = 50;

    private readonly ArchivedUpdateModule archivedUpdateModule = new();
    private readonly MainStats<ArchivedFlowView> mainStats;
    private readonly ArrowNavigation arrowLeft;
    private readonly ArrowNavigation arrowRight;
    /// <summary>
    /// The step that the arrows and the counter stand for. After a press on an arrow it is ahead of
    /// the carousel, which is still scrolling.
    /// </summary>
    private int currentStep;

    /// <summary>
    /// Lets the card be created without an initializer for the required members of its base.
    /// </summary>
    [SetsRequiredMembers]
    public ArchivedPart()
        : base(Template, height: 737)
    {
        // The field is still unset while the views are being made, so the lambda reads it only
        // when a press starts. A press counts only while the carousel is at rest.
        mainStats = new(
            Content[FlowsGraphic], this, view => new(view, () => mainStats!.IsAtRest, TouchTaskAction),
            ScrollProperties.Carousel, AppSyncAnchors.StatisticsArea, onPage: true);
        arrowLeft = new ArrowNavigation(Content[ArrowLeft], () => Turn(-1));
        arrowRight = new ArrowNavigation(Content[ArrowRight], () => Turn(1));
    }

    /// <summary>
    /// Read anew on each use, because the current group and its archive can change between calls.
    /// An index taken earlier may no longer fit.
    /// </summary>
    private static Flow[] Archive => AppData.GetCurrentGroup().ArchivedFlows;

    /// <summary>The step of the flow that was archived last; -1 in an empty archive.</summary>
    private static int DefaultStep => Archive.Length - 1;

    public void UpdateElementsWhenOpenedPage() => UpdateElementsToStep(DefaultStep);

    /// <summary>
    /// With three flows the steps 0 to 2 are active, and -1 and 3 are not. In an empty archive
    /// DefaultStep is -1, so no step is active.
    /// </summary>
    GraphDataStruct IGraphicInfo.GetInfo(int step) => new(step, [new GraphEntry(Active: step >= 0 && step <= DefaultStep)]);

    void IGraphicInfo.SendStepToOther(int current) => UpdateArrowsActivityByStep(current);

    private static Node Template() => Group("Statistics Archived Flows Part",
        CardTitle(TextKeysHolder.ArchivedTasks).FromTop(TitleY),
        Strip(FlowsGraphic, Screen.Width, height: 440, ArchivedFlowView.Template()).Hanging(130),
        Group(Empty,
            Pill("Empty Floor", 300, 10, ColorTheme.SecondaryColorD3).FromTop(378),
            Icon("Empty Icon 1", MaterialIconKind.ArchiveOutline, 190, ColorTheme.SecondaryColorD2).At(-30, 0).FromTop(298),
            Icon("Empty Icon 2", MaterialIconKind.Sprout, 84, ColorTheme.SecondaryColorD2).At(92, 0).FromTop(334),
            Label("Empty Description", TextStyle.Body, ColorTheme.ActivityFlowInProgressGoal)
                .Says(TextKeysHolder.Empty).FromTop(456)),
        ArrowNavigation.Template(ArrowLeft, MaterialIconKind.ChevronLeft).At(-ArrowX, 0).FromBottom(NavigationY),
        Label(Counter, new TextStyle(28), ColorTheme.ActivityFlowInProgressGoal).Wide(160).FromBottom(NavigationY),
        ArrowNavigation.Template(ArrowRight, MaterialIconKind.ChevronRight).At(ArrowX, 0).FromBottom(NavigationY));

    /// <summary>
    /// Jumps to a step without animation. It takes -1 for an empty archive, which brings up the
    /// empty picture.
    /// </summary>
    private void UpdateElementsToStep(int step)
    {
        mainStats.ShowStep(step);
        Content[Empty].Active = step < 0;
        UpdateArrowsActivityByStep(step);
        // Comes after the new activity has been set, so that the arrows take it on at once instead
        // of fading to it.
        arrowLeft.UpdateActivityImmediately();
        arrowRight.UpdateActivityImmediately();
    }

    /// <summary>
    /// On step 2 of three flows the counter reads 3/3 and the right arrow is off. For step -1 of an
    /// empty archive it reads 0/0 and both arrows are off.
    /// </summary>
    private void UpdateArrowsActivityByStep(int step)
    {
        currentStep = step;
        arrowLeft.UpdateActivity(step > 0);
        arrowRight.UpdateActivity(step < DefaultStep);
        Content[Counter].Label.Text = $"{step + 1}/{Archive.Length}";
    }

    private void Turn(int steps)
    {
        mainStats.ScrollBySteps(steps);
        // Moves the arrows and the counter ahead of the scrolling, so a second quick press counts
        // from the new step. The range is not checked here: it rests on the arrows being inactive
        // at the ends.
        UpdateArrowsActivityByStep(currentStep + steps);
    }

    private void TouchTaskAction(int step, Vector2 imagePosition)
    {
        // The actions hold the flow itself and not its index, which could point to another flow
        // once the archive has changed.
        var flow = Archive[step];
        var session = new UpdateSession(() => AcceptAction(flow), () => RemoveAction(flow));
        archivedUpdateModule.Open(imagePosition + new Vector2(0, PopUpStartAboveImage), session);
    }

    private void AcceptAction(Flow flow)
    {
        // A full group has no room for one more, so the flow stays in the archive and the tip says
        // why.
        if (AppData.GetCurrentGroup().Flows.Length >= FlowGroup.MaxCountOfFlows)
        {
            Areas.Of<TipModule>().Open(Vector2.Zero, TipSession.TaskLimit);
            return;
        }

        FlowCreator.BackToProgressFromArchive(flow);
        // Only a restore changes the flows in progress, so a removal does not send this message.
        MainMessenger.SendMessage(AppMessagesConst.UpdateWorkAreaFlows);
        UpdateElementsWhenRemovedFlow();
    }

    private void RemoveAction(Flow flow)
    {
        FlowCreator.RemoveFlowFromArchive(flow);
        UpdateElementsWhenRemovedFlow();
    }

    private void UpdateElementsWhenRemovedFlow()
    {
        // The archive is already shorter here. With three flows, removing the one on step 2 shows
        // step 1, removing the one on step 0 stays on 0, where the next flow now stands, and
        // removing the only flow gives -1, the empty card.
        UpdateElementsToStep(Math.Min(mainStats.CenteredStep, DefaultStep));
        MainMessenger.SendMessage(AppMessagesConst.UpdateWorkAreaFlowsViewTrack);
    }
}
