using Brivant.Toolkit;

namespace Brivant.Shell;

/// <summary>The top bar's field for the name of the flow that is created or edited.</summary>
public sealed class BarFlowInputName
{
    private readonly VInputField flowNameText;

    internal BarFlowInputName(Node input)
    {
        flowNameText = input.Component<VInputField>();
        FinishSession();
    }

    public string GetName() => flowNameText.Text;

    internal void StartNewSession(string name)
    {
        flowNameText.Text = name;
        flowNameText.Enabled = flowNameText.Node.Interactive = true;
    }

    internal void Focus() => flowNameText.BeginEditing();

    internal void FinishSession() => flowNameText.Enabled = flowNameText.Node.Interactive = false;
}
