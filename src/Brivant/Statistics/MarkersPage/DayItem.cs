using Brivant.Kit;
using Brivant.Toolkit;

namespace Brivant.Statistics;

/// <summary>The dot of one day. A marked day is larger, and has its marker's colour.</summary>
internal sealed class DayItem
{
    private const float Diameter = 13.5f;
    private const float JoinSpeed = 0.07f;
    private const float Joined = 0.05f;
    private const float ColorSpeed = 0.27f;
    private const float HideSpeed = 0.2f;

    private readonly Node dot;
    private readonly EasedColor color;
    private readonly RectTransformSync scale;

    public DayItem(Node place, int dayOfMonth)
    {
        dot = place.Add(Pieces.Circle($"Day {dayOfMonth}", Diameter));
        color = new EasedColor(dot.Image, ColorSpeed);
        scale = new RectTransformSync(dot, speed: 0.1f) { TargetScale = 1.17f };

        // Behind the days before it, which slide over a leap day while it fades.
        dot.SiblingIndex = 0;
    }

    /// <summary>The x toward which it glides.</summary>
    public float TargetPosition { get; set; }

    private static Color HiddenColor => AppTheming.GetColor(ColorTheme.WorkAreaBackground);

    /// <summary>Puts it in its place at once, ready to fade in.</summary>
    public void PlaceHidden()
    {
        dot.X = TargetPosition;
        ColorizeToHiddenColor(eased: false);
    }

    public void Show(int status, bool eased)
    {
        var target = status switch
        {
            MonthMarkersPackage.Unmarked => AppTheming.GetColor(Legibility.Tint(ColorTheme.SecondaryColorD4)),
            MonthMarkersPackage.Future => AppTheming.GetColor(Legibility.Tint(ColorTheme.SecondaryColorD4A50)),
            _ => ColorMarkersDescriptor.GetColor(status),
        };
        color.Show(target, eased, ColorSpeed);
        float t = status >= 0 ? 0 : 1;
        scale.Run(eased ? scale.LocalT : t, t);
    }

    /// <summary>Takes the colour of the card where it stands.</summary>
    public void ColorizeToHiddenColor(bool eased)
    {
        color.Show(HiddenColor, eased, HideSpeed);
        scale.SetT(1);
    }

    public void Update()
    {
        color.Update();
        scale.Update();
        if (Math.Abs(TargetPosition - dot.X) > Joined)
            dot.X = float.Lerp(dot.X, TargetPosition, JoinSpeed);
    }
}
