using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using Brivant.Work;

namespace Brivant.Navigation;

/// <summary>Brings the main scene to life.</summary>
public sealed class EntryPointBrivant : EntryPoint
{
    protected override void InitComponents()
    {
        Stage.Shared<InputSyncBehaviour>().Attach();
        PageScroll.Instance.Attach();
        Node.AddComponent(new QuitWatcher());
        var notice = new SavingNotice();
        Node.AddComponent(new VPrefsApplicationLooker(
            () => AppData.SaveWithAutoBackup(MayReadIn, notice.BackupEnded), notice.PassEnded,
            () => AppData.HasUnsavedChange || Platform.Current.Settings.HasOverruled));
        var focus = Stage.Current.Input.Focus;
        focus.Ring = MainCanvas.Root[MainCanvas.FocusRingName];

        // The bar's plate is the accent of the white theme.
        focus.UseRingWithin(MainCanvas.TopBar, MainCanvas.Root[MainCanvas.BarFocusRingName]);
        MainSystems.Build();
        AppData.PagesCaughtUp();
        Node.AddComponent(new AppStateInformer());
    }

    // Only the work area, with nothing over it, rebuilds all that it shows from a data set that takes the place of another.
    private static bool MayReadIn =>
        Areas.Of<Navigator>().State == MenuButtonState.Normal
        && !ActionsQueue.Instance.HasActions
        && !Areas.Of<MenuArea>().IsOpen
        && !Areas.Of<TrackArea>().HasSession
        && Stage.Current.Input.Editing is null;
}
