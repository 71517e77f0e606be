namespace Brivant.Tour;

public sealed partial class TestApp
{
    /// <summary>The view in the middle of the archive's carousel.</summary>
    public Node ArchivedFlow => FindAll("Archived Flows Graphic/Graphic/Mask/View").MinBy(view => Math.Abs(view.X))
        ?? throw Missing("an archived flow");

    public TestApp TapArchivedFlow() => Tap(ArchivedFlow["Image"]);
}
