/*
 * Compares what is on the screen with the navigator's state and the data, and throws through
 * Promises.Keep at the first mismatch. Check lets the app settle, then tests the page with its
 * pop-ups and panels, then the bar, and in the normal state also the rows of the work area. The
 * table Pages says what belongs to each state, so a new state needs an entry there before it can
 * be checked.
 */
using Brivant.Data;
using Brivant.Flows;
using Brivant.Kit;
using Brivant.Navigation;
using Brivant.Work;
using static Brivant.Kit.MenuButtonState;
using static Brivant.Tour.Promises;

namespace Brivant.Tour;

/// <summary>Once nothing moves, the bar, the page, whatever lies over them and the data all tell the same story.</summary>
internal static class ScreenAtRest
{
    /// <summary>
    /// Content and PopUps are beginnings of node names, compared by Begins. A null Icon means that
    /// the menu button shows none of its three icons.
    /// </summary>
    private static readonly Dictionary<MenuButtonState, (string Content, string? Icon, string[] PopUps)> Pages = new()
    {
        [Normal] = ("WorkArea", "Menu", ["TrackCalendar", "UpdateTitle", "Tip"]),
        [CreateFlow] = ("CreateFlow Content", "Close", ["ChooseIcon", "TrackGoal", "TrackTime"]),
        [ViewFlow] = ("ViewFlow", "Edit", ["Accept"]),
        [EditFlow] = ("EditFlow", "Close", ["ChooseIcon", "TrackGoal", "TrackTime"]),
        [MenuButtonState.Statistics] = ("Statistics Weeks", null, ["Archived", "Accept", "Tip"]),
        [MenuButtonState.Calendar] = ("DaysMarker", null, ["MonthMarkers", "ChooseDay", "UpdateMarker", "Tip"]),
        [MenuButtonState.Settings] = ("Load Data", null, ["ChooseItems", "Create Backup", "Load Backup", "Accept"]),
    };

    private static MenuButtonState State => Areas.Of<Navigator>().State;

    public static void Check(TestApp app)
    {
        // Settling has to come first, because in the middle of an animation two pages or icons may
        // rightly be visible.
        app.Settle();
        CheckPage();
        CheckBar(app);
        if (State == Normal)
            CheckRows(app);
    }

    private static void CheckPage()
    {
        var shown = MainCanvas.Pages.DescendantsAndSelf().Where(node => node.Shown).ToList();
        foreach (var (state, page) in Pages)
        {
            // Works both ways: the current state's page must be shown and each other page must
            // not. In ViewFlow, a visible node beginning with "EditFlow" fails just as a missing
            // "ViewFlow" does.
            Keep(shown.Exists(node => Begins(node, page.Content)) == (state == State),
                $"The bar is in the state {State}, and the page {state} does not agree.");
        }

        foreach (var node in MainCanvas.PopUps.Children.Where(node => node.Shown))
            Keep(Pages[State].PopUps.Any(name => Begins(node, name)), $"{node.Name} lies over the page {State}.");
        Keep(State == Normal || !(Areas.Of<MenuArea>().IsOpen || Areas.Of<TrackArea>().HasSession), $"A panel lies over the page {State}.");
        Keep(!(Areas.Of<MenuArea>().IsOpen && Areas.Of<TrackArea>().HasSession), "The menu and the tracking panel are both open.");
        // An edited field is accepted on the two pages that edit a flow, or while actions are
        // queued.
        Keep(Stage.Current.Input.Editing is null || State is CreateFlow or EditFlow || ActionsQueue.Instance.HasActions,
            "A field that is gone still has the keyboard.");
    }

    private static void CheckBar(TestApp app)
    {
        // An open menu turns the icon to Close whatever the table says. Each of the three names is
        // then counted, so a second icon left behind fails too.
        string? icon = Areas.Of<MenuArea>().IsOpen ? "Close" : Pages[State].Icon;
        foreach (string name in (string[])["Menu", "Close", "Edit"])
            Keep(app.FindAll($"MenuButton/{name}").Count == (name == icon ? 1 : 0), $"The icon {name} is wrong for {State}.");
        Keep(app.FindAll("ArrowButton/Icon").Count == (State is Normal or CreateFlow or EditFlow ? 0 : 1),
            $"The back arrow is wrong for {State}.");
        Keep(State != ViewFlow || app.Find("Page Title/Text").Label.Text == Areas.Of<FlowViewArea>().CurrentFlow.Name,
            "The bar names another flow than the page shows.");
    }

    private static void CheckRows(TestApp app)
    {
        // Flows that start after the current work day are left out, as the list is not to show
        // them yet.
        var flows = AppData.GetCurrentGroup().Flows.Where(flow => flow.DateStarted <= WorkDay.VellDayToInt())
            .OrderBy(flow => flow.Order).ToList();
        var rows = app.FlowRows;
        // This must precede the loop below: Zip stops at the shorter list, and would pass over a
        // missing or surplus row.
        Keep(rows.Select(row => row["Flow Name"].Label.Text).SequenceEqual(flows.Select(flow => flow.Name)),
            "The work area lists other flows than the data holds.");
        foreach (var (index, (row, flow)) in rows.Zip(flows).Index())
        {
            var total = row["Flow Stats"].Label;
            string progress = FlowInfoAll.GetWorkProgressFlow(flow.Type, flow.GetIntProgress(), total.FontSize, false);
            bool done = row["Flow Track/Done"].Opacity > 0;
            Keep(row.Y == Work.WorkFlowsList.SlotPosition(index), $"Row {index} is not in its place.");
            // The space before the progress keeps a longer number from passing: with a progress of
            // 5, a total ending in 15 fails.
            Keep(total.Text.EndsWith($" {progress}", StringComparison.Ordinal), $"Row {index} shows a wrong total.");
            // During a tracking session the mark may differ from the data, so it is not compared
            // then.
            Keep(Areas.Of<TrackArea>().HasSession || done == flow.HasTrackedDay(WorkDay), $"Row {index} has a wrong done mark.");
            Keep(!done || flow.Type != FlowType.Count || row["Tracked today"].Label.Text == $"{flow.GetTrackedDay(WorkDay)}",
                $"Row {index} shows a wrong value for the day.");
        }
    }

    private static bool Begins(Node node, string name) => node.Name.StartsWith(name, StringComparison.Ordinal);
}
