namespace Brivant.Engine;

/// <summary>
/// What a screen reader calls the window: the title of the page that it shows, which it says as a page opens. One for each run,
/// in <see cref="Stage.Shared{T}"/>; without a title the window is called by the app's name.
/// </summary>
public sealed class SpokenTitle
{
    public Func<string?>? Title { get; set; }
}
