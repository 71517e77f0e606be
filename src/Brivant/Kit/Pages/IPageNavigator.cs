using Brivant.Data;

namespace Brivant.Kit;

/// <summary>The page that is open, which is also what the top bar's right button means.</summary>
public enum MenuButtonState
{
    /// <summary>The work area.</summary>
    Normal,
    CreateFlow,
    ViewFlow,
    EditFlow,
    Statistics,

    /// <summary>The day markers.</summary>
    Calendar,
    Settings,
}

/// <summary>What a page may ask of the navigation above it: which page is open, and to open or leave one.</summary>
public interface IPageNavigator
{
    MenuButtonState State { get; }

    /// <summary>The name and the icon of the flow that the create or the edit page is making.</summary>
    IFlowForm Form { get; }

    /// <summary>Opens the page for a new flow or, when the project is full, the tip that says so.</summary>
    /// <param name="origin">What was pressed; the tip grows from there.</param>
    /// <param name="afterTransition">The bar changes only once the page is there, as it does behind the closing menu.</param>
    /// <returns>Whether the page opens.</returns>
    bool OpenCreateFlowMode(Node origin, bool afterTransition = false);

    /// <summary>Leaves the page for a new flow, whether or not one was created.</summary>
    void CloseCreateFlowMode();

    void OpenViewFlowMode(Flow flow);

    void CloseFromFlowViewArea();

    void OpenStatisticsMode();

    /// <summary>Shows the text about the calendar over whatever page is open; it closes back to that page.</summary>
    void OpenAboutCalendar();
}

/// <summary>The name and the icon that the user gives a flow in the top bar.</summary>
public interface IFlowForm
{
    /// <summary>Whether a name was typed. If not, the field draws attention to itself.</summary>
    bool CheckEnteredNameOrSignal();

    void WriteFlowInputsTo(Flow flow);
}
