/*
 * Shows a week as seven small bells, each lit or struck through. The template builds the items by
 * position, and Fill assigns a weekday to each position from WeekInfo.DaysOrder, then looks that
 * day up in the flow's reminders. ItemName links the two steps, so both must number the items
 * alike. The flow's colour reaches only the head circles; the days use theme colours.
 */
using System.Diagnostics.CodeAnalysis;
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.ColorTheme;
using static Brivant.Kit.Pieces;

namespace Brivant.Flows;

/// <summary>The days of the week, with a bell that is struck through on those without a reminder.</summary>
[method: SetsRequiredMembers]
internal sealed class PartReminders() : FlowCard(Template, height: 607, startY: -3 * OffScreen)
{
    private const string Day = "Day";
    private const float ItemWidth = 97;
    private const float CircleOn = 67;
    private const float CircleOff = 57;

    protected override void Fill(Flow flow, Color color)
    {
        // The position follows the display order, but reminders are keyed by the DayOfWeek number,
        // where Sunday is 0. A flow whose Reminders is null shows every day as off.
        foreach (var (index, day) in WeekInfo.DaysOrder.Index())
            UpdateItem(Content[ItemName(index)], day, on: flow.Reminders?.ContainsKey((int)day) == true);
    }

    private static string ItemName(int index) => $"Reminder {index + 1}";

    /// <summary>
    /// Items are reused from flow to flow, so each property is set for both states.
    /// </summary>
    private static void UpdateItem(Node item, DayOfWeek day, bool on)
    {
        item[Day].Label.Text = TextHolderTime.DaysOfWeekShort(day);
        item[Part.Circle].Sized(on ? CircleOn : CircleOff);
        item[Part.Line].Active = !on;
        AppTheming.ColorizeElement(item[Part.Circle].Image, on ? SecondaryColor : ViewFlowAreaRemindersCirclePassive);
        AppTheming.ColorizeElement(item[Part.Icon].Image, on ? ImagesColor : ViewFlowAreaRemindersIconPassive);
        AppTheming.ColorizeElement(item[Day].Label, on ? SecondaryColorP1 : ViewFlowAreaRemindersDayPassive);
    }

    private static Node Template() => Headed("ViewFlow Reminders Part", MaterialIconKind.BellOutline,
        TextKeysHolder.Reminders, TextKeysHolder.FlowAreaRemindersDescription,
        [.. Enumerable.Range(0, WeekInfo.DaysInWeek).Select(Item)]);

    private static Node Item(int index)
    {
        // The gap is a child of the line, so it turns and hides with it. In the passive circle's
        // colour, it parts the stroke from the bell.
        var line = Pill(Part.Line, 36, 3, ViewFlowAreaRemindersIconPassive)
            .Holding(Pill("Gap", 36, 3, ViewFlowAreaRemindersCirclePassive).Up(3));
        line.Rotation = -45;
        // Integer division makes index 3 the middle: index 0 lies at -291, 3 at 0 and 6 at 291.
        return Group(ItemName(index),
            Circle(Part.Circle, CircleOn),
            Icon(Part.Icon, MaterialIconKind.Bell, 33),
            line,
            Label(Day, new TextStyle(24)).Down(64))
            .Sized(ItemWidth).At((index - WeekInfo.DaysInWeek / 2) * ItemWidth, 0).FromTop(437);
    }
}
