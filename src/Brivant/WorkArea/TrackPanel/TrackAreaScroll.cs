using Brivant.Kit;
using Brivant.Toolkit;

namespace Brivant.Work;

/// <summary>The tracking panel's slide.</summary>
internal sealed class TrackAreaScroll(Action<float> place) : SlideScroll(
    new(Travel: new(0, TrackMainPart.RectOutOfSideDistance),
        JoinSpeed: 0.25f, HideBoost: 0.75f, DragSpeed: 0.625f, Motion.SwipeDown),
    AppMessagesConst.BlackoutTrackClicked, place, hidden: () => MainMessenger.SendMessage(AppMessagesConst.TrackerHidden));
