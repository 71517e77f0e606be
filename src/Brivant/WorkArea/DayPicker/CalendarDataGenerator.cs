using Brivant.Data;
using Brivant.Kit;

namespace Brivant.Work;

/// <summary>The picker's months, from January of the year 1 to today's (step 0), and the day chosen in them.</summary>
internal sealed class CalendarDataGenerator : IGraphicInfo
{
    public const int Cells = 6 * WeekInfo.DaysInWeek;

    private VellDay todayDate = VellDay.Today;

    public VellDay SelectedDay { get; set; }

    public void UpdateDates() => todayDate = VellDay.Today;

    public int GetStepByVellDay(VellDay day) => -VellDay.MonthDistance(todayDate, day);

    public VellDay FirstOfMonth(int step) => new VellDay(todayDate.Year, todayDate.Month, 1).AddMonths(step);

    public VellDay DayOfCell(int step, int cell) => WeekInfo.FirstDayOfWeek(FirstOfMonth(step)).AddDays(cell);

    public bool CanBeChosen(VellDay day) => day.IsDate && day <= todayDate;

    /// <summary>One entry for each cell. The active ones are the month's own days that can be chosen.</summary>
    public GraphDataStruct GetInfo(int step)
    {
        int month = FirstOfMonth(step).Month;
        var days = Enumerable.Range(0, Cells).Select(cell => DayOfCell(step, cell));
        return new(step, [.. days.Select(day => new GraphEntry(Active: day.Month == month && CanBeChosen(day)))]);
    }
}
