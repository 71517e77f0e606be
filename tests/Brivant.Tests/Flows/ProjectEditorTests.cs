namespace Brivant.Tests.Flows;

public sealed class ProjectEditorTests
{
    [Theory]
    [InlineData("2027", "2027")]
    [InlineData("", "My year")]
    public void The_project_editor_applies_the_icon_and_any_name_but_an_empty_one(string typed, string stored)
    {
        using var app = TestApp.Start().TapNode("Edit Title Button").Fill("Edit Name Input", typed);

        app.PressKey(Key.Enter).Choose(Choices.Icon, 2, pagesOn: 1).TapOutside();

        Assert.Equal(stored, app.Find("BarTitle/Text").Label.Text);
        Assert.Equal((stored, 6), (app.Restart().SavedProject.Name, app.SavedProject.Icon));
    }

    // On a computer, people click where they saw the panel's buttons; a panel that moved away would let them hit the dimmed
    // screen and lose the name.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 200)]
    public void Editing_the_name_lifts_the_panel_only_above_a_keyboard_that_covers_the_screen(bool screenKeyboard, float lift)
    {
        using var app = TestApp.Start();
        app.Machine.HasScreenKeyboard = screenKeyboard;
        app.Restart().TapNode("Edit Title Button").Settle();
        float before = TestApp.PointOf(app.Find("Edit Name Input")).Y;

        app.TapNode("Edit Name Input").Frames(60);

        Assert.Equal(lift, before - TestApp.PointOf(app.Find("Edit Name Input")).Y, tolerance: 1);
    }
}
