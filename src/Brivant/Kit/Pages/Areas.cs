namespace Brivant.Kit;

/// <summary>
/// The pages and pop-ups of the run, each found by its type. Start-up, which knows them all, builds them in a fixed order and
/// adds each here; a constructor therefore finds only those built before it. A page finds its own pop-ups and the kit's here,
/// and asks <see cref="Navigator"/> to change pages, so that nothing below the navigation knows it.
/// </summary>
public static class Areas
{
    public static IPageNavigator Navigator => Of<IPageNavigator>();

    public static T Of<T>() where T : class =>
        Stage.Shared<Slot<T>>().Area ?? throw new InvalidOperationException($"{typeof(T).Name} is not built yet.");

    public static T Add<T>(T area) where T : class => Stage.Shared<Slot<T>>().Area = area;

    private sealed class Slot<T> where T : class
    {
        public T? Area { get; set; }
    }
}
