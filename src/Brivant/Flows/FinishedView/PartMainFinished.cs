/*
 * Shows the result of a finished flow on a card that is built once and filled anew for each flow.
 * UpdateInfo writes the texts and colours, turns the node on, and then starts the picture and the
 * entrance; Hide plays the way out. The constructor finds its parts by the names that Template
 * gives them, so the two must change together.
 */
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Kit.Pieces;

namespace Brivant.Flows;

/// <summary>The card of a finished flow: the picture, and its result in three texts.</summary>
internal sealed class PartMainFinished
{
    private const string Card = "Card", Picture = "Picture";
    private const float ImagePosition = -0.215f * Screen.Height;
    /// <summary>
    /// The texts hang from this line, so they follow the picture. On a screen 2000 high its centre
    /// is at -430, its lower end at -730 and the title at -787.
    /// </summary>
    private const float ImageBottom = ImagePosition - FinishedPicture.Height / 2;
    private const float CardTop = 207;
    private const float CardHeight = 1330;
    private const string NoProgress = "—";

    private readonly FinishedPicture picture;
    private readonly PartMainFinishedAnimation animation;
    private readonly Label titleText;
    private readonly Label infoText;
    private readonly Label descriptionText;

    public PartMainFinished()
    {
        Node = PageTransition.Instance.PagePool.AddContent(SceneResources.Get(Template));
        // The picture's confetti attaches its syncs to this same key.
        SyncWithBehaviour.Instance.AddAnchor(Node, AppSyncAnchors.FlowViewFinished);

        var card = new GroupBackground();
        card.UpdateVisible(CardHeight, CardTop);
        // The template leaves this group empty, and the background is put in here.
        Node[Card].Add(card.Node);
        picture = new FinishedPicture(Node[Picture]);
        (titleText, infoText, descriptionText) = (Node[Part.Title].Label, Node[Part.Info].Label, Node[Part.Description].Label);
        animation = new(image: [Node[Card], Node[Picture]], texts: [Node[Part.Title], Node[Part.Info], Node[Part.Description]]);
    }

    /// <summary>Has no height, like the page that it goes on.</summary>
    public Node Node { get; }

    /// <summary>Fills the card, and plays its entrance.</summary>
    public void UpdateInfo(Flow flow, bool goalReached)
    {
        var color = FlowColorLoader.LoadColorById(flow.Color);
        var start = flow.GetStartedDay();
        int progress = flow.GetIntProgress();
        // Without progress above 0 a dash stands in for the amount. The font size goes along
        // because the amount is formatted for the label that shows it.
        string total = progress > 0
            ? FlowInfoAll.GetWorkProgressFlow(flow.Type, progress, infoText.FontSize, boldSecondary: true)
            : NoProgress;

        titleText.Text = LocalizationManager.Format(TextKeysHolder.ViewFlowCompleted, PartProgress.Percentage(flow));
        infoText.Text = LocalizationManager.Format(TextKeysHolder.FlowAreaFinishedInfo, total);
        descriptionText.Text = LocalizationManager.Format(
            TextKeysHolder.ViewFlowCompletedDescription, flow.GoalData.Count, DateTexts.InDigits(start));
        // The flow's colour is adapted for reading before it goes on text, while the picture below
        // gets it unchanged.
        titleText.Color = infoText.Color = Legibility.ForText(color);

        Node.Active = true;
        // The flag chooses only the headline; the percentage and total come from the flow itself.
        picture.Show(color, goalReached ? TextKeysHolder.ViewFlowGoalReached : TextKeysHolder.ViewFlowTaskCompleted);
        animation.Show();
    }

    public void Hide() => animation.Hide();

    private static Node Template() => Row("ViewFlow Content Finished", height: 0,
        Group(Card),
        FinishedPicture.Template(Picture).Up(ImagePosition),
        Label(Part.Title, new TextStyle(60)).Across(Measures.SideMargin).Up(ImageBottom - 57),
        Label(Part.Info, TextStyle.Title).Across(Measures.SideMargin).Up(ImageBottom - 174),
        Paragraph(Part.Description, TextStyle.Body, ColorTheme.ViewFlowAreaDescription, lines: 2)
            .Across(Measures.SideMargin).Up(ImageBottom - 284));
}
