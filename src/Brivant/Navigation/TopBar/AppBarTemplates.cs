using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Navigation;

internal static class AppBarTemplates
{
    public const string ElementsName = "AppBarElements";
    public const string BarTitle = "BarTitle", PageTitle = "Page Title", Image = "Image", EditTitleButton = "Edit Title Button";
    public const string ArrowButton = "ArrowButton", MenuButton = "MenuButton", EmptySignal = "EmptySignal";
    public const string CloseIcon = "Close", EditIcon = "Edit";
    public const string NameInput = "CreateFlow Name Input", NameLine = "CreateFlow Name Line";
    public const string FlowIcon = "CreateFlow Icon", FlowIconButton = "Button";

    /// <summary>Where the name of a flow starts, and with it the shrunken title above it.</summary>
    public const float NameStart = 185;

    private const float IconSide = 50;
    private const float IconMargin = 75;
    private const float TitleStart = 132;
    private const float TitleWidth = 530;
    private const float NameWidth = 475;
    private const float FlowIconSide = 116;

    /// <summary>Twice as high as it shows: its upper half lies above the screen, and comes down when the bar grows.</summary>
    public static Node Plate() => Group("AppBar",
        Shape("Shadow", Sprite.Shadow(radius: 0, blur: 8), ColorTheme.AppBarShadow).Across(-30).High(40).FromBottom(16),
        Box("Plate", ColorTheme.PrimaryColor).Solid()).High(2 * MainCanvas.PageTop).FromTop(0);

    public static Node Elements() => Row(ElementsName, MainCanvas.BarHeight,
        Group(Image, BarIcon(Part.Icon, null)).Sized(IconSide).FromLeft(IconMargin),
        Title(BarTitle),
        Title(PageTitle).Up(2),
        TouchArea(EditTitleButton).Across(0, 2 * IconMargin),
        Group(ArrowButton, BarIcon(Part.Icon, MaterialIconKind.ArrowLeft), TouchArea(Part.Handle))
            .Wide(2 * IconMargin).FromLeft(IconMargin).ReadAs(TextKeysHolder.SpeechBack),
        Group(MenuButton,
            TouchArea(Part.Handle),
            BarIcon("Menu", MaterialIconKind.Menu),
            BarIcon(CloseIcon, MaterialIconKind.Close).Faded(0),
            BarIcon(EditIcon, MaterialIconKind.Pencil).Faded(0)).Wide(130).FromRight(IconMargin).With(Navigation.MenuButton.Clips())
            .With(new Accessible { Name = SaidOfMenuButton, States = MenuStates }),
        Name(Line(NameLine, ColorTheme.AppBarElements).Strength(0.6f)).Down(99),
        Name(Pieces.NameInput(NameInput, new TextStyle(36),
            ColorTheme.MenuAreaFlowNameText, ColorTheme.MenuAreaFlowNamePlaceholder, ColorTheme.AppBarSelection)).Down(63),
        Circle(EmptySignal, 16, ColorTheme.AppBarElements).FromLeft(NameStart).Down(99),
        Group(FlowIcon,
            Group(FlowIconButton,
                Shadow(FlowIconSide / 2, blur: 9),
                Circle(Part.Circle, FlowIconSide, ColorTheme.MenuAreaFlowIconBackground),
                Icon(Part.Icon, null, 58),
                TouchArea(Part.Handler)).ReadAs(TextKeysHolder.ChooseIcon)).Sized(FlowIconSide).FromLeft(93).Down(136))
        .Hanging(MainCanvas.StatusBarHeight);

    private static Node Title(string name) => Group(name, UserLabel(Part.Text, TextStyle.Title, ColorTheme.AppBarElements).Left(0))
        .Wide(TitleWidth).FromLeft(TitleStart + TitleWidth / 2);

    // The menu button says what its icon shows: the menu, or closing or editing what is open.
    private static string SaidOfMenuButton(Node button) => TextLocalization.GetLocalization(
        ShowsMenu(button) ? TextKeysHolder.SpeechMenu
        : button[CloseIcon].Opacity > 0.5f ? TextKeysHolder.SpeechClose
        : TextKeysHolder.SpeechEdit);

    // Only the menu's icon opens something: the cross closes a page and the pencil edits it, whether or not the menu that slid
    // away as the page opened is still on its way out.
    private static AccessibleStates MenuStates(Node button) => !ShowsMenu(button) ? AccessibleStates.None
        : MainCanvas.SideMenu.Find(MenuTemplates.MenuName) is { Shown: true }
            ? AccessibleStates.HasPopup | AccessibleStates.Expandable | AccessibleStates.Expanded
            : AccessibleStates.HasPopup | AccessibleStates.Expandable;

    private static bool ShowsMenu(Node button) => button[CloseIcon].Opacity <= 0.5f && button[EditIcon].Opacity <= 0.5f;

    private static Node BarIcon(string name, MaterialIconKind? kind) => Icon(name, kind, IconSide, ColorTheme.AppBarElements);

    private static Node Name(Node node) => node.Wide(NameWidth).FromLeft(NameStart + NameWidth / 2);
}
