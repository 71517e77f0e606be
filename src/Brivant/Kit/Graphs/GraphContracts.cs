namespace Brivant.Kit;

/// <summary>One entry of a step: a day, a bar, a page of icons.</summary>
/// <param name="Info">Its value, as a rule from 0 to 1.</param>
/// <param name="Description">Whatever else its source and its view have agreed on.</param>
public readonly record struct GraphEntry(bool Active, float Info = 0, int[]? Description = null);

/// <summary>One step of a strip. A step without an active entry lies beyond the strip's end.</summary>
/// <param name="Highlighted">The index of the entry that stands out, or -1.</param>
public sealed record GraphDataStruct(int Step, IReadOnlyList<GraphEntry> Entries, int Highlighted = -1)
{
    public bool EmptyActivity { get; } = !Entries.Any(entry => entry.Active);
}

/// <summary>The data of a strip, step by step.</summary>
public interface IGraphicInfo
{
    /// <summary>Must answer for every step, also for those beyond the ends.</summary>
    GraphDataStruct GetInfo(int step);

    /// <summary>The strip has come to rest on a step. It may be told so more than once.</summary>
    void SendStepToOther(int current)
    {
    }
}

/// <summary>The source of a strip that only turns pages: the steps from 0 to one less than their number.</summary>
public sealed class Pager(int pages, Action<int> rested) : IGraphicInfo
{
    public GraphDataStruct GetInfo(int step) => new(step, [new GraphEntry(Active: step >= 0 && step < pages)]);

    public void SendStepToOther(int current) => rested(current);
}

/// <summary>What one of a strip's two views shows.</summary>
public interface IViewAdditional
{
    /// <summary>Unless it does, it is hidden on a step beyond the ends and never asked to draw one.</summary>
    bool DrawsBeyondEnds => false;

    /// <summary>Draws a step at once.</summary>
    void FullUpdate(GraphDataStruct current);

    /// <summary>The data of the step that it shows has changed, so it may ease to the new values.</summary>
    void Update(GraphDataStruct current) => FullUpdate(current);
}

/// <summary>How a strip follows the finger.</summary>
/// <param name="JointSpeedTouched">The share of the remaining way that it covers in a frame while it is held.</param>
/// <param name="JointSpeedFree">The same after the release.</param>
/// <param name="InertiaMultiplier">How far a fling carries.</param>
public readonly record struct ScrollProperties(float JointSpeedTouched, float JointSpeedFree, float InertiaMultiplier)
{
    /// <summary>The weekly activity and the archived flows.</summary>
    public static ScrollProperties Carousel => new(0.2f, 0.23f, 1);

    /// <summary>The tutorial, and the pages of icons and colours.</summary>
    public static ScrollProperties Pages => new(0.25f, 0.23f, 0.5f);

    public static ScrollProperties MonthGraph => new(0.23f, 0.14f, 0.5f);

    public static ScrollProperties Calendar => new(0.23f, 0.25f, 0.5f);
}
