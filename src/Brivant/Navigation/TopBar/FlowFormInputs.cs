using Brivant.Data;
using Brivant.Flows;
using Brivant.Kit;

namespace Brivant.Navigation;

/// <summary>
/// The name and the icon of the flow that is created or edited. They stand in the top bar, and the create and edit pages
/// read them back.
/// </summary>
public sealed class FlowFormInputs : IFlowForm
{
    private readonly BarFlowInputName name;
    private readonly ChooseIconButton icon;
    private readonly Action signalEmptyName;

    internal FlowFormInputs(Node row, Action signalEmptyName)
    {
        name = new BarFlowInputName(row[AppBarTemplates.NameInput]);
        icon = new ChooseIconButton(row[AppBarTemplates.FlowIcon][AppBarTemplates.FlowIconButton]);
        this.signalEmptyName = signalEmptyName;
    }

    /// <param name="autoScroll">Whether the icon picker comes up scrolled to the chosen icon.</param>
    public void StartNewSession(string flowName, int iconId, int colorId, bool autoScroll)
    {
        name.StartNewSession(flowName);
        icon.StartNewSession(iconId, colorId, autoScroll);
    }

    public void FocusName() => name.Focus();

    public void FinishSession()
    {
        name.FinishSession();
        icon.FinishSession();
    }

    public bool CheckEnteredNameOrSignal()
    {
        if (name.GetName().Length > 0)
            return true;
        signalEmptyName();
        name.Focus();
        return false;
    }

    /// <summary>Gives a flow the name, the icon and the colour that the bar shows.</summary>
    public void WriteFlowInputsTo(Flow flow)
    {
        flow.Name = name.GetName();
        (flow.Icon, flow.Color) = ((byte)icon.IconIdLocal, (byte)icon.ColorIdLocal);
    }
}
