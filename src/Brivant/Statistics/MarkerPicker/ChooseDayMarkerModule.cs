using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Kit.Pieces;

namespace Brivant.Statistics;

/// <param name="MarkerId">What is chosen at first: 0 for no marker, else the marker plus 1.</param>
/// <param name="CloseAction">Gets the chosen marker, or -1 for none, as soon as the picker starts to close.</param>
public sealed record ChooseDaySession(int MarkerId, Action<int> CloseAction);

/// <summary>The picker of a day's marker. A tap only selects, and every way of closing commits.</summary>
public sealed class ChooseDayMarkerModule : PopUpModule<ChooseDaySession>
{
    private readonly MarkerChooser markerChooser;

    public ChooseDayMarkerModule()
        : base(Template, PopUpKind.DayMarkerPicker)
    {
        AppTheming.ColorizeElement(Title, ColorTheme.DaysMarkerAreaMarkerMonthTitle);
        markerChooser = new MarkerChooser(Root[MarkerChooser.Picker]);
    }

    protected override void OnOpening() => markerChooser.PrepareView(Session.MarkerId);

    protected override void OnClosing() => Session.CloseAction(markerChooser.MarkerId - 1);

    private static Node Template() => PopUpPanel("ChooseDay Module", width: 640, height: 440,
        TitleBand(TextKeysHolder.TitleChooseDayMarker),
        MarkerChooser.Template().Between(Measures.TitleBand, 0));
}
