using Brivant.Assets;
using Brivant.Data;

namespace Brivant.Work;

/// <summary>The line under the wheel: the flow's total if the line in the wheel's centre were stored.</summary>
internal sealed class TrackResultArea(Label resultText)
{
    private Flow? currentFlow;

    // The total of all other days.
    private int cacheResult;

    public void UpdateCache(Flow flow, VellDay day)
    {
        currentFlow = flow;
        UpdateCache(day);
    }

    /// <summary>Counts the flow's other days again, after its data was replaced. Before the first flow it does nothing.</summary>
    public void UpdateCache(VellDay day)
    {
        if (currentFlow is not { } flow)
            return;

        cacheResult = flow.GetIntProgress() - flow.GetIntProgress(day);
        UpdateText(flow.GetTrackedDayOrigin(day));
    }

    public void UpdateText(int position)
    {
        if (currentFlow is null)
            return;

        // Line 0 is never stored, so it adds nothing, also where it reads as -1.
        int total = cacheResult + (position > 0 ? currentFlow.CountTrackedDay(position) : 0);
        string progress = FlowInfoAll.GetWorkProgressFlow(currentFlow.Type, total, resultText.FontSize, boldSecondary: true);
        resultText.Text = $"{AppFontCustomization.Sum} {progress}";
    }
}
