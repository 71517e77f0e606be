namespace Brivant.Tour;

public sealed partial class TestApp
{
    /// <summary>Scrolls to the flow page's month graph and swipes it.</summary>
    /// <param name="steps">Negative for earlier months.</param>
    public TestApp SwipeGraph(int steps)
    {
        var graph = Find("ViewFlow Statistics Part/Graphic");
        return Reveal(graph).Swipe(graph, steps);
    }
}
