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
        void SaveData()
        {
            // A pop-up that is closing hands its result to the records now, and so reaches the copy that is saved.
            PopUpModule.DeliverPendingResults();
            AppData.SaveWithAutoBackup(() => MayReadIn, notice.SaveEnded, StoreWhatIsOpen);
        }

        Node.AddComponent(new VPrefsApplicationLooker(
            SaveData, notice.PassEnded,
            saveOnceSettled: true));
        var focus = Stage.Current.Input.Focus;
        focus.Ring = MainCanvas.Root[MainCanvas.FocusRingName];
        MainSystems.Build();

        // The bar's plate is the accent of the white theme. A flow's icon button reaches below the bar onto the page, so its ring
        // has an edge in the accent there; it comes first, since the first area that holds a control draws its ring.
        var flowIcon = MainCanvas.TopBar[AppBarTemplates.ElementsName][AppBarTemplates.FlowIcon];
        focus.UseRingWithin(flowIcon, MainCanvas.Root[MainCanvas.EdgedBarFocusRingName]);
        focus.UseRingWithin(MainCanvas.TopBar, MainCanvas.Root[MainCanvas.BarFocusRingName]);
        AppData.PagesCaughtUp();
        Node.AddComponent(new AppStateInformer());
    }

    // What stores only on closing is saved as closing would store it, and stays open.
    private static void StoreWhatIsOpen(SerializableData copy)
    {
        Areas.Of<TrackArea>().StoreAsClosingWould(copy);
        PopUpModule.StoreOpenInto(copy);
    }

    // Only the work area, with nothing over it, rebuilds all that it shows from a data set that takes the place of another.
    private static bool MayReadIn =>
        Areas.Of<Navigator>().State == MenuButtonState.Normal
        && !ActionsQueue.Instance.HasActions
        && !Areas.Of<MenuArea>().IsOpen
        && !Areas.Of<TrackArea>().HasSession
        && Stage.Current.Input.Editing is null;
}
