using Brivant.Kit;
using Brivant.Toolkit;

namespace Brivant.Tests.Kit;

public sealed class ContrastTests
{
    private const double LeastForText = 4.5;
    private const double LeastForOutline = 3;
    private const int Width = (int)Screen.Width, Height = (int)Screen.Height;

    // Ten years of data take long to reach, and show screens that other stops show.
    public static TheoryData<string> Stops =>
    [
        .. Stop.All.Where(stop => !stop.Name.StartsWith("ten-years", StringComparison.Ordinal)).Select(stop => stop.Name),
    ];

    [Theory]
    [MemberData(nameof(Stops))]
    public void Every_text_stands_out_from_what_is_behind_it(string name)
    {
        var stop = Stop.All.Single(stop => stop.Name == name);
        var faint = new List<string>();
        foreach (bool dark in new[] { false, true })
        {
            using var app = stop.Visit(Language.English, dark);
            faint.AddRange(FaintTexts(app).Select(text => $"{(dark ? "dark" : "white")} {text}"));
        }

        Assert.True(faint.Count == 0, string.Join("\n", faint));
    }

    // What shows a control, against what it stands on, in both themes.
    [Theory]
    [InlineData(ColorTheme.SecondaryColorD1, ColorTheme.WorkAreaBackground)] // a switch's knob when it is off
    [InlineData(ColorTheme.SecondaryColor, ColorTheme.WorkAreaBackground)] // and when it is on, also the icons of the buttons
    [InlineData(ColorTheme.SecondaryColor, ColorTheme.DefaultBackgroundColor)]
    [InlineData(ColorTheme.SecondaryColor, ColorTheme.TrackAreaMain)]
    [InlineData(ColorTheme.RemindersModuleButtonBackground, ColorTheme.TrackAreaMain)] // a day without a reminder
    [InlineData(ColorTheme.ChooseItemPanelCirclePassive, ColorTheme.TrackAreaMain)] // a choice not taken
    [InlineData(ColorTheme.DaysMarkerAreaPickerEmptyColor, ColorTheme.TrackAreaMain)] // the picker's "no marker"
    public void A_controls_shape_stands_out_from_its_ground(ColorTheme shape, ColorTheme ground)
    {
        foreach (var theme in Enum.GetValues<ThemeType>())
        {
            double ratio = Legibility.Contrast(ColorConverter.GetColor(theme, shape), ColorConverter.GetColor(theme, ground));
            Assert.True(ratio >= LeastForOutline, FormattableString.Invariant($"{theme}: {ratio:0.00}"));
        }
    }

    // The ink of each text, where it differs from the picture without any text, against the commonest colour of that picture
    // under the ink.
    private static IEnumerable<string> FaintTexts(TestApp app)
    {
        // What lies behind a layer over the whole screen, as a dimmed pop-up or the tutorial, waits for it to close; and what is
        // faded shows a line that is not the chosen one, as on a wheel.
        var visible = app.Visible.ToList();
        int covered = visible.FindLastIndex(graphic => graphic.Node.Size is { X: >= Screen.Width, Y: >= Screen.Height });

        // Days that cannot be chosen are faint on purpose, as a disabled control is.
        Color[] disabled =
            [AppTheming.GetColor(ColorTheme.CalendarItemPassive), AppTheming.GetColor(ColorTheme.DaysMarkerAreaModuleDayNameDisabled)];
        var labels = visible.Skip(covered + 1).OfType<Label>()
            .Where(label => label.ShownText.Trim().Length > 0 && Opacity(label) > 0.99f && !disabled.Contains(label.Color)).ToList();
        using var shown = app.Screenshot(Width);
        labels.ForEach(label => label.Alpha = 0);
        using var bare = app.Screenshot(Width);
        foreach (var label in labels)
        {
            var (upperLeft, lowerRight) = label.CanvasExtent;
            var (from, to) = (Screen.FromCanvas(upperLeft), Screen.FromCanvas(lowerRight));

            // A page scrolls on under the top bar.
            if (Math.Min(from.Y, to.Y) < MainCanvas.PageTop && !label.Node.Path.Contains("/Top Bar/", StringComparison.Ordinal))
                continue;
            int left = Math.Max(0, (int)Math.Min(from.X, to.X)), right = Math.Min(Width - 1, (int)Math.Max(from.X, to.X));
            int top = Math.Max(0, (int)Math.Min(from.Y, to.Y)), bottom = Math.Min(Height - 1, (int)Math.Max(from.Y, to.Y));
            var behind = new Dictionary<uint, int>();
            var ink = new List<uint>();
            for (int y = top; y <= bottom; y++)
            {
                for (int x = left; x <= right; x++)
                {
                    uint under = bare[x, y];
                    if (shown[x, y] == under)
                        continue;
                    behind[under] = behind.GetValueOrDefault(under) + 1;
                    ink.Add(shown[x, y]);
                }
            }

            if (ink.Count == 0)
                continue;
            uint ground = behind.MaxBy(pair => pair.Value).Key;
            double ratio = ink.Max(pixel => Ratio(pixel, ground));
            if (ratio < LeastForText)
                yield return FormattableString.Invariant($"{ratio:0.00}: {label.Node.Path} {Rgba(label.Color):X8} on {ground:X8}");
        }
    }

    private static float Opacity(Graphic graphic)
    {
        float opacity = graphic.Alpha;
        for (var node = graphic.Node; node is not null; node = node.Parent)
            opacity *= node.Opacity;
        return opacity;
    }

    private static uint Rgba(Color color) =>
        (uint)Math.Round(color.R * 255) << 24 | (uint)Math.Round(color.G * 255) << 16 | (uint)Math.Round(color.B * 255) << 8 | 0xFF;

    private static double Ratio(uint first, uint second) => Legibility.Contrast(Color.FromRgba(first), Color.FromRgba(second));
}
