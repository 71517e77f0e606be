/*
 * Chooses the scene that the app starts with and runs the consent page. FirstScene goes straight
 * to the logo once acceptance is stored; otherwise it builds the page from Template with a Launch
 * component, whose OnCreate wires the buttons by name. Accepting stores the answer and moves on to
 * the logo, while declining or quitting stores nothing, so the page comes back at the next start.
 */
using Brivant.Assets;
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Navigation;

/// <summary>The first scene: the consent notice, shown at each start until it is accepted.</summary>
public sealed class Launch : Component
{
    /// <summary>
    /// The setting holds 1 once the notice is accepted; with any other value the consent page is
    /// shown.
    /// </summary>
    private const string AcceptedKey = "Launch";
    private const string QuitButton = "Quit", DeclineButton = "Decline", PrivacyLink = "Privacy", TermsLink = "Terms";
    private const string LinkFailure = "Link Failure";

    public static Scene FirstScene() => Platform.Current.Settings.GetInt(AcceptedKey) == 1
        ? LogoLoad.CreateScene()
        : new Scene("Consent", Template().With(new Launch()));

    protected override void OnCreate()
    {
        Wire(Part.Accept, OnBtnOKClick);
        Wire(DeclineButton, Decline);
        Wire(QuitButton, Stage.Current.RequestQuit);
        Wire(PrivacyLink, () => OpenLink(PublicLinks.PrivacyPolicy));
        Wire(TermsLink, () => OpenLink(PublicLinks.TermsOfUse));
        // The main scene and its focus ring do not exist yet, so this page brings its own.
        // EntryPointBrivant sets the main scene's ring later.
        Stage.Current.Input.Focus.Ring = Node[MainCanvas.FocusRingName];
    }

    /// <summary>
    /// The names given here are those that OnCreate and OpenLink look up, so rename them together.
    /// The failure text starts inactive and takes part only after a link has failed.
    /// </summary>
    private static Node Template() => Group("Consent",
        Hills("Background", height: 760, horizon: 330).Hanging(),
        Group(QuitButton, Icon("Icon", MaterialIconKind.Close, 44, ColorTheme.SecondaryColor), TouchArea(Part.Handle))
            .Sized(Measures.SmallestTouchArea).ReadAs(TextKeysHolder.SpeechQuit).FromRight(75).FromTop(75),
        Group("Mark",
            Shadow(radius: 100, blur: 24, drop: 10),
            Circle("Circle", 200, ColorTheme.SecondaryColor),
            Icon("Icon", Icons.Mark, 116, ColorTheme.ImagesColor).Up(4)).Sized(200).FromTop(400),
        Label("Title", new TextStyle(46, FontWeight.Medium), ColorTheme.ViewFlowAreaTitle)
            .Across(Measures.SideMargin).FromTop(720).Says(TextKeysHolder.ConsentTitle),
        Paragraph("Text", new TextStyle(29), ColorTheme.CreateFlowAreaDescription, lines: 9)
            .Across(90).FromTop(950).Says(TextKeysHolder.ConsentText),
        MainButton(Part.Accept, TextKeysHolder.ConsentAccept).FromTop(1250),
        TextButton(DeclineButton, TextKeysHolder.ConsentDecline, ColorTheme.CreateFlowAreaDescription).FromTop(1362),
        Paragraph(LinkFailure, TextStyle.Detail, ColorTheme.CreateFlowAreaDescription, lines: 2).Across(90).FromTop(1430).Inactive(),
        Link(PrivacyLink, TextKeysHolder.ConsentPrivacy).FromLeft(220),
        Link(TermsLink, TextKeysHolder.ConsentTerms).FromRight(220),
        Shape(MainCanvas.FocusRingName, sprite: null, ColorTheme.SecondaryColor));

    private static Node Link(string name, string textKey) => Group(name,
        Label("Name", TextStyle.Detail, ColorTheme.SecondaryColorP1).Says(textKey),
        TouchArea(Part.Handle)).Sized(340, Measures.SmallestTouchArea).FromBottom(90);

    private static void OnBtnOKClick()
    {
        // Stored before the scene is replaced, so the consent is already recorded when loading
        // begins, and a start cut short there does not ask again.
        Platform.Current.Settings.Set(AcceptedKey, 1);
        Stage.Current.Replace(LogoLoad.CreateScene());
    }

    // The tip pop-up comes with the main scene, after the consent: so here a link's failure is told beneath the buttons, with what
    // the user can open by hand.
    private void OpenLink(string name)
    {
        // Null means that the link opened, and it also hides the message of an earlier failure.
        // Any other answer, even an empty one, counts as a failure.
        string? failed = PublicLinks.Open(name);
        var failure = Node[LinkFailure];
        failure.Active = failed is not null;
        string title = TextLocalization.GetLocalization(TextKeysHolder.LinkNotOpenedTitle);
        // An empty answer shows the title alone, without a dangling colon; an answer of "abc"
        // shows the title, then ": abc".
        failure.Label.Text = failed is null or "" ? title : $"{title}: {failed}";
    }

    private static void Decline()
    {
        Platform.Current.Log.Debug("不同意!!!! 退出");
        Stage.Current.RequestQuit();
    }

    /// <summary>
    /// The button must be in the template and have a child named Part.Handle, since the click is
    /// attached to that child and not to the button itself.
    /// </summary>
    private void Wire(string button, Action action) => Node[button][Part.Handle].On(PointerEvent.Click, action);
}
