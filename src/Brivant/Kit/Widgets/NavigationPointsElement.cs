/*
 * Pairs every dot with a colour sync and a scale sync under one anchor, which are either set at
 * once or eased toward the same ends.
 */
using Brivant.Toolkit;

namespace Brivant.Kit;

/// <summary>The <see cref="Pieces.PageDots"/> of a strip: the dot of the page that is shown is larger and coloured.</summary>
public sealed class NavigationPointsElement
{
    private const float SelectedSize = 1.27f;
    private const float SelectSpeed = 0.1f;
    private const float DeselectSpeed = 0.047f;

    /// <summary>
    /// The two run opposite ways: the shown dot has colour 1 but scale 0, where 0 means grown to
    /// the target scale.
    /// </summary>
    private readonly (UIColorSync Color, RectTransformSync Scale)[] points;

    public NavigationPointsElement(
        Node dots, int anchorKey,
        ColorTheme selected = ColorTheme.SecondaryColorD1, ColorTheme passive = ColorTheme.EditGroupNavigationPassive) =>
        points =
        [
            .. dots.Children.Select(dot => (
                new ThemeColorSync(SelectSpeed).Blend(dot, passive, selected).Attach(anchorKey),
                new RectTransformSync(dot, SelectSpeed) { TargetScale = SelectedSize }.Attach(anchorKey))),
        ];

    public void SetAnchorImmediately(int page)
    {
        for (int i = 0; i < points.Length; i++)
        {
            points[i].Color.SetColor(IsOf(i, page) ? 1 : 0);
            points[i].Scale.SetT(IsOf(i, page) ? 0 : 1);
        }
    }

    public void SetAnchorDynamic(int page)
    {
        for (int i = 0; i < points.Length; i++)
        {
            // The dot that is left changes at 0.047 against 0.1, so it lags behind the new one.
            float speed = IsOf(i, page) ? SelectSpeed : DeselectSpeed;
            points[i].Color.SetTargetByDynamic(IsOf(i, page) ? 1 : 0, speed);
            points[i].Scale.SetTByDynamic(IsOf(i, page) ? 0 : 1, speed);
        }
    }

    /// <summary>
    /// Of five dots, page 7 picks dot 4 and page -1 picks dot 0. Clamp would throw for no dots, but
    /// then neither loop calls this.
    /// </summary>
    private bool IsOf(int dot, int page) => dot == Math.Clamp(page, 0, points.Length - 1);
}
