using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Flows;

/// <summary>A flow type with its goal, as the create and edit pages show it. A press on it opens the goal pop-up.</summary>
internal sealed class TypeRow(Node row, float newGoalSpeed, int? anchorKey = null)
{
    /// <summary>The name of the <see cref="Template"/>, and those of the parts that the pages find in it.</summary>
    public const string RowName = "ChooseFlow Type", Chosen = "Chosen", IconBackground = "Icon background", Goal = "Goal";

    public const float Height = 170;
    public const float ChosenIconScale = 1.1f;

    private const float SideInset = 35;
    private const float TextStart = 155;
    private const float GoalWidth = 200;
    private const float NewGoalAlpha = 0.5f;

    public FlowType FlowType { get; private set; }

    /// <summary>The line of the goal wheel.</summary>
    public int OriginGoal { get; private set; }

    public UIAlphaSync GoalAlpha { get; } = new UIAlphaSync(newGoalSpeed, row[Goal]).Attach(anchorKey);

    /// <summary>The name, the description and the disc have no colour: they take the one of the row's state.</summary>
    public static Node Template() => Row(RowName, Height,
        Box(Chosen, ColorTheme.SecondaryColorD4, radius: 24).Between(13, 13),
        Circle(IconBackground, 88).FromLeft(80).Holding(Icon(Part.Icon, null, 50, ColorTheme.CreateFlowAreaTypeIcons)),
        Label(Part.Name, TextStyle.Body).Left(TextStart, SideInset + GoalWidth).Up(21),
        Label(Part.Description, new TextStyle(25)).Left(TextStart, SideInset + GoalWidth).Down(23),
        Label(Goal, new TextStyle(33, FontWeight.Medium), ColorTheme.SecondaryColorP1).Right(SideInset, GoalWidth - 10),
        TouchArea(Part.Handler)).Across(SideInset);

    /// <summary>Blends a row from its plain colours, at 0, to those of the chosen one.</summary>
    public static ThemeColorSync Colors(Node row, float speed) => new ThemeColorSync(speed)
        .Blend(row[Part.Name], ColorTheme.CreateFlowAreaTypeText, ColorTheme.SecondaryColorP1)
        .Blend(row[Part.Description], ColorTheme.WorkAreaFlowTextStats, ColorTheme.CreateFlowAreaTypeDescription)
        .Blend(row[IconBackground], ColorTheme.SecondaryColorD1, ColorTheme.SecondaryColorP1);

    public void UpdateView(FlowType flowType, int goalLine)
    {
        FlowType = flowType;
        var (icon, descriptionKey) = LookOf(flowType);
        row[IconBackground][Part.Icon].Image.Sprite = Assets.Icons.Of(icon);
        row[Part.Name].Label.Text = FlowSymbols.GetFlowNameByType(flowType);
        row[Part.Description].Label.Text = TextLocalization.GetLocalization(descriptionKey);
        WriteGoal(goalLine);
    }

    public void AnimateGoalUpdate() => GoalAlpha.Run(NewGoalAlpha, 1, newGoalSpeed);

    public void OpenGoalPanel() =>
        Areas.Of<ModuleTrackGoal>().Open(row[Goal].CanvasPosition, new(FlowType, OriginGoal, UpdateTextStats));

    private static (MaterialIconKind Icon, string DescriptionKey) LookOf(FlowType flowType) => flowType switch
    {
        FlowType.Count => (MaterialIconKind.Numeric, TextKeysHolder.FlowTypeCountDescription),
        FlowType.Done => (MaterialIconKind.CheckBold, TextKeysHolder.FlowTypeDoneDescription),
        FlowType.Symbol => (MaterialIconKind.SwapVerticalBold, TextKeysHolder.FlowTypeSymbolDescription),
        FlowType.Stars => (MaterialIconKind.Star, TextKeysHolder.FlowTypeStarsDescription),
        FlowType.TimeS => (MaterialIconKind.TimerOutline, TextKeysHolder.FlowTypeMinutesDescription),
        FlowType.TimeM => (MaterialIconKind.ClockOutline, TextKeysHolder.FlowTypeHoursDescription),
        FlowType.TimeH => (MaterialIconKind.CalendarClock, TextKeysHolder.FlowTypeDaysDescription),
        _ => throw new ArgumentOutOfRangeException(nameof(flowType), flowType, null),
    };

    private void UpdateTextStats(int line)
    {
        WriteGoal(line);
        AnimateGoalUpdate();
    }

    private void WriteGoal(int line)
    {
        OriginGoal = line;
        int goal = FlowInfoAll.GetGoalByOriginFlowInt(FlowType, line);
        row[Goal].Label.Text = FlowInfoAll.GetViewGoalByOriginFlow(FlowType, goal);
    }
}
