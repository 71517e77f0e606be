using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Kit.Pieces;

namespace Brivant.Work;

/// <param name="ClosedAction">Gets the chosen day once the picker has closed.</param>
public sealed record TrackCalendarSession(VellDay VellDay, Action<VellDay> ClosedAction);

/// <summary>The day picker: a strip of months, in which today or any earlier day can be chosen.</summary>
public sealed class CalendarTrackModule : PopUpModule<TrackCalendarSession>
{
    private const string Months = "Calendar Graphic";
    private const float Width = 700;
    private const float Height = 660;
    private const float SideMargin = 14;
    private const float TopMargin = 24;
    private const float CapHeight = 162;

    private readonly CalendarDataGenerator months = new();
    private readonly MainStats<CalendarMonthView> mainStats;

    public CalendarTrackModule()
        : base(Template, PopUpKind.DayPicker) => mainStats = new(
            Root[Months], months, view => new CalendarMonthView(view, months, FocusDay, Close), ScrollProperties.Calendar,
            AppSyncAnchors.CalendarObject);

    protected override Node? FocusAtOpening => CellOf(Session.VellDay);

    // Its months are the titles of its pages, each the name of a table: the picker is called by what the calendar buttons say.
    protected override string? SpokenName => TextLocalization.GetLocalization(TextKeysHolder.SpeechPickDay);

    protected override void OnOpening()
    {
        months.UpdateDates();
        months.SelectedDay = Session.VellDay;
        mainStats.ShowStep(months.GetStepByVellDay(Session.VellDay));
    }

    protected override void OnClosed() => Session.ClosedAction(months.SelectedDay);

    // In the month in the middle.
    private Node? CellOf(VellDay day) => mainStats.Views.MinBy(view => Math.Abs(view.View.X))!.CellOf(day);

    // An arrow key takes the focus to a day that can be chosen: in the month shown, where that has the day, or else in the
    // day's own month, which comes at once.
    private void FocusDay(VellDay day)
    {
        if (!months.CanBeChosen(day))
            return;
        var focus = Stage.Current.Input.Focus;
        if (CellOf(day) is not { } cell || !focus.CanTake(cell))
        {
            mainStats.ShowStep(months.GetStepByVellDay(day));
            cell = CellOf(day);
        }

        if (cell is not null)
            focus.Set(cell);
    }

    private static Node Template()
    {
        var strip = Strip(Months, Width - 2 * SideMargin, Height - TopMargin, CalendarMonthView.Content())
            .Hanging(TopMargin);

        // The months slide in from the very edge of the panel, and can be swiped from there.
        strip[Part.Graphic].Across(-SideMargin);
        strip[Part.Handler].Across(-SideMargin).Between(-TopMargin, 0);
        return PopUpPanel("TrackCalendar Module", Width, Height,
            Row("Cap", CapHeight, Box("Plate", ColorTheme.CalendarCapBackground, Measures.CornerRadius).High(Height).Hanging())
                .Hanging().Masked(),
            Line("Line", ColorTheme.TipsModuleSplitLine).FromTop(CapHeight),
            strip);
    }
}
