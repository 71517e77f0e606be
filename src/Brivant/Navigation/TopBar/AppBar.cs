using Brivant.Kit;

namespace Brivant.Navigation;

/// <summary>
/// The top bar's widgets: the project's title, a page's title with the back arrow, the right button, and the flow's name and
/// icon while one is created or edited. <see cref="Navigator"/> tells it which layout to show; its buttons call back.
/// </summary>
internal sealed class AppBar
{
    private readonly AppBarLayouts layouts;
    private readonly Label pageTitle;
    private readonly GroupTitle groupTitle;
    private readonly AppBarEditTitle editTitle;

    /// <param name="rightButton">The menu button, which also opens and closes the editing of a flow.</param>
    /// <param name="backArrow">The arrow that leaves a page.</param>
    public AppBar(Action rightButton, Action backArrow)
    {
        var plate = MainCanvas.TopBar.Add(SceneResources.Get(AppBarTemplates.Plate));
        var row = MainCanvas.TopBar.Add(SceneResources.Get(AppBarTemplates.Elements));
        layouts = new AppBarLayouts(plate, row);
        pageTitle = row[AppBarTemplates.PageTitle][Part.Text].Label;
        groupTitle = new GroupTitle(row[AppBarTemplates.BarTitle][Part.Text], row[AppBarTemplates.Image][Part.Icon]);
        editTitle = new AppBarEditTitle(row[AppBarTemplates.EditTitleButton], row[AppBarTemplates.Image], groupTitle);
        Form = new FlowFormInputs(row, layouts.EmptySignal);

        MenuButton.FollowMessages(row[AppBarTemplates.MenuButton]);
        row[AppBarTemplates.MenuButton][Part.Handle].On(PointerEvent.Click, rightButton);
        row[AppBarTemplates.ArrowButton][Part.Handle].On(PointerEvent.Click, backArrow);
    }

    /// <summary>The name and the icon in the bar while a flow is created or edited.</summary>
    public FlowFormInputs Form { get; }

    /// <summary>Whether the project's title opens the project editor, as it does on the work area alone.</summary>
    public bool TitleEditable
    {
        set => editTitle.Active = value;
    }

    public void ShowCreateLayout()
    {
        layouts.OpenCreateLayout();
        Form.FocusName();
    }

    public void HideCreateLayout()
    {
        layouts.CloseCreateLayout();
        Form.FinishSession();
    }

    /// <summary>Shows a page's title, the text of a key; without one its owner writes <see cref="PageTitle"/>.</summary>
    public void ShowPageLayout(string? titleKey)
    {
        if (titleKey is null)
            TextLocalization.RemoveLocalization(pageTitle);
        else
            TextLocalization.AddLocalization(pageTitle, titleKey);
        layouts.OpenViewLayout();
    }

    public void HidePageLayout()
    {
        groupTitle.UpdateImmediately();
        layouts.CloseViewLayout();
    }

    public void ShowEditLayout(string name, int icon, int color)
    {
        layouts.OpenEditLayout();
        // The name shows from its start, as it stands; a key typed by chance does not replace it.
        Form.StartNewSession(name, icon, color, autoScroll: false);
    }

    /// <summary>Ends the editing. The form keeps what was entered until the next one starts.</summary>
    public void HideEditLayout()
    {
        layouts.CloseEditLayout();
        Form.FinishSession();
    }

    public string PageTitle
    {
        get => pageTitle.Text;
        set => pageTitle.Text = value;
    }
}
