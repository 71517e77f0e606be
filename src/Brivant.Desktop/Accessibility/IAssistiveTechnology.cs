namespace Brivant.Desktop;

/// <summary>What the frame loop tells the side that shows the app to a screen reader, on the frame thread.</summary>
internal interface IAssistiveTechnology : IDisposable
{
    /// <summary>Before a frame: does what the screen reader asked, as keys and clicks would.</summary>
    void BeforeFrame(WindowPlacement where);

    /// <summary>After a frame that may have changed what the screen shows.</summary>
    void AfterFrame(bool drew);

    void SetWindowActive(bool active);
}
