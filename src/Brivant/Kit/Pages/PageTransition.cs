using Brivant.Toolkit;

namespace Brivant.Kit;

/// <summary>
/// Switches between the work area's page and the second page, which all other pages share. It runs a queue of steps, one a frame,
/// beside a fade to the background colour. Nothing cancels or reorders a step, so transitions never overlap.
/// </summary>
public sealed class PageTransition : IBehaviorSync
{
    private const float FadeSpeed = 0.2f;
    private const int Delay = 5;

    private readonly Queue<Action> steps = [];
    private readonly PageItem secondPage = new PageItem(MainCanvas.Pages[MainCanvas.SecondPageName]).Spoken();
    private readonly ScreenBlackout screenBlackout = new("Empty", MainCanvas.PageFade, null, ColorTheme.DefaultBackgroundColor);
    private float fadeMarker;
    private float fadeTarget;

    public PageTransition() => CurrentPage = WorkPage;

    public static PageTransition Instance => Stage.Shared<PageTransition>();

    public PageItem WorkPage { get; } = new PageItem(MainCanvas.Pages[MainCanvas.WorkPageName]).Spoken();

    /// <summary>Where the content of the pages that are not shown is parked.</summary>
    public PageItem PagePool { get; } = new(MainCanvas.Pages[MainCanvas.PagePoolName]);

    public PageItem CurrentPage { get; private set; }

    public bool IsIdle => steps.Count == 0;

    public void OpenPageFromWorkArea(IPage page) => Add(
    [
        () => (CurrentPage, secondPage.Shown) = (secondPage, page),
        DisableFade,
        page.SetupParents,
        ToFade,
        .. Timer(Delay),
        () => WorkPage.Page.Active = false,
        EnableNewPage,
        DisableFade,
        page.SetupToPage,
    ]);

    public void ClosePageToWorkArea(IPage page) => Add(
    [
        ToFade,
        .. Timer(2),
        page.SetupFromPage,
        .. Timer(3),
        () => CurrentPage = WorkPage,
        .. Timer(Delay),
        () => Fade(fadeTarget = 1),
        () => secondPage.Page.Active = false,
        page.SetupToPool,
        EnableNewPage,
        () => fadeTarget = 0,
    ]);

    /// <summary>Replaces the content of the second page.</summary>
    public void OpenPageInsideSecond(IPage oldPage, IPage newPage) => Add(
    [
        DisableFade,
        oldPage.SetupFromPage,
        .. Timer(Delay),
        ToFade,
        .. Timer(Delay),
        oldPage.SetupToPool,
        () => secondPage.Shown = newPage,
        newPage.SetupParents,
        () =>
        {
            EnableNewPage();
            DisableFade();
        },
        newPage.SetupToPage,
    ]);

    /// <summary>Runs an action once the steps queued so far are done.</summary>
    public void AddAction(Action action) => Add([action]);

    public int? FramesUntilDue =>
        steps.Count > 0 || fadeMarker != fadeTarget || MainCanvas.Pages.Interactive != IsIdle ? 0 : null;

    public void Update()
    {
        if (steps.TryDequeue(out var step))
            step();

        // A page that is on its way in or out takes no presses.
        MainCanvas.Pages.Interactive = IsIdle;
        if (fadeMarker != fadeTarget)
            Fade(Math.Clamp(fadeMarker + Math.Sign(fadeTarget - fadeMarker) * FadeSpeed, 0, 1));
    }

    private static IEnumerable<Action> Timer(int frames) => Enumerable.Repeat(() => { }, frames + 1);

    private void Add(Action[] more) => Array.ForEach(more, steps.Enqueue);

    private void ToFade() => fadeTarget = 1;

    private void DisableFade() => Fade(fadeTarget = 0);

    private void Fade(float marker) => screenBlackout.SetState(fadeMarker = marker);

    private void EnableNewPage()
    {
        CurrentPage.Page.Y = 0;
        CurrentPage.Page.Active = true;
        PageScroll.Instance.ResetInertia();
    }
}
