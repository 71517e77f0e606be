/*
 * Shows one day in the month's pop-up and lets its marker be changed. A row keeps its index for
 * good but is used again for each month that opens: ResetByDefault hands it the package, hides it
 * if the month is too short, and otherwise sets its texts, colours and button. A tap opens the
 * picker, whose answer goes through DynamicUpdate into the package and from there back into the
 * colours. The status is read from the package each time, so the row holds no copy that could fall
 * behind.
 */
using System.Globalization;
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Kit.ColorTheme;
using static Brivant.Kit.Pieces;

namespace Brivant.Statistics;

/// <summary>One day of the month's list. A tap opens the marker picker, unless the day is still to come.</summary>
internal sealed class MonthDay
{
    public const string DayInt = "Day Int", WeekDay = "Day Of Week", MarkerName = "Marker Name", DayColor = "Day Color";
    public const string SplitBorder = "Split Border";

    private const float AlphaOfWeek = 0.8f;
    private const float DateX = 92;

    private readonly Node row;
    private readonly int index;
    private readonly Label daysInt;
    private readonly Label weekDay;
    private readonly Label markerName;
    private readonly Image dayColor;
    private readonly MainButtonJob mainButtonJob;
    private MonthMarkersPackage package = null!;

    public MonthDay(Node row, int index)
    {
        (this.row, this.index) = (row, index);
        (daysInt, weekDay) = (row[DayInt].Label, row[WeekDay].Label);
        (markerName, dayColor) = (row[MarkerName].Label, row[DayColor].Image);
        // The number follows from the index alone, so it is set once; the week day changes with
        // the month and is set in ResetByDefault.
        daysInt.Text = (index + 1).ToString(CultureInfo.InvariantCulture);
        mainButtonJob = new MainButtonJob(row, DayTouched, row[Part.Handle], AppSyncAnchors.MonthMarkersModule)
        {
            SimulateWaveScale = 1.037f,
        };
    }

    /// <summary>
    /// Valid only after ResetByDefault and while the row is shown: index 30 lies outside the days
    /// of a 30-day month.
    /// </summary>
    private int Status => package.Days[index];

    public static Node Template(string name, float height) => Row(name, height,
        Label(DayInt, new TextStyle(36)).Wide(84).FromLeft(DateX).Up(14),
        Label(WeekDay, TextStyle.Small).Wide(84).FromLeft(DateX).Down(22),
        Circle(DayColor, 48).FromLeft(190),
        UserLabel(MarkerName, TextStyle.Body).Left(245, 56),
        Line(SplitBorder, DaysMarkerAreaModuleSplitLine).Across(50).FromBottom(0),
        TouchArea(Part.Handle));

    public void ResetByDefault(MonthMarkersPackage month)
    {
        package = month;
        // A hidden row returns before anything below reads its day or status, since it has neither
        // in this month.
        row.Active = index < month.Days.Count;
        if (!row.Active)
            return;

        var day = month.GetDay(index);
        weekDay.Text = TextHolderTime.DaysOfWeekShort(day.DayOfWeek);
        // The last day shown has no line under it: in a 30-day month index 29 fails 29 < 29.
        row[SplitBorder].Active = index < month.Days.Count - 1;
        UpdateByColorsByMarker();
        // Both branches are needed, because the row may have been switched off for an earlier
        // month. The date decides and not the status, since a day to come can carry a marker.
        if (day <= VellDay.Today)
            mainButtonJob.Reactivate();
        else
            mainButtonJob.Deactivate();
    }

    private static (Color Circle, Color Text) Themed(ColorTheme circle, ColorTheme text) =>
        (AppTheming.GetColor(circle), AppTheming.GetColor(text));

    private void UpdateByColorsByMarker()
    {
        bool today = index == package.CurrentDay;
        // The order of the cases matters: a marker, counted from 0, wins over today, and today
        // wins over the plain unmarked look.
        var (circle, text) = Status switch
        {
            >= 0 => (ColorMarkersDescriptor.GetColor(Status), ColorMarkersDescriptor.GetColor(Status)),
            _ when today => Themed(SecondaryColor, SecondaryColor),
            MonthMarkersPackage.Unmarked => Themed(DaysMarkerAreaMonthDayCirclePassive, DaysMarkerAreaModuleDayNameEmpty),
            _ => Themed(DaysMarkerAreaMonthDayCircleDisabled, DaysMarkerAreaModuleDayNameDisabled),
        };
        dayColor.Color = circle;

        // The week day goes with the number, since the empty circle's colour is too faint for a text.
        daysInt.Color = weekDay.Color = markerName.Color = Status == MonthMarkersPackage.Future ? text : Legibility.ForText(text);
        weekDay.Alpha = today ? 1 : AlphaOfWeek;
        markerName.Text = Status >= 0 ? MarkerNames.GetColorName(Status) : "";

        // Today's colour lies between two of the markers', so a filled circle would pass for a marked day.
        dayColor.Sprite = today && Status < 0 ? Sprite.Ring(thickness: 4) : Sprite.Round;
        daysInt.Weight = today ? FontWeight.Bold : FontWeight.Regular;
    }

    /// <summary>
    /// The picker gets the status shifted up by one, so an unmarked day (-1) is passed as 0 and
    /// marker 2 as 3. Its answer is taken as a status without a shift.
    /// </summary>
    private void DayTouched() =>
        Areas.Of<ChooseDayMarkerModule>().Open(markerName.Node.CanvasPosition, new(Status + 1, DynamicUpdate));

    private void DynamicUpdate(int status)
    {
        package.UpdateDay(index, status);
        // Follows the package's update, because the colours are worked out from the status stored
        // there.
        UpdateByColorsByMarker();
    }
}
