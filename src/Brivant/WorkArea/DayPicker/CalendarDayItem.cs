using Brivant.Data;
using Brivant.Kit;

namespace Brivant.Work;

/// <summary>One cell of a month.</summary>
internal sealed class CalendarDayItem
{
    private readonly Label text;
    private VellDay day;
    private bool localActive;
    private ColorTheme stateColor = ColorTheme.CalendarItemPassive;

    /// <param name="touched">Gets the cell's day, if that can be chosen.</param>
    public CalendarDayItem(Node cell, Action<VellDay> touched, int anchorKey)
    {
        text = cell.Label;
        _ = new MainButtonJob(cell, Touched, cell, anchorKey);

        void Touched()
        {
            if (localActive)
                touched(day);
        }
    }

    public Vector2 Position => text.Node.Position;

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
        bool selected = localActive && day == selectedDay;
        AppTheming.ColorizeElement(text, selected ? ColorTheme.ImagesColor : stateColor);
        return selected;
    }
}
