using Brivant.Kit;
using Brivant.Work;

namespace Brivant.Navigation;

/// <summary>
/// Takes in, at quit, what would reach the data only after an animation: the result of a pop-up that is still closing, and the
/// value in the tracking panel. It must be created before the save point, so that it hears of the quit first.
/// </summary>
internal sealed class QuitWatcher : Behaviour
{
    protected override int? FramesUntilDue => null;

    protected override void OnQuit()
    {
        PopUpModule.DeliverPendingResults();
        Areas.Of<TrackArea>().Close();
    }
}
