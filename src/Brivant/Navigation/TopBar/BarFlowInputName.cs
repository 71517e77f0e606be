using Brivant.Toolkit;

namespace Brivant.Navigation;

/// <summary>The top bar's field for the name of the flow that is created or edited.</summary>
internal sealed class BarFlowInputName
{
    private readonly VInputField flowNameText;

    public BarFlowInputName(Node input)
    {
        flowNameText = input.Component<VInputField>();
        FinishSession();
    }

    public string GetName() => flowNameText.Text;

    public void StartNewSession(string name)
    {
        flowNameText.Text = name;
        flowNameText.Enabled = flowNameText.Node.Interactive = true;
    }

    public void Focus() => flowNameText.BeginEditing();

    public void FinishSession() => flowNameText.Enabled = flowNameText.Node.Interactive = false;
}
