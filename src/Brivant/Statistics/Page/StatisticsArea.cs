/*
 * Puts the four statistics cards on one page. The cards are made once, in the constructor, and
 * kept; UpdateContent refreshes each of them and then stacks them from StatisticsCard.Top.
 */
using Brivant.Kit;

namespace Brivant.Statistics;

/// <summary>The statistics page: four cards about the current project, read anew each time that it opens.</summary>
public sealed class StatisticsArea : CardPage
{
    private readonly InProgressPart inProgressPart;
    private readonly FrequencyPart frequencyPart;
    private readonly WeeksPassedPart weeksPassedPart;
    private readonly ArchivedPart archivedPart;

    public StatisticsArea()
    {
        inProgressPart = Add(new InProgressPart());
        frequencyPart = Add(new FrequencyPart());
        weeksPassedPart = Add(new WeeksPassedPart());
        archivedPart = Add(new ArchivedPart());
    }

    public override void SetupToPool()
    {
        base.SetupToPool();
        ActionsAfterClose();
    }

    protected override float UpdateContent()
    {
        inProgressPart.UpdateView();
        frequencyPart.SetupViewByTasks();
        weeksPassedPart.UpdateView();
        archivedPart.UpdateElementsWhenOpenedPage();
        // Stacking comes last, so that the cards are placed with their new content already in
        // them.
        return Stack(StatisticsCard.Top, inProgressPart, frequencyPart, weeksPassedPart, archivedPart);
    }
}
