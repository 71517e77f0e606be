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
        Stage.Current.Input.Focus.Ring = MainCanvas.Root[MainCanvas.FocusRingName];
        MainSystems.Build();
        Node.AddComponent(new AppStateInformer());
    }
}
