using Brivant.Kit;
using Brivant.Toolkit;

namespace Brivant.Work;

/// <summary>The main page: the year ring, the flows of the work day, and the weekly activity below them.</summary>
public sealed class WorkArea
{
    private readonly PageItem page = PageTransition.Instance.WorkPage;
    private readonly MainPart mainPart;
    private readonly SecondaryPart secondaryPart;

    public WorkArea()
    {
        mainPart = new MainPart(page, UpdateFlows);
        secondaryPart = new SecondaryPart(page);
        UpdateFlows();
        MainMessenger.AddMember(UpdateFlows, AppMessagesConst.UpdateWorkAreaByNewDayImmediately);
        MainMessenger.AddMember(UpdateFlows, AppMessagesConst.UpdateWorkAreaFlows);
        MainMessenger.AddMember(WorkCalendar.SetCurrentDayAsToday, AppMessagesConst.WorkDayBackToToday);
    }

    /// <summary>Holds the work day. It starts as today, and does not move at midnight.</summary>
    public Calendar WorkCalendar => mainPart.WorkCalendar;

    /// <summary>Shows the project's flows as they are now, and lays the page out around them.</summary>
    public void UpdateFlows()
    {
        mainPart.UpdateFlows();
        secondaryPart.AnchoredPosition = mainPart.BottomSidePosition + AppElementsInfo.DistanceBetweenBackgrounds;
        page.SetMaxAnchorByPosition(secondaryPart.BottomSidePosition);
    }

    internal static void OpenStatisticsArea() => Areas.Navigator.OpenStatisticsMode();
}
