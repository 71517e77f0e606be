namespace Brivant.Toolkit;

/// <summary>The app's text input, which tells its owner when it gains and loses the keyboard.</summary>
public sealed class VInputField : TextField
{
    private Action? selectActions;
    private Action? deselectActions;

    public void AddActionWhenSelected(Action action) => selectActions += action;

    public void AddActionWhenDeselected(Action action) => deselectActions += action;

    protected override Component CopyForNode() => new VInputField { Text = Text, Enabled = Enabled };

    protected override void OnEditingBegan() => selectActions?.Invoke();

    protected override void OnEditingEnded() => deselectActions?.Invoke();
}
