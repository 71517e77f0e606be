/*
 * Shows the logo while the app gets ready. The first frame reads the data and then starts Load,
 * which goes on over several frames: it loads the main scene beside this one, adds the entry point
 * that builds the pages, and only then removes the logo and lets the user in.
 */
using Brivant.Assets;
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Kit.Pieces;

namespace Brivant.Navigation;

/// <summary>The second scene: the logo, behind which the data is read and the main scene is built.</summary>
public sealed class LogoLoad : Behaviour
{
    /// <summary>The debug line that ends the start-up, by which it is timed.</summary>
    public const string ReadyMessage = "The main scene takes input.";

    private const float LogoSeconds = 0.57f;

    /// <summary>
    /// Set by CreateScene after construction, since the scene needs this component and the
    /// component needs the scene, to unload it at the end.
    /// </summary>
    private Scene scene = null!;

    public static Scene CreateScene()
    {
        var logoLoad = new LogoLoad();
        return logoLoad.scene = new Scene("Logo", Template().With(logoLoad));
    }

    protected override int? FramesUntilDue => null;

    protected override void OnFirstFrame()
    {
        SceneDataTransfer.CurrentData = VellDay.Today;
        // Must come before Load, whose entry point builds pages that work on this data.
        AppData.Initialize();
        Stage.Current.Start(Load());
    }

    private static Node Template() => Box("Logo", ColorTheme.DefaultBackgroundColor).Solid().Holding(
        Circle("Circle", 220, ColorTheme.SecondaryColor).Up(90),
        Icon("Icon", Icons.Mark, 128, ColorTheme.ImagesColor).Up(95),
        Label("Name", new TextStyle(52, FontWeight.Light), ColorTheme.ViewFlowAreaTitle).Down(90).Reads(AppIdentity.Name));

    private IEnumerable<Wait> Load()
    {
        var mainScene = MainCanvas.CreateScene();
        yield return new Wait(LogoSeconds);

        Stage.Current.Load(mainScene);
        yield return Wait.Frames(2);

        MainCanvas.Root.AddComponent(new EntryPointBrivant());
        yield return Wait.Frames(4);

        Stage.Current.Unload(scene);
        // Input opens last, when the pages are built and the logo is gone. Notice waits for this
        // flag before it shows a tip.
        MainCanvas.Root.Interactive = true;
        Platform.Current.Log.Debug(ReadyMessage);
    }
}
