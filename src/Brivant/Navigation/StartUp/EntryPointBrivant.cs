using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;

namespace Brivant.Navigation;

/// <summary>Brings the main scene to life.</summary>
public sealed class EntryPointBrivant : EntryPoint
{
    protected override void InitComponents()
    {
        Stage.Shared<InputSyncBehaviour>().Attach();
        PageScroll.Instance.Attach();
        Node.AddComponent(new QuitWatcher());
        Node.AddComponent(new VPrefsApplicationLooker(AppData.SaveWithAutoBackup, new SavingNotice().PassEnded));
        var focus = Stage.Current.Input.Focus;
        focus.Ring = MainCanvas.Root[MainCanvas.FocusRingName];

        // The bar's plate is the accent of the white theme.
        focus.UseRingWithin(MainCanvas.TopBar, MainCanvas.Root[MainCanvas.BarFocusRingName]);
        MainSystems.Build();
        Node.AddComponent(new AppStateInformer());
    }
}
