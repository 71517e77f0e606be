/*
 * Attaches the shared input and page scrolling, adds the node's components, one of which gets the
 * save routine as a callback, and builds the pages before AppStateInformer joins.
 */
using Brivant.Data;
using Brivant.Toolkit;
using Brivant.Work;

namespace Brivant.Shell;

/// <summary>Brings the main scene to life.</summary>
public sealed class EntryPointBrivant : EntryPoint
{
    protected override void InitComponents()
    {
        Stage.Shared<InputSyncBehaviour>().Attach();
        PageScroll.Instance.Attach();
        Node.AddComponent(new TrackAreaQuitWatcher());
        Node.AddComponent(new VPrefsApplicationLooker(AppData.SaveWithAutoBackup));
        MainSystems.Build();
        Node.AddComponent(new AppStateInformer());
    }
}
