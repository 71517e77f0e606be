using Brivant.Shell;
using Brivant.Toolkit;
using static Brivant.Shell.Pieces;

namespace Brivant.Statistics;

/// <param name="MarkerId">What is chosen at first: 0 for no marker, else the marker plus 1.</param>
/// <param name="CloseAction">Gets the chosen marker, or -1 for none, as soon as the picker starts to close.</param>
public sealed record ChooseDaySession(int MarkerId, Action<int> CloseAction);

/// <summary>The picker of a day's marker. A tap only selects, and every way of closing commits.</summary>
public sealed class ChooseDayMarkerModule : PopUpModule<ChooseDaySession>
{
    private readonly DayPicker dayPicker;

    public ChooseDayMarkerModule()
        : base(Template, PopUpKind.DayMarkerPicker)
    {
        AppTheming.ColorizeElement(Title, ColorTheme.DaysMarkerAreaMarkerMonthTitle);
        dayPicker = new DayPicker(Root["Picker"]);
    }

    protected override void OnOpening() => dayPicker.PrepareView(Session.MarkerId);

    protected override void OnClosing() => Session.CloseAction(dayPicker.MarkerId - 1);

    private static Node Template() => PopUpPanel("ChooseDay Module", width: 640, height: 440,
        TitleBand(TextKeysHolder.TitleChooseDayMarker),
        DayPicker.Template().Between(Measures.TitleBand, 0));
}
