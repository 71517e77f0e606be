/*
 * Builds the fixed parts of the create page, while ChooseTaskTypePart and the reminders module add
 * the rest to the finished cards. Heights are written as half the card minus a distance from its
 * top edge: the first picture is at 843.5 - 477 = 366.5 above the centre.
 */
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Flows;

internal static class CreateTemplates
{
    /// <summary>
    /// A new height moves the head and texts with the top edge, but not the type rows and
    /// reminders, which are placed from the centre.
    /// </summary>
    public const float TypeCardHeight = 1687;
    public const float RemindersCardHeight = 1350;

    public static Node TypeCard() => Group("CreateFlow Content 1",
        HeadPicture(MaterialIconKind.ShapeOutline, diameter: 230).Up(TypeCardHeight / 2 - 477),
        Title(TextKeysHolder.ChooseTaskType).Up(TypeCardHeight / 2 - 657),
        Description(TextKeysHolder.CreateFlowTypeDescription, Measures.SideMargin).Up(TypeCardHeight / 2 - 768))
        .Holding(ChooseTaskTypePart.LinesSplit());

    public static Node RemindersCard() => Group("CreateFlow Content 2",
        HeadPicture(MaterialIconKind.BellOutline, diameter: 200).Up(RemindersCardHeight / 2 - 197),
        Title(TextKeysHolder.CreateFlowTitleReminders).Up(RemindersCardHeight / 2 - 367),
        Description(TextKeysHolder.CreateFlowRemindersDescription, margin: 165).Up(RemindersCardHeight / 2 - 478));

    public static Node CreateButton() =>
        MainButton("CreateFlow Create Button", TextKeysHolder.CreateTask).Hanging();

    /// <summary>
    /// The edit page uses this for its titles too.
    /// </summary>
    public static Node Title(string textKey) =>
        Label("Title", TextStyle.Title, ColorTheme.CreateFlowAreaTitle).Across(Measures.SideMargin).Says(textKey);

    // Its lines start at the top of a tall box, which keeps them close to the title and clear of the first row.
    private static Node Description(string textKey, float margin) =>
        Paragraph("Description", TextStyle.Detail, ColorTheme.CreateFlowAreaDescription, lines: 4)
            .Across(margin).FromFirstLine().Says(textKey);
}
