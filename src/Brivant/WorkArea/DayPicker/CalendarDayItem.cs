using Brivant.Data;
using Brivant.Kit;

namespace Brivant.Work;

/// <summary>One cell of a month.</summary>
internal sealed class CalendarDayItem
{
    private readonly Label text;
    private VellDay day;
    private bool localActive;
    private bool selected;
    private ColorTheme stateColor = ColorTheme.CalendarItemPassive;

    /// <param name="touched">Gets the cell's day, if that can be chosen.</param>
    /// <param name="focusDay">Gets the day to which an arrow key moves the focus from this cell.</param>
    public CalendarDayItem(Node cell, Action<VellDay> touched, Action<VellDay> focusDay, int anchorKey)
    {
        text = cell.Label;
        _ = new MainButtonJob(cell, Touched, cell, anchorKey);
        cell.AddComponent(new Accessible
        {
            Role = AccessibleRole.TableCell,
            Name = _ => DateTexts.Full(day),
            States = _ => selected ? AccessibleStates.Selected : AccessibleStates.None,
        });

        // The arrows go by dates, not by cells: a day back or on, a week up or down, on into the next month or the one before.
        cell.KeyHandler = (key, modifiers) =>
        {
            int? days = key switch
            {
                Key.Left => -1,
                Key.Right => 1,
                Key.Up => -WeekInfo.DaysInWeek,
                Key.Down => WeekInfo.DaysInWeek,
                _ => null,
            };
            if (days is not { } by || modifiers != KeyModifiers.None)
                return false;
            focusDay(day.AddDays(by));
            return true;
        };

        void Touched()
        {
            if (localActive)
                touched(day);
        }
    }

    public Vector2 Position => text.Node.Position;

    public Node Node => text.Node;

    /// <summary>The cell shows a day, and it can be chosen.</summary>
    public bool Offers(VellDay wanted) => localActive && day == wanted;

    /// <summary>Takes another day. <see cref="CheckToSelective"/> then colours it.</summary>
    public void UpdateView(VellDay newDay, bool canBeChosen, bool inMonth)
    {
        (day, localActive) = (newDay, canBeChosen);
        text.Text = $"{day.Day}";
        text.Weight = inMonth ? FontWeight.Medium : FontWeight.Regular;
        stateColor = inMonth ? ColorTheme.CalendarItemActive
            : canBeChosen ? ColorTheme.CalendarItemActiveOut
            : ColorTheme.CalendarItemPassive;
    }

    /// <summary>Colours the cell, and answers whether it is the chosen one.</summary>
    public bool CheckToSelective(VellDay selectedDay)
    {
        selected = localActive && day == selectedDay;
        AppTheming.ColorizeElement(text, selected ? ColorTheme.ImagesColor : stateColor);
        return selected;
    }
}
