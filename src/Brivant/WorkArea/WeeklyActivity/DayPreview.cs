using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.ColorTheme;
using static Brivant.Kit.Pieces;

namespace Brivant.Work;

/// <summary>One day of the weekly card: its name, its number, and a ring for the share of its flows that were tracked.</summary>
internal sealed class DayPreview
{
    private const string DayName = "Day Name", DayInfo = "Day Info", DayOfMonth = "Day Of Month";
    private const string Round = "Round", DoneIcon = "Done Icon";
    private const float ColorSpeed = 0.1f;

    private readonly Node dayInfo;
    private readonly Label dayName;
    private readonly Label dayOfMonth;
    private readonly CirclePercentage circlePercentage;
    private readonly ThemeColorSync uiColorSyncCircles;

    public DayPreview(Node dayView, int anchorKey)
    {
        (dayInfo, dayName, dayOfMonth) = (dayView[DayInfo], dayView[DayName].Label, dayView[DayOfMonth].Label);
        circlePercentage = new CirclePercentage(dayInfo[CirclePercentage.RingName]).Attach(anchorKey);
        uiColorSyncCircles = new ThemeColorSync(ColorSpeed)
            .Blend(dayInfo[DoneIcon], ActivityDayPreviewDonePassive, ImagesColor).Attach(anchorKey);
        foreach (var part in dayInfo[CirclePercentage.RingName].Children.Append(dayInfo[Part.Circle]))
            uiColorSyncCircles.Blend(part, SecondaryColorD3, SecondaryColor);

        // A day only swells under a held finger.
        _ = new MainButtonJob(dayInfo, () => { }, dayView[Part.Handler], anchorKey) { SimulateWaveScale = 1.2f };
    }

    public static Node Template(float width) => Group("DayView",
        Label(DayName, new TextStyle(24)).Up(74),
        Group(DayInfo,
            Ring(Round, 2 * CirclePercentage.Radius + 2.5f, 2.5f, SecondaryColorD3),
            CirclePercentage.Template(),
            Circle(Part.Circle, 41),
            Icon(DoneIcon, MaterialIconKind.Check, 27)),
        Label(DayOfMonth, new TextStyle(24).Medium).Down(67),
        TouchArea(Part.Handler)).Sized(width, 190);

    public void ShowDay(VellDay day, bool active, bool today)
    {
        dayName.Text = TextHolderTime.DaysOfWeekShort(day.DayOfWeek);
        dayName.Weight = today ? FontWeight.Medium : FontWeight.Regular;
        dayOfMonth.Text = $"{day.Day}";
        dayInfo[DoneIcon].Active = dayInfo[Round].Active = active;
        // A day to come, or one before the first start, is inactive and stays as pale as one: made as legible as the active
        // days, it looked like one of them.
        var toCome = AppTheming.GetColor(Legibility.Tint(SecondaryColorD3));
        AppTheming.ColorizeElement(dayOfMonth, active ? Legibility.ForText(SecondaryColorD2) : toCome);
        if (today || active)
            AppTheming.ColorizeElement(dayName, today ? ActivityWeekDayActive : ActivityWeekDayDefault);
        else
            AppTheming.ColorizeElement(dayName, toCome);
    }

    public void ShowShare(float share, bool dynamic)
    {
        circlePercentage.SetupPercentage(share, immediately: !dynamic);
        float marker = share > CirclePercentage.Empty ? 1 : 0;
        if (dynamic)
            uiColorSyncCircles.SetTargetByDynamic(marker);
        else
            uiColorSyncCircles.SetColor(marker);
    }
}
