using Brivant.Data;

namespace Brivant.Flows;

/// <summary>The state in which the reminders editor starts.</summary>
/// <param name="Reminders">As a flow stores them; none for a new flow.</param>
public sealed record ReminderSession(IReadOnlyDictionary<int, VellTime>? Reminders = null)
{
    private static readonly VellTime DefaultTime = new(8, 0);

    public (bool On, VellTime Time) this[DayOfWeek day] =>
        Reminders is not null && Reminders.TryGetValue((int)day, out var time) ? (true, time) : (false, DefaultTime);
}
