using Brivant.Kit;
using static Brivant.Kit.Pieces;

namespace Brivant.Work;

/// <summary>The tracking panel's layout, and the dimming layer behind it.</summary>
internal sealed class TrackMainPart
{
    public const string FlowName = "Flow Name", HandleArea = "Handle Area", WheelPlace = "Wheel";
    public const string DayInTrack = "Day In Track", TrackResult = "Track Result";

    /// <summary>How far the open panel reaches above the bottom of the screen.</summary>
    public const float RectOutOfSideDistance = 870;

    private const float Height = Screen.Width * 1.521f;
    private const float ShiftInnerBackground = 167;
    private const float ShiftOfHandle = 34;
    private const float ShiftFromBottom = 20;
    private const float CornerRadius = 44;

    private readonly ScreenBlackout screenBlackout =
        new("Track blackout", MainCanvas.TrackPanel, AppMessagesConst.BlackoutTrackClicked);

    public TrackMainPart()
    {
        Panel = MainCanvas.TrackPanel.Add(SceneResources.Get(Template));
        SetupPositionByT(0);
    }

    public Node Panel { get; }

    /// <param name="t">0 is hidden and 1 is open.</param>
    public void SetupPositionByT(float t)
    {
        Panel.Y = -Height / 2 - ShiftFromBottom + (ShiftFromBottom + RectOutOfSideDistance) * t;
        Panel.Active = t > 0;
        screenBlackout.SetState(t);
    }

    // Taller than the part that shows, so that its lower edge stays out of sight when it is pulled up.
    private static Node Template() => Row("TrackArea", Height,
        Shadow(CornerRadius, blur: 14, drop: 0),
        Box("Panel", ColorTheme.TrackAreaMain, CornerRadius).Solid(),
        Box("Background", ColorTheme.TrackAreaMainSecondary).Between(ShiftInnerBackground, ShiftInnerBackground),
        Pill("Handle Line", 80, 8, ColorTheme.TrackAreaHandleLine).FromTop(ShiftOfHandle),
        UserLabel(FlowName, TextStyle.Title, ColorTheme.TrackAreaFlowTitle)
            .Left(Measures.SideMargin, Measures.SideMargin).FromTop(112),
        TouchArea(HandleArea).High(267).FromTop(43.5f),
        Line("Split Line 1", ColorTheme.TrackAreaSplitLine).FromTop(ShiftInnerBackground),
        Row(WheelPlace, WheelKind.Value.Height).Up(130),
        Label(DayInTrack, TextStyle.Body, ColorTheme.TrackAreaCalendar)
            .Sized(300, 70).FromLeft(298).FromTop(243).Aligned(TextAlign.Left),
        Calendar.Button(ColorTheme.TrackFlowAreaCalendarIcon, side: 45, reach: 160).FromLeft(101.5f).FromTop(242),
        Line("Split Line 2", ColorTheme.TrackAreaSplitLine).FromTop(730),
        Label(TrackResult, TextStyle.Title, ColorTheme.TrackFlowItems).Across(Measures.SideMargin).FromTop(800))
        .FromBottom(0);
}
