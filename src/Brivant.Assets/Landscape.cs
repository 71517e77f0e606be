using System.Globalization;

namespace Brivant.Assets;

/// <summary>Soft hills under a sky, as wide as the screen, that fade out toward the bottom.</summary>
public static class Landscape
{
    private const uint DaySky = 0xC5DFF5FF;
    private const uint NightSky = 0x1F2746FF;
    private const int FadeSteps = 12;

    private static readonly (float X, float Y, float Radius)[] Stars =
    [
        (80, 0.48f, 2.5f), (300, 0.2f, 2), (150, 0.62f, 2.5f), (50, 0.86f, 2),
        (588, 0.16f, 2), (745, 0.82f, 2.5f), (420, 0.1f, 1.5f),
    ];

    public static Sprite Day(float height, float horizon) => new Picture(Screen.Width, height,
    [
        Fading(Sky(height), DaySky),
        Sun(horizon, 0xFFFFFFEB),
        Fading(FarHills(horizon, height), 0x9CC7E4D9),
        Fading(NearHills(horizon, height), 0xAAB4E6D9),
    ]);

    public static Sprite Night(float height, float horizon) => new Picture(Screen.Width, height,
    [
        Fading(Sky(height), NightSky),
        .. Stars.Select(star => Layer.Circle(star.X, star.Y * horizon, star.Radius, Color.FromRgba(0xD9DEF5B3))),
        Sun(horizon, 0xC3C8E0D9),
        Fading(FarHills(horizon, height), 0x2A4763D9),
        Fading(NearHills(horizon, height), 0x2F3466D9),
    ]);

    /// <summary>Plain sky, to go on above the top of <see cref="Day"/>.</summary>
    public static Sprite DayZenith(float height) => Zenith(height, DaySky);

    /// <summary>Plain sky, to go on above the top of <see cref="Night"/>.</summary>
    public static Sprite NightZenith(float height) => Zenith(height, NightSky);

    private static Picture Zenith(float height, uint color) =>
        new(Screen.Width, height, new Layer(Sky(height).ToString(CultureInfo.InvariantCulture), Color.FromRgba(color)));

    private static Layer Sun(float horizon, uint color) => Layer.Circle(668, horizon - 122, 44, Color.FromRgba(color));

    // The fade levels out at the bottom: the eye sees a band where an even one ends.
    private static Layer Fading(FormattableString path, uint top)
    {
        var color = Color.FromRgba(top);
        var stops = Enumerable.Range(0, FadeSteps + 1).Select(step => (float)step / FadeSteps)
            .Select(t => color with { A = color.A * (1 - t) * (1 - t) * (1 + t) });
        return new(path.ToString(CultureInfo.InvariantCulture), [.. stops]);
    }

    private static FormattableString Sky(float bottom) => $"M0,0 H800 V{bottom} H0 Z";

    private static FormattableString FarHills(float top, float bottom) =>
        $"M0,{top + 72} c45,-45 85,-62 122,-60 c80,4 128,102 234,104 c130,2 230,-116 336,-116 c40,0 76,14 108,40 V{bottom} H0 Z";

    private static FormattableString NearHills(float top, float bottom) =>
        $"M0,{top + 160} c50,-28 100,-42 152,-42 c105,0 170,64 290,64 c110,0 190,-50 284,-50 c26,0 50,3 74,8 V{bottom} H0 Z";
}
