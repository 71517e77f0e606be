/*
 * Checks that edits of an existing flow reach the stored data and the other pages, and that a
 * visit without an edit leaves the data file as it was. The way in is OpenFlow and then
 * TapMenuButton; one PressBack leads from the edit page to the flow page and another to the list.
 * Several tests leave while something is still moving, since a value must not depend on an
 * animation having ended.
 */
using Brivant.Data;
using static System.DayOfWeek;
using static Brivant.Tour.Samples;

namespace Brivant.Tests.Flows;

public sealed class EditPageTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    [InlineData(60)]
    public void Leaving_without_a_change_changes_nothing_however_soon_and_whatever_was_edited_before(int frames)
    {
        // SwitchAway makes the app save first, so that the file compared later has the form the
        // app itself writes. The wait below lets that write end before the file is read.
        using var app = TestApp.Start(Showcase()).SwitchAway();
        string path = AppDataSerialization.FilePathIn(app.Machine.Folders);
        app.Stage.WaitForBackground();
        string before = File.ReadAllText(path);

        // The second flow is opened after the first and the first once more, so fields still
        // filled from the flow before would be stored under the wrong one.
        foreach (string name in new[] { "Read 20 pages", "Meditate", "Read 20 pages" })
            app.OpenFlow(name).Hastily(quickly => quickly.TapMenuButton().Frames(frames).PressBack()).Settle().PressBack();

        app.Restart();
        Assert.Equal(before, File.ReadAllText(path));
    }

    [Fact]
    public void What_is_chosen_in_a_pop_up_that_is_still_closing_is_stored()
    {
        using var app = TestApp.Start(Flow("Read", goal: 9)).OpenFlow("Read");
        // The first PressBack closes the pop-up and the second leaves the edit page while the
        // pop-up is still on its way out.
        void LeaveAtOnce() => app.Hastily(quickly => quickly.PressBack().PressBack()).Settle();

        app.TapMenuButton().TapGoal().TurnWheel(3);
        LeaveAtOnce();
        app.TapMenuButton().TapReminders(Monday).TapReminderTime(Monday).TurnWheel(-2, WheelColumn.Hours);
        LeaveAtOnce();
        app.TapMenuButton().OpenIconPicker().Choose(Choices.Icon, 4);
        LeaveAtOnce();

        var flow = app.Restart().SavedFlow("Read");
        Assert.Equal((12, new VellTime(10, 0), 3), (flow.GoalInt, flow.Reminders![1], (int)flow.Icon));
    }

    [Theory]
    [InlineData("Study")]
    [InlineData("")]
    public void The_name_is_stored_as_typed_and_reaches_the_list(string name)
    {
        using var app = TestApp.Start(Flow("Read")).OpenFlow("Read").TapMenuButton();

        // No key confirms the name: leaving by the menu button has to store it. An empty name is
        // kept here, although a new flow cannot be created without one.
        app.Fill("CreateFlow Name Input", name).TapMenuButton().PressBack();

        Assert.Equal([name], app.ListedFlows);
        Assert.Equal(name, Assert.Single(app.Restart().SavedProject.Flows).Name);
    }

    [Fact]
    public void Every_type_has_a_name_a_description_and_an_icon_of_its_own_on_the_goal_card()
    {
        using var app = TestApp.Start(Crowded());
        List<(string Name, string Description, Sprite? Icon)> cards = [];

        foreach (int index in Enumerable.Range(0, 7))
        {
            var card = app.OpenFlow(index).TapMenuButton().Find("ChooseFlow Type");
            cards.Add((card["Name"].Label.Text, card["Description"].Label.Text, card["Icon background/Icon"].Image.Sprite));
            app.PressBack().PressBack();
        }

        Assert.Equal(["Count", "Done", "Up or down", "Stars", "Minutes", "Hours", "Days"], cards.Select(card => card.Name));
        Assert.Equal("One arrow each day", cards[2].Description);
        Assert.Distinct(cards.Select(card => card.Description));
        // IsAssignableFrom fails on null, so a missing icon is caught before the icons are
        // compared.
        Assert.Distinct(cards.Select(card => Assert.IsAssignableFrom<Sprite>(card.Icon)));
    }

    [Fact]
    public void The_flow_page_follows_a_goal_that_is_lowered_below_the_progress_and_raised_again()
    {
        using var app = TestApp.Start(Flow("Read", goal: 9).Tracked("2026-10-01", 80)).OpenFlow("Read");

        Assert.False(app.TapMenuButton().TapGoal().TurnWheel(-2).PressBack().PressBack().Shows("Task progress"));
        Assert.True(app.TapMenuButton().TapGoal().TurnWheel(1).PressBack().PressBack().Shows("Task progress"));
    }
}
