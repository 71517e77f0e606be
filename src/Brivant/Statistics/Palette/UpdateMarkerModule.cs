/*
 * Lets the user rename one marker, with a chip that brings back the default name. OnOpening fills
 * the pop-up for the session's marker, and the confirm button runs ApplyAction, which checks the
 * typed name and keeps it in acceptedName. The data set is written only in OnClosed, which then
 * runs the session's action. The same instance is opened again and again, so each opening first
 * clears what the last one left.
 */
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Statistics;

/// <param name="UpdateAction">Runs when the marker has taken a new name.</param>
internal sealed record UpdateMarkerSession(int ColorMarker, Action UpdateAction);

/// <summary>Renames a marker when confirmed. Another marker's name is refused, and an empty one changes nothing.</summary>
internal sealed class UpdateMarkerModule : PopUpModule<UpdateMarkerSession>
{
    public const string SetDefault = "Set Default", DefaultName = "Default Name";

    private const float PlateStrength = 0.12f;

    private const int Anchor = AppSyncAnchors.UpdateCalendarMarkerModule;
    private const float ChipTextStart = 70;
    private const float ChipTextEnd = 30;

    private readonly VInputField inputField;
    private readonly ConfirmButton accept;
    private readonly Node chip;
    private readonly Label textDefault;
    /// <summary>
    /// The link between confirming and closing: while its length is zero, closing stores nothing.
    /// </summary>
    private string acceptedName = "";

    public UpdateMarkerModule()
        : base(Template, PopUpKind.MarkerRename)
    {
        inputField = UseNameInput();
        accept = new ConfirmButton(Root[Part.Accept], Anchor, Dismiss, ApplyAction);
        // Confirming from the keyboard presses the same button, so the name goes through the same
        // check.
        inputField.Confirm = accept.Press;
        chip = Root[SetDefault];
        textDefault = chip[DefaultName].Label;
        // Only fills the field; the default name still has to be confirmed, and is refused like
        // any other if another marker has it.
        _ = new MainButtonJob(chip, () => inputField.Text = textDefault.Text, chip[Part.Handle], Anchor);
    }

    /// <summary>
    /// Once the confirm button has started, the pop-up cannot be closed by other means until the
    /// button is done or reset.
    /// </summary>
    protected override bool CanClose => !accept.Started;

    private int Marker => Session.ColorMarker;

    protected override void OnOpening()
    {
        accept.Reset();
        acceptedName = "";
        inputField.Text = MarkerNames.GetColorName(Marker);
        Root[Part.Description].Label.Text = ColorMarkersDescriptor.GetDescription(Marker);
        textDefault.Text = MarkerNames.GetDefaultName(Marker);
        var color = chip[Part.Plate].Image.Color = chip[Part.Icon].Image.Color = ColorMarkersDescriptor.GetColor(Marker);
        // The text lies on a plate tinted with the marker's colour, so its legibility is judged
        // against that mix: 12 percent marker colour over the track colour.
        textDefault.Color = Legibility.ForText(color, onto: Color.Lerp(AppTheming.GetColor(ColorTheme.TrackAreaMain), color, PlateStrength));
        // Measured after the text is set. The text width is rounded up, so 100.2 gives a chip of
        // 70 + 101 + 30 = 201.
        chip.Width = ChipTextStart + MathF.Ceiling(textDefault.PreferredWidth) + ChipTextEnd;
    }

    protected override void OnClosed()
    {
        if (acceptedName.Length == 0)
            return;
        // Stored before the action runs, because the palette row then reads the marker's name
        // again.
        AppData.ColorMarkers[Marker] = acceptedName;
        Session.UpdateAction();
    }

    // Only a name that was accepted is stored on closing; one that is only typed is dropped by a close.
    protected override void StoreAsClosingWould(SerializableData copy)
    {
        // Writes to the copy alone; the live data and the session's action are left to OnClosed.
        if (acceptedName.Length > 0)
            copy.ColorMarkers[Marker] = acceptedName;
    }

    private static Node Template() => PopUpPanel("UpdateMarker Module", width: 620, height: 630,
        TitleBand(TextKeysHolder.TitleUpdateMarkerModule),
        NamePlate().FromTop(198),
        Row(SetDefault, 64,
            Shape(Part.Plate, Sprite.Round).Fill().Strength(PlateStrength),
            Icon(Part.Icon, MaterialIconKind.Restore, 34).FromLeft(40),
            Label(DefaultName, TextStyle.Strong).Left(ChipTextStart),
            TouchArea(Part.Handle).Fill(-12)).Wide(0).FromTop(310),
        Paragraph(Part.Description, TextStyle.Detail, ColorTheme.DaysMarkerAreaTipText, lines: 2).Across(50).FromTop(386),
        RingButton(Part.Accept, MaterialIconKind.Check).ReadAs(TextKeysHolder.SpeechConfirm).FromBottom(120));

    // The name is taken here, so that nothing typed while the ring runs gets past the check.
    private bool ApplyAction()
    {
        // A refused name leaves acceptedName as it was and the pop-up open for another try.
        if (TryFindSimilarMarker())
        {
            Areas.Of<TipModule>().Open(Root[Part.Accept].CanvasPosition, TipSession.SimilarMarker);
            return false;
        }

        acceptedName = inputField.Text;
        return true;
    }

    /// <summary>
    /// The list position is the marker number. Leaving out the marker's own entry lets an unchanged
    /// name be confirmed. The match is exact, so names that differ only in case count as different.
    /// </summary>
    private bool TryFindSimilarMarker() => AppData.ColorMarkers.Where((_, marker) => marker != Marker).Contains(inputField.Text);
}
