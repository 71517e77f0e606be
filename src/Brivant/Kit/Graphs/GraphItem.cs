/*
 * Reads its step's data afresh for each draw, and hides the view instead of drawing when the step
 * is empty, unless the view draws beyond the ends.
 */
namespace Brivant.Kit;

/// <summary>One of the two views of a strip, and the step that it shows.</summary>
internal sealed class GraphItem(Node view, IGraphicInfo graphicInfo, IViewAdditional viewAdditional)
{
    public Node View => view;

    public int Step { get; private set; }

    /// <summary>
    /// True until the first read, so ViewsLine.AddDelta moves nothing before a step is set up.
    /// </summary>
    public bool EmptyActivity { get; private set; } = true;

    public void SetupStep(int step)
    {
        Step = step;
        if (Read() is { } data)
            viewAdditional.FullUpdate(data);
    }

    public void UpdateAfterDataChanged()
    {
        bool wasEmpty = EmptyActivity;
        if (Read() is not { } data)
            return;

        // A view that was empty has no earlier values of this step to ease from.
        if (wasEmpty)
            viewAdditional.FullUpdate(data);
        else
            viewAdditional.Update(data);
    }

    public void MotionSlept() => graphicInfo.SendStepToOther(Step);

    private GraphDataStruct? Read()
    {
        var data = graphicInfo.GetInfo(Step);
        EmptyActivity = data.EmptyActivity;
        view.Active = !EmptyActivity || viewAdditional.DrawsBeyondEnds;
        return view.Active ? data : null;
    }
}
