/*
 * Leads one flow of each listed type through its whole life in a single run of the app: creation,
 * edit, completion, resumption and archiving, followed by the removal of a second flow. Each stage
 * builds on the one before, so the order of the steps matters. Restart or SwitchAway precedes the
 * reads of saved data.
 */
using Brivant.Data;

namespace Brivant.Tests.Flows;

public sealed class FlowLifeTests
{
    [Theory]
    [InlineData("Count", FlowType.Count, "70")]
    [InlineData("Done", FlowType.Done, "35")]
    [InlineData("Hours", FlowType.TimeM, "35 hours.")]
    [InlineData("Minutes", FlowType.TimeS, "35 minutes.")]
    [InlineData("Stars", FlowType.Stars, "35")]
    public void A_flow_is_created_viewed_edited_completed_resumed_archived_and_removed(
        string typeName, FlowType type, string goal)
    {
        using var app = TestApp.Start().TapNode("Edit Title Button").Fill("Edit Name Input", "Habits").TapOutside();

        app.OpenCreatePage().Type("Swim");
        // Count is chosen on a new page, and a tap on a chosen type would open its goal wheel.
        if (type != FlowType.Count)
            app.Tap(typeName);
        app.TapGoal().TurnWheel(2).TapOutside();
        // A page holds 8 icons or 5 colours, so these are icon 8 + 2 = 10 and colour 2 * 5 + 3 =
        // 13, counted from 0.
        app.OpenIconPicker().Choose(Choices.Icon, 3, pagesOn: 1).Choose(Choices.Color, 4, pagesOn: 2).TapOutside();
        app.TapReminders(DayOfWeek.Tuesday).Tap("Create task").Restart();
        var flow = app.SavedFlow("Swim");
        Assert.Equal((type, 6, 10, 13), (flow.Type, flow.GoalInt, (int)flow.Icon, (int)flow.Color));
        Assert.True(app.Shows("Habits"));

        Assert.Contains(app.OpenFlow("Swim").Texts, text => text.StartsWith(goal, StringComparison.Ordinal));
        app.TapMenuButton().Fill("CreateFlow Name Input", "Dive").TapReminders(DayOfWeek.Sunday).TapMenuButton();
        // The keys are days of the week with Sunday as 0: Tuesday comes from the creation, Sunday
        // from this edit.
        Assert.Equal([0, 2], app.SwitchAway().SavedFlow("Dive").Reminders!.Keys);

        Assert.True(app.Tap("Mark as completed").SwitchAway().SavedFlow("Dive").Finished);
        Assert.False(app.Tap("Resume task").SwitchAway().SavedFlow("Dive").Finished);
        Assert.Empty(app.Tap("Mark as completed").Tap("Archive").ListedFlows);
        Assert.Equal("Dive", Assert.Single(app.Restart().SavedProject.ArchivedFlows).Name);

        app.OpenCreatePage().Type("Row").Tap("Create task").OpenFlow("Row").Tap("Remove").TapNode("Accept/Handle");
        Assert.Empty(app.Restart().SavedProject.Flows);
        // Removing Row must leave the archived Dive alone.
        Assert.Single(app.SavedProject.ArchivedFlows);
    }
}
