using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Data.WeekInfo;
using static Brivant.Kit.Pieces;

namespace Brivant.Work;

/// <summary>One month of the day picker: its name, the week days, six weeks of days, and the marker on the chosen one.</summary>
internal sealed class CalendarMonthView : IViewAdditional
{
    private const string Month = "Month", Week = "Week", Selective = "Selective", Day = "Day";
    private const int Anchor = AppSyncAnchors.CalendarObject;
    private const float FirstRow = 185;
    private const float RowHeight = 73;

    private readonly CalendarDataGenerator months;
    private readonly Label month;
    private readonly Label[] weeks;
    private readonly CalendarDayItem[] days;
    private readonly SelectiveDayItem selectiveDayItem;

    private readonly Action chosenByKey;

    /// <param name="focusDay">Gets the day to which an arrow key moves the focus.</param>
    /// <param name="chosenByKey">Runs when a key, rather than the pointer, has chosen a day.</param>
    public CalendarMonthView(Node view, CalendarDataGenerator months, Action<VellDay> focusDay, Action chosenByKey)
    {
        (this.months, this.chosenByKey, View) = (months, chosenByKey, view);
        month = view[Month].Label;
        // To a screen reader each month is a table of its days, named as the month is written above them.
        view.AddComponent(new Accessible { Role = AccessibleRole.Table, Name = _ => month.ShownText });
        selectiveDayItem = new SelectiveDayItem(view[Selective], Anchor);
        weeks = [.. Columns(view[Week], DaysInWeek).Select(week => week.Label)];
        days =
        [
            .. Columns(view[Day], CalendarDataGenerator.Cells).Select(day => new CalendarDayItem(day, Touched, focusDay, Anchor)),
        ];
        MainMessenger.AddMember(UpdateSelectiveInJob, AppMessagesConst.UpdateSelectiveInCalendar);
    }

    public Node View { get; }

    public static Node[] Content() =>
    [
        Label(Month, new TextStyle(33).Medium).FromTop(34),
        Label(Week, new TextStyle(24), ColorTheme.CalendarModuleWeeks).FromTop(102),
        Circle(Selective, 64, ColorTheme.SecondaryColor).FromTop(FirstRow),
        Label(Day, new TextStyle(28)).High(RowHeight).FromTop(FirstRow),
    ];

    public void FullUpdate(GraphDataStruct current)
    {
        var first = months.FirstOfMonth(current.Step);
        month.Text = DateTexts.MonthAndYear(first);
        AppTheming.ColorizeElement(month, current.Step == 0 ? ColorTheme.CalendarMonthActive : ColorTheme.CalendarMonthPassive);
        foreach (var (week, weekDay) in weeks.Zip(DaysOrder))
            week.Text = TextHolderTime.DaysOfWeekShort(weekDay);

        foreach (var (cell, item) in days.Index())
        {
            var day = months.DayOfCell(current.Step, cell);
            item.UpdateView(day, months.CanBeChosen(day), inMonth: current.Entries[cell].Active);
        }

        UpdateSelectiveInJob();
    }

    // The model and its copies, in rows of seven from the model's own row down.
    private static Node[] Columns(Node model, int count)
    {
        var view = model.Parent!;
        float width = view.Width / DaysInWeek, top = model.Y;
        Node[] nodes = [model.Wide(width), .. Enumerable.Range(1, count - 1).Select(_ => model.CopyTo(view))];
        foreach (var (i, node) in nodes.Index())
            node.At((i % DaysInWeek + 0.5f) * width - view.Width / 2, top - i / DaysInWeek * RowHeight);
        return nodes;
    }

    /// <summary>The cell in which a day can be chosen, if this month shows it so.</summary>
    public Node? CellOf(VellDay day) => Array.Find(days, item => item.Offers(day))?.Node;

    // A tap marks the day and leaves the picker open, to be closed when the user likes; Enter is the user's last word on it.
    private void Touched(VellDay day)
    {
        if (day != months.SelectedDay)
        {
            months.SelectedDay = day;
            MainMessenger.SendMessage(AppMessagesConst.UpdateSelectiveInCalendar);
        }

        if (Stage.Current.Input.PressingByKey)
            chosenByKey();
    }

    private void UpdateSelectiveInJob()
    {
        selectiveDayItem.Hide();
        foreach (var item in days)
        {
            if (item.CheckToSelective(months.SelectedDay))
                selectiveDayItem.SetupToPlace(item.Position);
        }
    }
}
