/*
 * Builds the node tree of one week and fills it with the figures of whichever week it is given.
 * Content makes the nodes, and the constructor and later updates find them by the same name
 * constants, so a view can only be built on a node that holds that content. FullUpdate and Update
 * share one path through UpdateActions and differ only in whether the figures are set at once or
 * handed to their animations.
 */
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Work;

/// <summary>One week of the weekly card: its month and number, its seven days, and how much of the goals it brought.</summary>
internal sealed class WeekView : IViewAdditional
{
    private const string MonthAndYear = "Month And Year", WeekNumber = "Week Number", Days = "Days";
    private const string CompletedIcon = "Completed Icon", DoneIcon = "Done", CompletedPercentage = "Completed Percentage";
    private const float PreviewsPositionY = -45;
    private const float WidthDistance = 97;
    /// <summary>
    /// The day in this column gives the whole week its month, year and number. A week that begins
    /// on Monday 29 June 2026 is headed July, because column 2 is 1 July.
    /// </summary>
    private const int NamingColumn = 2;
    /// <summary>
    /// Compared with the percentage, after the multiplication by 100, so that a rounding remainder
    /// does not count as progress.
    /// </summary>
    private const float SmallestCompletion = 0.00001f;
    private const float IconSide = 38;
    private const float IconGap = 14;

    private readonly Node view;
    private readonly Node completedIcon;
    private readonly Node completedPercentage;
    private readonly DayPreview[] dayPreviews;
    private readonly TextUpdateAnimation completedText;

    public WeekView(Node view, int anchorKey)
    {
        (this.view, completedIcon, completedPercentage) = (view, view[CompletedIcon], view[CompletedPercentage]);
        dayPreviews = [.. view[Days].Children.Select(day => new DayPreview(day, anchorKey))];
        completedText = new TextUpdateAnimation(completedPercentage.Label, "{0}%", "{0:0.0000}")
        {
            ActionUpdated = _ => CenterFigure(),
        }.Attach(anchorKey);
    }

    /// <summary>
    /// Columns are placed around the middle one: 7 / 2 is 3 in whole numbers, so column 3 stands at
    /// 0 and columns 0 and 6 at -291 and 291.
    /// </summary>
    public static Node[] Content() =>
    [
        Label(MonthAndYear, new TextStyle(28).Medium, ColorTheme.ActivityWeekDayDefault).Left(80, margin: 340).Up(128),
        Label(WeekNumber, TextStyle.Detail, ColorTheme.ActivityWeekDayDefault).Right(80, width: 240).Up(128),
        Line("Line", ColorTheme.ActivityWeekSplitLine).Across(78).Up(84),
        Group(Days, Enumerable.Range(0, WeekInfo.DaysInWeek).Select(column =>
            DayPreview.Template(WidthDistance).At(WidthDistance * (column - WeekInfo.DaysInWeek / 2), PreviewsPositionY))),
        Circle(CompletedIcon, IconSide).Down(198).Holding(Icon(DoneIcon, MaterialIconKind.Check, 26)),
        Label(CompletedPercentage, TextStyle.Strong).Wide(500).Down(198),
    ];

    public void FullUpdate(GraphDataStruct current) => UpdateActions(current, dynamic: false);

    public void Update(GraphDataStruct current) => UpdateActions(current, dynamic: true);

    private void UpdateActions(GraphDataStruct week, bool dynamic)
    {
        var named = WeeklyDataCreator.DayOf(week.Step, NamingColumn);
        view[MonthAndYear].Label.Text = DateTexts.MonthAndYear(named);
        view[WeekNumber].Label.Text = LocalizationManager.Format(TextKeysHolder.Week, WeekInfo.WeekOfYear(named));
        // The days are added up, not averaged: seven days of 0.1 make 70%.
        UpdatePercentage(week.Entries.Sum(day => day.Info), dynamic);
        foreach (var (column, day) in week.Entries.Index())
        {
            var preview = dayPreviews[column];
            // Highlighted is -1 for a week without today, which no column equals.
            preview.ShowDay(WeeklyDataCreator.DayOf(week.Step, column), day.Active, today: column == week.Highlighted);
            preview.ShowShare(WeeklyDataCreator.TrackedShare(day), dynamic);
        }
    }

    private void UpdatePercentage(float completion, bool dynamic)
    {
        float percent = completion * 100;
        if (dynamic)
            completedText.SetupProgress(percent);
        else
            completedText.SetupProgressImmediately(percent);

        // The colours follow the new percentage at once, even while the figure is still moving
        // towards it.
        var (icon, done, text) = percent > SmallestCompletion
            ? (ColorTheme.SecondaryColor, ColorTheme.ImagesColor, ColorTheme.SecondaryColorD1)
            : (ColorTheme.SecondaryColorD2, ColorTheme.ActivityResultDonePassive, ColorTheme.SecondaryColorD2);
        AppTheming.ColorizeElement(completedIcon.Image, icon);
        AppTheming.ColorizeElement(completedIcon[DoneIcon].Image, done);
        AppTheming.ColorizeElement(completedPercentage.Label, Legibility.ForText(text));
    }

    // The icon and the figure stand in the middle together, however many digits there are.
    private void CenterFigure()
    {
        // With a label 86 wide the pair takes 38 + 14 + 86 = 138, from -69 to 69. The label's
        // middle is then at 26 and the icon's at -50, which is -(86 + 14) / 2.
        completedPercentage.X = (IconSide + IconGap) / 2;
        completedIcon.X = -(completedPercentage.Label.PreferredWidth + IconGap) / 2;
    }
}
