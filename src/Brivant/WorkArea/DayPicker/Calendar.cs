using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Work;

/// <summary>A calendar button. It holds its owner's day, at first today, and opens the day picker to change it.</summary>
public sealed class Calendar
{
    /// <summary>The name of the <see cref="Button"/>.</summary>
    public const string ButtonName = "Calendar Button";

    private const string Face = "Face", FaceIcon = $"{Face}/{Part.Icon}";
    private const string AnimationIconFrom = "CalendarDayFrom";
    private const string AnimationIconTo = "CalendarDayTo";
    private const int ClipFrames = 14;
    private const float AwayScale = 0.7f;
    private const float AwayOpacity = 0.4f;

    private readonly Node button;
    private readonly Action calendarUpdated;
    private Label? dayLabel;

    /// <param name="button">Made by <see cref="Button"/>.</param>
    /// <param name="calendarUpdated">Runs each time the picker has closed, also when the day is the same.</param>
    /// <param name="onPage">The button lies on a page, which a drag on it scrolls.</param>
    public Calendar(Node button, Action calendarUpdated, bool onPage = false)
    {
        (this.button, this.calendarUpdated) = (button, calendarUpdated);
        _ = new MainButtonJob(button[Face], TouchedButton, button[Part.Handler]);
        // The icon says what the button does; the day that it holds stands beside it, under the same touch area.
        button.AddComponent(new Accessible
        {
            Name = static _ => TextLocalization.GetLocalization(TextKeysHolder.SpeechPickDay),
            Description = _ => dayLabel?.ShownText,
        });
        if (onPage)
            PageScroll.AddEventActions(button[Part.Handler]);
    }

    /// <summary>The picker has come back with another day, which is about to become <see cref="CurrentDay"/>.</summary>
    internal event Action? OtherDayPicked;

    internal event Action? DaySet;

    /// <summary>The label beside the button that names its day, which a screen reader hears as the button's description.</summary>
    internal void ShowsDayIn(Label label) => dayLabel = label;

    public VellDay CurrentDay
    {
        get;
        set
        {
            field = value;
            DaySet?.Invoke();
        }
    } = VellDay.Today;

    /// <summary>The template <see cref="ButtonName"/>, for its owner to place.</summary>
    /// <param name="reach">How far its touch area goes on to the right, over the <see cref="DayLabel"/>.</param>
    public static Node Button(ColorTheme color, float side = 50, float reach = 240) => Group(ButtonName,
        Group(Face, Icon(Part.Icon, MaterialIconKind.CalendarBlankOutline, side, color)),
        TouchArea(Part.Handler).Sized(Measures.SmallestTouchArea + reach, Measures.SmallestTouchArea).At(reach / 2, 0))
        .Sized(side).With(new ClipPlayer(
            new Clip(AnimationIconFrom, ClipFrames,
                new Track(FaceIcon, Channel.Scale, 1, AwayScale),
                new Track(FaceIcon, Channel.Opacity, 1, AwayOpacity)),
            new Clip(AnimationIconTo, ClipFrames,
                new Track(FaceIcon, Channel.Scale, AwayScale, 1.15f, 1),
                new Track(FaceIcon, Channel.Opacity, AwayOpacity, 1))));

    public void SetCurrentDayAsToday() => CurrentDay = VellDay.Today;

    private void TouchedButton()
    {
        PopUpModule.DeliverPendingResults();
        Areas.Of<CalendarTrackModule>().Open(button.CanvasPosition, new(CurrentDay, CalendarTracked));
        button.Component<ClipPlayer>().CrossFade(AnimationIconFrom);
    }

    private void CalendarTracked(VellDay day)
    {
        button.Component<ClipPlayer>().CrossFade(AnimationIconTo);
        if (day != CurrentDay)
            OtherDayPicked?.Invoke();
        CurrentDay = day;
        calendarUpdated();
    }
}
