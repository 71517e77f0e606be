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
    private const float ColorSpeed = 0.1f;

    private readonly Node dayInfo;
    private readonly Label dayName;
    private readonly Label dayOfMonth;
    private readonly CirclePercentage circlePercentage;
    private readonly ThemeColorSync uiColorSyncCircles;

    public DayPreview(Node dayView, int anchorKey)
    {
        (dayInfo, dayName, dayOfMonth) = (dayView["Day Info"], dayView["Day Name"].Label, dayView["Day Of Month"].Label);
        circlePercentage = new CirclePercentage(dayInfo["Ring"]).Attach(anchorKey);
        uiColorSyncCircles = new ThemeColorSync(ColorSpeed)
            .Blend(dayInfo["Done Icon"], ActivityDayPreviewDonePassive, ImagesColor).Attach(anchorKey);
        foreach (var part in dayInfo["Ring"].Children.Append(dayInfo["Circle"]))
            uiColorSyncCircles.Blend(part, SecondaryColorD3, SecondaryColor);

        // A day only swells under a held finger.
        _ = new MainButtonJob(dayInfo, () => { }, dayView["Handler"], anchorKey) { SimulateWaveScale = 1.2f };
    }

    public static Node Template(float width) => Group("DayView",
        Label("Day Name", new TextStyle(24)).Up(74),
        Group("Day Info",
            Ring("Round", 2 * CirclePercentage.Radius + 2.5f, 2.5f, SecondaryColorD3),
            CirclePercentage.Template(),
            Circle("Circle", 41),
            Icon("Done Icon", MaterialIconKind.Check, 27)),
        Label("Day Of Month", new TextStyle(24).Medium).Down(67),
        TouchArea("Handler")).Sized(width, 190);

    public void ShowDay(VellDay day, bool active, bool today)
    {
        dayName.Text = TextHolderTime.DaysOfWeekShort(day.DayOfWeek);
        dayName.Weight = today ? FontWeight.Medium : FontWeight.Regular;
        dayOfMonth.Text = $"{day.Day}";
        dayInfo["Done Icon"].Active = dayInfo["Round"].Active = active;
        var toCome = Legibility.Tint(SecondaryColorD3);
        AppTheming.ColorizeElement(dayOfMonth, active ? Legibility.Tint(SecondaryColorD2) : toCome);
        AppTheming.ColorizeElement(dayName, today ? ActivityWeekDayActive : active ? ActivityWeekDayDefault : toCome);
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
