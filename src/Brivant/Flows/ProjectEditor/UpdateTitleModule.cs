/*
 * Edits a project's name and icon in a pop-up. OnOpening copies both from the session's FlowGroup
 * into the input field and the icon strip, and the project itself stays unchanged while the user
 * edits. OnClosed writes them back through Store and then runs the session's action.
 * StoreAsClosingWould uses the same Store on a copy of the data, so both paths follow the same
 * rules.
 */
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Kit.Pieces;

namespace Brivant.Flows;

/// <param name="ClosedAction">Runs when the project has taken the new name and icon.</param>
public sealed record EditGroupSession(FlowGroup FlowGroup, Action ClosedAction);

/// <summary>The editor of the project's name and icon. Closing applies both; an empty name keeps the old one.</summary>
public sealed class UpdateTitleModule : PopUpModule<EditGroupSession>
{
    private const string IconStrip = "ChooseIcon Graphic";
    private const int Anchor = AppSyncAnchors.EditTitleModule;
    /// <summary>
    /// The strip counts its choices from 0 and the project's icons count from 1. Each crossing must
    /// apply this offset: icon 3 is shown as choice 2 and stored again as 1 + 2 = 3.
    /// </summary>
    private const int FirstIcon = 1;

    private readonly VInputField inputField;
    private readonly ChoiceStrip mainStatsIcons;

    public UpdateTitleModule()
        : base(Template, PopUpKind.ProjectEditor)
    {
        inputField = UseNameInput();
        mainStatsIcons = new ChoiceStrip(Root[IconStrip], Anchor, id => GroupIconLoader.SpokenNameById(FirstIcon + id), place => new ChooseIconItem(
            place, Anchor, id => GroupIconLoader.LoadIconById(FirstIcon + id),
            () => AppTheming.GetColor(ColorTheme.SecondaryColor)));
    }

    protected override void OnOpening()
    {
        inputField.Text = Session.FlowGroup.Name;
        mainStatsIcons.Show(Session.FlowGroup.Icon - FirstIcon);
    }

    protected override void OnClosed()
    {
        // Store comes first, so that the action already finds the new name and icon in the
        // project.
        Store(Session.FlowGroup);
        Session.ClosedAction();
    }

    /// <summary>
    /// Writes the unsaved edits into the copy's project with the same Id, leaving the session's own
    /// project alone and not running ClosedAction. A copy without that project stays as it is.
    /// </summary>
    protected override void StoreAsClosingWould(SerializableData copy)
    {
        if (copy.FlowGroups.FirstOrDefault(group => group.Id == Session.FlowGroup.Id) is { } project)
            Store(project);
    }

    private void Store(FlowGroup project)
    {
        // The length is checked for the name alone; the icon is stored in either case.
        if (inputField.Text.Length > 0)
            project.Name = inputField.Text;
        project.Icon = FirstIcon + mainStatsIcons.Chosen;
    }

    private static Node Template() => PopUpPanel("UpdateTitle Module", ChoiceTemplates.Width, height: 610,
        TitleBand(TextKeysHolder.DefaultTitle),
        Caption("Name Title", TextKeysHolder.Name).FromTop(160),
        NamePlate().FromTop(234),
        Caption("Icons Title", TextKeysHolder.ChooseIcon).FromTop(340),
        ChoiceTemplates.Icons(IconStrip, GroupIconLoader.IconsCount, rows: 1).Hanging(380));

    private static Node Caption(string name, string textKey) =>
        Label(name, TextStyle.Detail, ColorTheme.ViewFlowAreaDescription).Left(56, 56).Says(textKey);
}
