/*
 * Shows all days of one month in a scrolling pop-up. On opening it reads the session's package,
 * sets the title, has MonthViewContent fill the rows, and then scrolls. The rows write their
 * changes straight into the package and the data set, so closing saves nothing and only tells the
 * opener through CloseAction.
 */
using Brivant.Kit;
using static Brivant.Kit.Pieces;

namespace Brivant.Statistics;

/// <param name="CloseAction">Runs as soon as the pop-up starts to close.</param>
public sealed record MonthMarkersSession(string Title, MonthMarkersPackage MonthMarkersPackage, Action CloseAction);

/// <summary>The list of a month's days. The current month opens with yesterday at the top.</summary>
public sealed class MonthMarkersModule : PopUpModule<MonthMarkersSession>
{
    /// <summary>
    /// Taller screens get a taller panel: a height of 1.5 times the width gives 670, and twice the
    /// width gives 870.
    /// </summary>
    private const float ModuleHeight = (Screen.Height / Screen.Width - 1.5f) * 400 + 670;

    private readonly ScrollView scrollView;
    private readonly MonthViewContent monthViewContent;

    public MonthMarkersModule()
        : base(Template, PopUpKind.MonthMarkers)
    {
        scrollView = Root[Part.ScrollView].Component<ScrollView>();
        monthViewContent = new MonthViewContent(scrollView.Content);
    }

    protected override void OnOpening()
    {
        var package = Session.MonthMarkersPackage;
        Title.Text = Session.Title;
        AppTheming.ColorizeElement(
            Title, package.Current ? ColorTheme.SecondaryColorP1 : ColorTheme.DaysMarkerAreaMarkerMonthTitle);
        // Has to come before the scrolling below, which is reckoned from the content height set
        // here.
        monthViewContent.SetupMonth(package);

        // A month without today has CurrentDay -1, which is raised to 0 and gives a share of 0.
        float shareBeforeToday = (float)Math.Max(0, package.CurrentDay) / package.Days.Count;
        // One row is taken off to show yesterday. For index 9 of 30 days the content is 3494.79
        // high, so the target is about 1048 - 117 = 931, just above yesterday's row, which starts
        // at 936.
        scrollView.ScrollTo(shareBeforeToday * scrollView.Content.Height - MonthViewContent.ShiftBetweenDays);
    }

    protected override void OnClosing() => Session.CloseAction();

    private static Node Template() => PopUpPanel("MonthMarkers Module", width: 700, ModuleHeight,
        TitleBand(),
        ScrollArea().Between(Measures.TitleBand, 18));
}
