using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Kit.Pieces;

namespace Brivant.Settings;

/// <summary>
/// What the tutorial and the about page share: a screen that fades in over everything. It stops the pointer until it has
/// faded out, so that the second click of a double one does not reach what lies below.
/// </summary>
internal sealed class Overlay : IBehaviorSync
{
    public const float AnimationSpeed = 0.27f;

    /// <summary>How far below the top of the screen the title and the way out stand.</summary>
    public const float HeadY = MainCanvas.StatusBarHeight + 77;

    private const float Invisible = 0.01f;

    private readonly Node root;
    private readonly UIAlphaSync alpha;

    /// <param name="faded">The root, or the part of it that has no fade of its own.</param>
    public Overlay(Node root, Node faded, int anchorKey)
    {
        this.root = root.Inactive();
        SyncWithBehaviour.Instance.AddAnchor(root, anchorKey);
        alpha = new UIAlphaSync(AnimationSpeed, faded).Attach(anchorKey);
        alpha.SetAlpha(0);
        this.Attach(anchorKey);
    }

    /// <summary>From the moment it starts to open until it starts to close.</summary>
    public bool Opened { get; private set; }

    /// <summary>The way out, as a word in the upper right corner. Its touch area is "Handle".</summary>
    public static Node CornerButton(string name, string textKey) => Group(name,
        Label(Part.Name, TextStyle.Strong, ColorTheme.SecondaryColorP1).Right(36, 190).Says(textKey),
        TouchArea(Part.Handle)).Sized(240, 110).FromRight(144).FromTop(HeadY);

    public void Open(bool immediately = false)
    {
        Opened = root.Active = true;
        alpha.Run(immediately ? 1 : alpha.LocalAlpha, 1);
        Stage.Current.Input.Focus.Hold(root);
    }

    public void Close()
    {
        Opened = false;
        alpha.SetAlphaByDynamic(0);
        Stage.Current.Input.Focus.Let(root);
    }

    public int? FramesUntilDue => root.Active == (Opened || alpha.LocalAlpha > Invisible) ? null : 0;

    public void Update() => root.Active = Opened || alpha.LocalAlpha > Invisible;
}
