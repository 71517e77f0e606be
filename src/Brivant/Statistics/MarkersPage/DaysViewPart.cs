/*
 * Joins the year of markers with a button that opens the about page. SetPartToNewPage refreshes
 * the colours and puts the year back to today's. Beside the button, Update can open the about page
 * by itself once the card has arrived, and both ways go through PlumoraOpenTip, which clears
 * autoOpenTip.
 */
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Statistics;

/// <summary>The card with the year. For a new user it opens the about page by itself, at most once a run.</summary>
internal sealed class DaysViewPart : SlidingCard, IBehaviorSync
{
    public const string About = "About";

    private const int Anchor = AppSyncAnchors.MarkersAreaDays;
    private const float YearViewTop = 327;
    private const float Arrived = 0.998f;

    private readonly MarkersYear markersYear;
    private readonly IconColorCircles iconColorCircles;
    /// <summary>
    /// Read once, when the card is made, and only ever cleared afterwards.
    /// </summary>
    private bool autoOpenTip = TutorialInfo.AutoCalendarTip;

    public DaysViewPart()
        : base(Template, height: 2060)
    {
        // The anchor is added before this card and the parts of MarkersYear attach to it.
        SyncWithBehaviour.Instance.AddAnchor(Content, Anchor);
        this.Attach(Anchor);
        markersYear = new MarkersYear(Content[MarkersYear.YearView]);
        iconColorCircles = new IconColorCircles(Content[Part.Content]);
        _ = new MainButtonJob(Content[About], PlumoraOpenTip, Content[About][Part.Handle], Anchor);
        PageScroll.AddEventActions(Content[About][Part.Handle]);
    }

    public override void SetPartToNewPage()
    {
        base.SetPartToNewPage();
        iconColorCircles.UpdateColors();
        // Whatever year the user had turned to, the page shows today's year again.
        markersYear.DefaultUpdate();
    }

    /// <summary>
    /// Asks for updates only while the automatic opening is pending.
    /// </summary>
    public int? FramesUntilDue => autoOpenTip ? 0 : null;

    public void Update()
    {
        // A transition that is under way means that the user has turned back already.
        if (autoOpenTip && Arrival >= Arrived && PageTransition.Instance.IsIdle)
            PlumoraOpenTip();
    }

    private static Node Template() => Group("DaysMarker Days Part",
        HeadPicture(MaterialIconKind.CalendarStar, diameter: 198).FromTop(228),
        CardTitle(TextKeysHolder.MarkersAreaDaysTitle).FromTop(388),
        CardDescription(TextKeysHolder.MarkersAreaDaysDescription).FromTop(452),
        TextButton(About, TextKeysHolder.PlumoraAbout, ColorTheme.SecondaryColorP1).FromTop(526),
        MarkersYear.Template().Hanging(YearViewTop));

    private void PlumoraOpenTip()
    {
        // Cleared before the page opens, so that the next Update doesn't open it again. A press on
        // the button also clears it and so cancels the automatic opening.
        autoOpenTip = false;
        Areas.Navigator.OpenAboutCalendar();
    }
}
