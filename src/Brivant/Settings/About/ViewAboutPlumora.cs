/*
 * Runs the page that explains the year: the constructor builds it in its closed state, Open lays
 * it out and shows it, and CloseTouched records the visit and hides it. CloseTouched serves both
 * the close button and the action queue, where Open adds it and closing removes it.
 */
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;

namespace Brivant.Settings;

/// <summary>Explains the year of coloured days. How far it was scrolled decides whether a visit counts as read.</summary>
public sealed class ViewAboutPlumora
{
    private const int Anchor = AppSyncAnchors.AboutPlumoraArea;
    private const float ReadDistance = 1000;
    private const float MotionSpeed = 0.2349f;
    private const float TitleLift = 27;

    private readonly Overlay overlay;
    private readonly ScrollView scrollView;

    // Each is at t = 1 while the page is open.
    private readonly RectTransformSync[] motions;

    public ViewAboutPlumora()
    {
        var root = MainCanvas.AboutPage.Add(SceneResources.Get(AboutTemplates.AboutPlumora));
        var title = root[Part.Title];
        overlay = new Overlay(root, root, Anchor);
        scrollView = root[Part.ScrollView].Component<ScrollView>();
        // Lets the wheel scroll the text from anywhere on the page, also over the headline.
        root.WheelHandler = scrollView.Node.WheelHandler;
        root.KeyHandler = (key, modifiers) => modifiers == KeyModifiers.None && scrollView.ScrollByKey(key);
        _ = new MainButtonJob(root[AboutTemplates.Close], CloseTouched, root[AboutTemplates.Close][Part.Handle], Anchor);
        motions =
        [
            new(root[Part.Content], MotionSpeed) { TargetScale = 0.57f },
            new(title, MotionSpeed) { TargetScale = 0.95f, TargetPosition = title.Position + new Vector2(0, TitleLift) },
        ];
        Array.ForEach(motions, motion => motion.Attach(Anchor).SetT(0));
    }

    public void Open()
    {
        overlay.Open();
        Array.ForEach(motions, motion => motion.SetTByDynamic(1));
        ActionsQueue.Instance.AddAction(CloseTouched);
        UpdateHeight();
        scrollView.ScrollTo(0);
    }

    private void CloseTouched()
    {
        if (!overlay.Opened)
            return;

        // What counts is where the text stands at closing: 999 skips and 1000 applies, and a
        // reader who went down and scrolled back up skips too.
        if (scrollView.Content.Y < ReadDistance)
            TutorialInfo.SkipCalendar();
        else
            TutorialInfo.ApplyCalendar();

        overlay.Close();
        Array.ForEach(motions, motion => motion.SetTByDynamic(0));
        ActionsQueue.Instance.RemoveAction(CloseTouched);
    }

    // At each opening, since the language decides how many lines a paragraph takes.
    private void UpdateHeight()
    {
        float top = 0;
        foreach (var block in scrollView.Content.Children)
        {
            // A label needs its new height before it is added to the sum. A space of 30 and a
            // heading of 90 put the first paragraph at 120, and the next block follows at 120 plus
            // that paragraph's measured height.
            if (block.Graphic is Label text)
                OtherVTools.UpdateHeightOfText(text);
            top += block.Hanging(top).Height;
        }

        scrollView.Content.Height = top;
    }
}
