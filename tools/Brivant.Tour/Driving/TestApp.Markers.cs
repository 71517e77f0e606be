using Brivant.Toolkit;

namespace Brivant.Tour;

public sealed partial class TestApp
{
    public TestApp OpenMarkers() => TapMenuButton().Tap(TextKeysHolder.Plumora);

    public TestApp PreviousYear() => TapNode("Current Year/Handle Left");

    public TestApp NextYear() => TapNode("Current Year/Handle Right");

    public TestApp OpenMonth(int month) => TapNode($"Month {month}/Handle");

    /// <summary>Taps a day in the list of the open month.</summary>
    public TestApp TapMonthDay(int day) => TapNode($"Viewport/Content/Day {day}/Handle");

    /// <param name="marker">Null for the circle that stands for no marker.</param>
    public TestApp PickMarker(int? marker) => TapNode($"Picker/Marker {marker + 1 ?? 0}/Handler");

    public TestApp OpenMarkerName(int marker) => TapNode($"DayMarker Item {marker}/Handle");
}
