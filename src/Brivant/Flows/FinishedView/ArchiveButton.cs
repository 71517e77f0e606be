/*
 * Slides the button up from one and a half of its own heights below its resting place, which the
 * constructor sets once.
 */
using Brivant.Kit;
using Brivant.Toolkit;

namespace Brivant.Flows;

/// <summary>Unlike the other buttons of a page, it rises slowly into its place.</summary>
internal sealed class ArchiveButton : SlidingButton
{
    private const float HeightPosition = 277 - Screen.Height;
    private const float EntryHeights = 1.5f;
    private const float SpeedIn = 0.12f;

    public ArchiveButton(Action touched)
        : base(Template, touched) => Position = HeightPosition;

    public override void SetPartToNewPage()
    {
        // Measured from where the node stands now, so Position has to be applied before this.
        SlideIn(Node.Y - EntryHeights * Node.Height, SpeedIn);
        Job.Reactivate();
    }

    private static Node Template() =>
        Pieces.MainButton("ViewFlow Archive Button", TextKeysHolder.Archive);
}
