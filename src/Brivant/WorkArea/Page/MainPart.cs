/*
 * Builds the top of the work page and tells where it ends. The constructor makes the calendar
 * before the day label and the flow list, since both read their day from it. The calendar's
 * callback sends messages that rewrite the label and the rows, while UpdateFlows chooses the rows
 * anew. BottomSidePosition depends on their number, so it has to be read after UpdateFlows.
 */
using Brivant.Assets;
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Work;

/// <summary>The upper section: the year ring, the work day, and its flows or the invitation to add one.</summary>
internal sealed class MainPart
{
    private const string DayByCalendar = "Day By Calendar", EmptyFlow = "Empty Flow";
    private const float MainPosition = -537;
    private const float AdditionalDistanceWhenEmpty = 77;
    private const float EmptyRadius = 36;

    private readonly WorkFlowsList flowsList;
    private readonly Node emptyObject;

    /// <param name="updatePage">Lays the whole page out anew.</param>
    public MainPart(PageItem page, Action updatePage)
    {
        page.AddContent(SceneResources.Get(Background));
        _ = new YearStats(page);

        var part1 = page.AddContent(SceneResources.Get(Template), MainPosition);
        WorkCalendar = new Calendar(part1[Calendar.ButtonName], CalendarUpdated, onPage: true);
        var dayLabel = new DayLabel(part1[DayByCalendar], WorkCalendar, AppSyncAnchors.WorkAreaYear);
        // The label's words depend on today as well, so an unchanged work day still has to go from
        // "Today" to "Yesterday".
        MainMessenger.AddMember(dayLabel.UpdateDayByCalendar, AppMessagesConst.UpdateWorkAreaByNewDayImmediately);
        // The list calls updatePage when a flow just tracked has no row, and looks for the row
        // right afterwards, so the callback has to lead to UpdateFlows.
        flowsList = new WorkFlowsList(page, WorkCalendar, updatePage);

        emptyObject = part1[EmptyFlow];
        _ = new MainButtonJob(emptyObject, OpenCreateFlowFromEmpty, emptyObject[Part.Handle], AppSyncAnchors.WorkAreaYear);
        PageScroll.AddEventActions(emptyObject[Part.Handle]);
    }

    public Calendar WorkCalendar { get; }

    /// <summary>
    /// An empty list ends where one row would, at -688 - 165 = -853, and the invitation takes it
    /// down to -930, before the shadow correction.
    /// </summary>
    public float BottomSidePosition => flowsList.BottomFlowsBorder
        - (flowsList.Empty ? AdditionalDistanceWhenEmpty : 0) - AppElementsInfo.BackgroundShadowCorrection;

    /// <summary>Makes the page follow the work day.</summary>
    public static void CalendarUpdated()
    {
        // The label comes first, then the rows. The second message refreshes the rows already
        // listed and does not change which flows are listed.
        MainMessenger.SendMessage(AppMessagesConst.UpdateWorkAreaByNewDayImmediately);
        MainMessenger.SendMessage(AppMessagesConst.UpdateWorkAreaFlowsViewTrack);
    }

    public void UpdateFlows()
    {
        flowsList.InitializeByCurrentGroup();
        emptyObject.Active = flowsList.Empty;
    }

    // The sky goes on above the page, for when the page is pulled down past its top.
    private static Node Background()
    {
        // The sky is 203 high and starts 200 above the top, so its last 3 overlap the hills and
        // leave no gap.
        const float headroom = 200, overlap = 3;
        return Row("WorkArea Background", height: 0,
            Hills("Hills", height: 498, horizon: 222).Hanging(),
            Shape("Sky", sprite: null).Across().High(headroom + overlap).Hanging(-headroom)
                .With(new ThemeGraphicsLink(Landscape.DayZenith(headroom + overlap), Landscape.NightZenith(headroom + overlap))));
    }

    private static Node Template() => Row("WorkArea Main", Measures.SmallestTouchArea,
        Calendar.Button(ColorTheme.SecondaryColor).FromLeft(110),
        Label(DayByCalendar, TextStyle.Strong, ColorTheme.WorkAreaFlowText).Left(185, Measures.SideMargin),
        Group(EmptyFlow,
            Shadow(EmptyRadius, blur: 14).Strength(0.5f),
            Box("Plate", ColorTheme.WorkAreaFlowCircle, EmptyRadius),
            Circle("Halo", 128, ColorTheme.SecondaryColor).Strength(0.16f).Up(50),
            Circle("Circle", 96, ColorTheme.SecondaryColor).Up(50),
            Icon("Icon", MaterialIconKind.Plus, 54, ColorTheme.ImagesColor).Up(50),
            Label("Name", TextStyle.Body, ColorTheme.WorkAreaFlowText).Across(36).Down(52).Says(TextKeysHolder.Empty),
            Label("Action", TextStyle.Detail.Medium, ColorTheme.SecondaryColorP1).Across(36).Down(98)
                .Says(TextKeysHolder.AddTask),
            TouchArea(Part.Handle)).Sized(Screen.Width - 2 * Measures.SideMargin, 300).Down(226));

    private void OpenCreateFlowFromEmpty() => Areas.Navigator.OpenCreateFlowMode(emptyObject);
}
