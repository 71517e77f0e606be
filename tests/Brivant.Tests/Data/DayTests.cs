/*
 * Checks day and time arithmetic against known answers. Random dates take the same steps as the
 * system's calendar and must land on the same day, while fixed cases cover days beyond that
 * calendar and the 12-hour and 24-hour clocks. Each test builds its own values, so none depends on
 * another.
 */
using Brivant.Data;
using CsCheck;

namespace Brivant.Tests.Data;

public sealed class DayTests
{
    /// <summary>
    /// A thousand months are a little over 83 years, so dates between the years 100 and 9900 stay
    /// within the system's range of 1 to 9999.
    /// </summary>
    [Fact]
    public void Days_agree_with_the_system_calendar() =>
        Gen.Select(Gen.Date[new(100, 1, 1), new(9900, 1, 1)], Gen.Int[-1000, 1000]).Sample(
            (date, steps) =>
            {
                var day = VellDay.GetDayBySystem(date);
                var moved = day.AddDays(steps);
                Assert.Equal(date.AddDays(steps), moved.GetSystemDay());
                Assert.Equal(date.AddMonths(steps), day.AddMonths(steps).GetSystemDay());
                Assert.Equal((steps, steps < 0, steps >= 0), (moved - day, moved < day, moved >= day));
                // A step back gives 0. A shortened month still counts in full: 31 January plus one
                // month ends in February, at distance 1.
                Assert.Equal(Math.Max(steps, 0), VellDay.MonthDistance(day.AddMonths(steps), day));
                Assert.Equal(date.DayOfWeek, day.DayOfWeek);
                Assert.Equal(day, FlowExtensions.IntToVellDay(day.VellDayToInt()));
            },
            iter: 5000);

    [Fact]
    public void Arithmetic_goes_on_past_both_ends_of_the_calendar()
    {
        var (first, last) = (new VellDay(1, 1, 1), new VellDay(9999, 12, 31));
        var (before, after) = (first.AddDays(-1), last.AddDays(1));
        Assert.Equal((new VellDay(0, 12, 31), DayOfWeek.Sunday, false), (before, before.DayOfWeek, before.IsDate));
        Assert.Equal((new VellDay(10_000, 1, 1), false), (after, after.IsDate));
        // One day was added at each end, hence the 2.
        Assert.Equal(last - first + 2, after - before);
    }

    [Theory]
    [InlineData(0, 12, true)]
    [InlineData(11, 11, true)]
    [InlineData(12, 12, false)]
    [InlineData(23, 11, false)]
    public void Times_go_to_both_clocks_and_back(int hour, int shown, bool am)
    {
        var time = new VellTime(hour, 5);
        Assert.Equal((shown, 5, am), time.GetTime(english: true));
        Assert.Equal((hour, 5, false), time.GetTime(english: false));
        Assert.Equal(time, VellTime.SetTime(shown, 5, am, english: true));
        Assert.Equal(time, VellTime.SetTime(hour, 5, am: false, english: false));
    }
}
