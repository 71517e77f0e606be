using Brivant.Data;
using static Brivant.Data.WeekInfo;

namespace Brivant.Work;

/// <summary>The weeks of the current project, as at the last <see cref="UpdateDates"/>. Step 0 is the first.</summary>
public static class WeekDataGenerator
{
    /// <summary>The earliest start of a flow, or the day of the installation when there is none; today at the latest.</summary>
    public static VellDay DateStarted => Run.DateStarted;

    public static VellDay TodayDate => Run.TodayDate;

    /// <summary>The first day of the first week.</summary>
    public static VellDay ClampStart => Run.ClampStart;

    /// <summary>The step of the current week.</summary>
    public static int DefaultStep => GetStepByDay(TodayDate);

    private static Weeks Run => Stage.Shared<Weeks>();

    public static void UpdateDates() => Run.Update();

    /// <summary>Negative for a day before the first week.</summary>
    public static int GetStepByDay(VellDay day) => (int)Math.Floor((day - ClampStart) / (double)DaysInWeek);

    /// <summary>The current flows, and then the archived ones from the last finished to the first.</summary>
    public static Flow[] GetAllFlows()
    {
        var group = AppData.GetCurrentGroup();
        return [.. group.Flows, .. group.ArchivedFlows.OrderByDescending(flow => (flow.DateFinished, flow.Id))];
    }

    // The export lists flows by their order, and so the archived ones after the current ones.
    private static void NumberArchivedFlows(Flow[] flows)
    {
        var current = AppData.GetCurrentGroup().Flows;
        int order = current.Select(flow => flow.Order + 1).DefaultIfEmpty().Max();
        foreach (var flow in flows.Skip(current.Length))
            flow.Order = byte.CreateSaturating(order++);
    }

    private sealed class Weeks
    {
        public Weeks() => Update();

        public VellDay DateStarted { get; private set; }

        public VellDay TodayDate { get; private set; }

        public VellDay ClampStart { get; private set; }

        public void Update()
        {
            var flows = GetAllFlows();
            NumberArchivedFlows(flows);
            TodayDate = VellDay.Today;
            var starts = flows.Select(FlowExtensions.GetStartedDay).DefaultIfEmpty(AppData.AppInstalledDate);
            DateStarted = starts.Append(TodayDate).Min();
            ClampStart = FirstDayOfWeek(DateStarted);
        }
    }
}
