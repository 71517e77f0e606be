/*
 * Shows a trophy with a headline and throws confetti out from behind its centre. Template makes
 * the nodes once, with each piece already at its final place on the ring, and the constructor
 * finds them by name, so it needs a node from Template. Show then sets the headline and colours,
 * and starts the trophy's clip and every piece again.
 */
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Flows;

/// <summary>A trophy that pops up in a burst of confetti, which stays where it lands.</summary>
internal sealed class FinishedPicture
{
    public const float Height = 600;

    private const string Confetti = "Confetti", Trophy = "Trophy", Halo = "Halo", Headline = "Headline";
    private const float TrophyY = 32;
    private const int ConfettiCount = 34;
    private const float SlowestPiece = 0.07f;
    private const float FastestPiece = 0.16f;
    private const float HaloAlpha = 0.08f;

    // Steps of this angle spread any number of pieces evenly, without a pattern that the eye finds.
    private const float GoldenAngle = 137.5f;

    private readonly Node picture;
    private readonly IconColorCircles circles;
    private readonly RectTransformSync[] confetti;

    public FinishedPicture(Node picture)
    {
        this.picture = picture;
        circles = new IconColorCircles(picture[Trophy][Part.Content]);
        // The target, at 0, is the centre with no size, and 1 is the place and size that Piece
        // gave. The speed is 0 here because Show passes one with each run.
        confetti = [.. picture[Confetti].Children.Select(piece =>
            new RectTransformSync(piece, speed: 0) { TargetPosition = Vector2.Zero, TargetScale = 0 }
                .Attach(AppSyncAnchors.FlowViewFinished))];
    }

    public static Node Template(string name) => Group(name,
        Group(Confetti, Enumerable.Range(0, ConfettiCount).Select(Piece)).Up(TrophyY),
        Group(Trophy, Circle(Halo, 360), HeadPicture(MaterialIconKind.Trophy, diameter: 270)).Up(TrophyY)
            .With(new ClipPlayer(new Clip("Pop", 18, new Track("", Channel.Scale, 0.5f, 1.1f, 1)))),
        Label(Headline, TextStyle.Title, ColorTheme.ViewFlowAreaTitle).Across(Measures.SideMargin).FromBottom(24))
        .Sized(Screen.Width, Height);

    public void Show(Color color, string headlineKey)
    {
        TextLocalization.AddLocalization(picture[Headline].Label, headlineKey);
        circles.UpdateColors(color);
        // The halo takes the flow's colour, but with its own faint alpha in place of the colour's.
        picture[Trophy][Halo].Image.Color = color with { A = HaloAlpha };
        picture[Trophy].Component<ClipPlayer>().Play();
        // A speed drawn for each piece makes them land one after another and differently each
        // time.
        foreach (var piece in confetti)
            piece.Run(0, 1, Platform.Current.Random.Between(SlowestPiece, FastestPiece));
    }

    // The pieces lie on a wide ring around the trophy, each a little further out than the one before.
    private static Node Piece(int index)
    {
        // The remainder mixes the shapes in a fixed cycle of six: 34 pieces give 11 stars, 11
        // streamers, 6 dots and 6 rings.
        var piece = (index % 6) switch
        {
            0 or 4 => Icon("Star", MaterialIconKind.StarFourPoints, 34),
            1 => Circle("Dot", 14),
            2 or 5 => Pill("Streamer", 32, 10),
            _ => Ring("Ring", 20, thickness: 4),
        };
        // Runs from 0 to just under 1. The last piece, 33 of 34, gets 0.97 and so a radius of
        // about 346 across and 239 up, as the ring is wider than it is high.
        float outward = (float)index / ConfettiCount;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(index * GoldenAngle));
        piece.Rotation = index * GoldenAngle;
        // Takes every second colour of the palette and wraps round at its end, whatever the flow's
        // colour is.
        piece.Image.Color = FlowColorLoader.LoadColorById(index * 2 % FlowColorLoader.PaletteCount);
        return piece.At(cos * float.Lerp(225, 350, outward), sin * float.Lerp(195, 240, outward));
    }
}
