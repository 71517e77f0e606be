using Brivant.Data;

namespace Brivant.Work;

public sealed class Calendar
{
    public VellDay CurrentDay { get; set; } = VellDay.Today;

    public void SetCurrentDayAsToday() => CurrentDay = VellDay.Today;
}
