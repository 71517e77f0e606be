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
}
