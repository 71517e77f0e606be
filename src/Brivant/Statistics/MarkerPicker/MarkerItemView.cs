/*
 * Holds one circle of the picker together with the texts and colour that the chooser shows for it.
 * SetupColor must run before NameColor is read, because for a marker NameColor is the colour the
 * circle has at that moment. SetChosen then moves size and alpha together.
 */
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;

namespace Brivant.Statistics;

/// <summary>One circle of the picker: large when chosen, else small and pale.</summary>
internal sealed class MarkerItemView
{
    private const int Anchor = AppSyncAnchors.ChooseDayMarkerModule;
    private const float PassiveAlpha = 0.5f;

    private readonly int marker;
    private readonly Node circle;
    private readonly RectTransformSync rectTransformSync;
    private readonly UIAlphaSync uiAlphaSync;

    /// <param name="order">0 for no marker, else the marker plus 1.</param>
    public MarkerItemView(Node item, int order, Action touched)
    {
        (marker, circle) = (order - 1, item[Part.Circle]);
        _ = new MainButtonJob(item, touched, item[Part.Handler], Anchor);
        rectTransformSync = new RectTransformSync(circle, speed: 0.17f) { TargetScale = 1.57f }.Attach(Anchor);
        uiAlphaSync = new UIAlphaSync(speed: 0.1f, circle).Attach(Anchor);
    }

    /// <summary>
    /// Looked up at each read, so the chooser gets the present text whenever it chooses.
    /// </summary>
    public string Name => IsEmpty ? TextLocalization.GetLocalization(TextKeysHolder.Empty) : MarkerNames.GetColorName(marker);

    public string Description => IsEmpty
        ? TextLocalization.GetLocalization(TextKeysHolder.MarkerDescription0)
        : ColorMarkersDescriptor.GetDescription(marker);

    // The empty circle's own colour is too faint for a text.
    public Color NameColor => IsEmpty ? AppTheming.GetColor(ColorTheme.DaysMarkerAreaMarkerMonthTitle) : circle.Image.Color;

    /// <summary>
    /// Order 0 becomes marker -1 in the constructor, and this is the case it must match.
    /// </summary>
    private bool IsEmpty => marker == MonthMarkersPackage.Unmarked;

    public void SetupColor() => circle.Image.Color =
        IsEmpty ? AppTheming.GetColor(ColorTheme.DaysMarkerAreaPickerEmptyColor) : ColorMarkersDescriptor.GetColor(marker);

    public void SetChosen(bool chosen, bool eased)
    {
        // T is 0 at the enlarged scale of 1.57 and 1 at the circle's own size, so chosen means 0.
        var (t, alpha) = chosen ? (0, 1) : (1, PassiveAlpha);
        // An eased change starts from where the circle is now, so a quick second tap causes no
        // jump. Otherwise start and end are equal and the circle is there at once.
        rectTransformSync.Run(eased ? rectTransformSync.LocalT : t, t);
        uiAlphaSync.Run(eased ? uiAlphaSync.LocalAlpha : alpha, alpha);
    }
}
