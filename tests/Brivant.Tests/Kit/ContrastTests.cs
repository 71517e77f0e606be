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

    // Two states that lightness alone tells apart differ as a text of 4.5 : 1 does from one of 9 : 1; where one is a filled disc
    // and the other an outline, the fill holds at least twice the ink.
    private const double LeastApart = 2;

    private enum Cue
    {
        Lightness,
        Fill,
    }

    /// <summary>A thing on a stop of the tour.</summary>
    private sealed record Seen(string Stop, Func<TestApp, Node> Find);

    // Today is 13 October 2026, a Tuesday, and the day picker shows October with the 9th chosen.
    private static readonly Dictionary<string, (Cue, Seen, Seen)> Pairs = new()
    {
        ["a day gone and a day to come on the weekly card, by number"] =
            (Cue.Lightness, new("calendar-week", app => WeekDay(app, "12")), new("calendar-week", app => WeekDay(app, "14"))),
        ["a day gone and a day to come on the weekly card, by name"] = (Cue.Lightness,
            new("calendar-week", app => WeekDay(app, "12").Parent!["Day Name"]),
            new("calendar-week", app => WeekDay(app, "14").Parent!["Day Name"])),
        ["the month's own day and its neighbour's in the day picker"] =
            (Cue.Lightness, new("calendar-picker", app => app.PickerDay(5)), new("calendar-picker", app => app.PickerMonth["Day"])),
        ["a day that can be chosen and one to come in the day picker"] =
            (Cue.Lightness, new("calendar-picker", app => app.PickerDay(5)), new("calendar-picker", app => app.PickerDay(20))),
        ["the current month's title and an earlier one's"] = (Cue.Lightness,
            new("calendar-picker", app => app.PickerMonth["Month"]),
            new("calendar-picker-earlier-month", app => app.PickerMonth["Month"])),
        ["the chosen line of a choice and one not chosen"] =
            (Cue.Fill, new("choice-language", app => ChoiceDisc(app, "English")), new("choice-language", app => ChoiceDisc(app, "Français"))),
    };

    private static readonly Dictionary<string, Seen> Shapes = new()
    {
        ["a choice not taken"] = new("choice-language", app => ChoiceDisc(app, "Français")),
        ["an icon not chosen, its disc"] = new("icon-picker", app => app.Find("Place 1/Disc/Circle")),
        ["an icon not chosen, its glyph"] = new("icon-picker", app => app.Find("Place 1/Disc/Icon")),
        ["a track button with nothing tracked"] = new("work-area", app => app.FlowRow("Guitar practice")["Flow Track"]["Outline"]),

        // The first page of colours holds the palest, the last the darkest.
        ["a pale colour not chosen, its outline"] =
            new("icon-picker", app => app.ChoicePage(Choices.Color)["Place 3/Swatch/Outline"]),
        ["a dark colour not chosen, its outline"] = new("icon-picker",
            app => app.Choose(Choices.Color, 1, pagesOn: 2).Settle().ChoicePage(Choices.Color)["Place 2/Swatch/Outline"]),

        // Not a control, but dimmed as an inactive one: it says which project a new flow goes into.
        ["the project's title on the bar while a flow is made"] = new("create", app => app.Find("AppBarElements/BarTitle/Text")),
    };

    // A ring of the focus, where it stands on grounds of both kinds, as round a button that reaches below the bar onto the page.
    private static readonly Dictionary<string, Seen> Rings = new()
    {
        ["round a flow's icon button"] = new("create", app => ShownRing(app.TabTo("CreateFlow Icon/Button/Handler"))),
    };

    public static TheoryData<string> StatePairs => [.. Pairs.Keys];

    public static TheoryData<string> ControlShapes => [.. Shapes.Keys];

    public static TheoryData<string> FocusRings => [.. Rings.Keys];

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

    // What the Parts tell apart, as two things a person sees side by side: by lightness, or by a disc filled or left as an outline.
    [Theory]
    [MemberData(nameof(StatePairs))]
    public void States_stay_apart(string name)
    {
        var (cue, first, second) = Pairs[name];
        foreach (bool dark in new[] { false, true })
        {
            var (one, other) = (Ink(first, dark), Ink(second, dark));
            double apart = cue == Cue.Lightness ? Ratio(one.Strongest, other.Strongest) : (double)one.Area / other.Area;
            Assert.True(apart >= LeastApart, FormattableString.Invariant(
                $"{(dark ? "dark" : "white")}: {apart:0.00}, {one.Strongest:X8} in {one.Area} pixels and {other.Strongest:X8} in {other.Area}"));
        }
    }

    // A shape that alone shows a control, against what it stands on.
    [Theory]
    [MemberData(nameof(ControlShapes))]
    public void A_controls_drawn_shape_stands_out_from_its_ground(string name)
    {
        foreach (bool dark in new[] { false, true })
        {
            var ink = Ink(Shapes[name], dark);
            double ratio = Ratio(ink.Commonest, ink.Ground);
            Assert.True(ratio >= LeastForOutline,
                FormattableString.Invariant($"{(dark ? "dark" : "white")}: {ratio:0.00}, {ink.Commonest:X8} on {ink.Ground:X8}"));
        }
    }

    // Each part of a ring stands out from what lies right beside it: in each sector round its middle, at least a quarter of its
    // pixels, so that a ring of two colours is seen on the bar by the one and on the page by the other.
    [Theory]
    [MemberData(nameof(FocusRings))]
    public void A_focus_ring_stands_out_all_round(string name)
    {
        const int Sectors = 12;
        foreach (bool dark in new[] { false, true })
        {
            using var app = Stop.All.Single(stop => stop.Name == Rings[name].Stop).Visit(Language.English, dark);
            var ring = Rings[name].Find(app);
            var graphics = app.Visible.Where(graphic => graphic.Node.IsWithin(ring)).ToList();
            using var shown = app.Screenshot(Width);
            graphics.ForEach(graphic => graphic.Alpha = 0);
            using var bare = app.Screenshot(Width);
            var centre = Screen.FromCanvas(ring.CanvasCenter);
            var ratios = Enumerable.Range(0, Sectors).Select(_ => new List<double>()).ToArray();
            for (int y = 0; y < Height; y++)
            {
                for (int x = 0; x < Width; x++)
                {
                    if (shown[x, y] == bare[x, y])
                        continue;
                    double angle = Math.Atan2(y - centre.Y, x - centre.X) + Math.PI;
                    ratios[Math.Min(Sectors - 1, (int)(angle / (2 * Math.PI) * Sectors))].Add(Ratio(shown[x, y], bare[x, y]));
                }
            }

            var faint = ratios.Index().Where(sector => sector.Item.Count > 0)
                .Select(sector => (sector.Index, Ratio: sector.Item.OrderDescending().ElementAt(sector.Item.Count / 4)))
                .Where(sector => sector.Ratio < LeastForOutline).ToList();
            // Sectors count clockwise from the left.
            Assert.True(faint.Count == 0, $"{(dark ? "dark" : "white")}: " + string.Join(", ", faint.Select(sector =>
                FormattableString.Invariant($"sector {sector.Index} of {Sectors}, {sector.Ratio:0.00}"))));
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

        // What is inactive is faint on purpose, as a disabled control is: days that cannot be chosen, inactive days on the weekly
        // card, an earlier month's title. States_stay_apart keeps them apart from the active ones.
        Color[] disabled =
        [
            AppTheming.GetColor(ColorTheme.CalendarItemPassive), AppTheming.GetColor(ColorTheme.DaysMarkerAreaModuleDayNameDisabled),
            AppTheming.GetColor(Legibility.Tint(ColorTheme.SecondaryColorD3)), AppTheming.GetColor(ColorTheme.CalendarMonthPassive),
        ];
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

    private static Node WeekDay(TestApp app, string number) =>
        app.ShownWeek.DescendantsAndSelf().Single(node => node.Name == "Day Of Month" && node.Label.Text == number);

    private static Node ShownRing(TestApp app) =>
        new[] { MainCanvas.FocusRingName, MainCanvas.BarFocusRingName, MainCanvas.EdgedBarFocusRingName }
            .Select(name => MainCanvas.Root[name]).Single(ring => ring.Shown);

    private static Node ChoiceDisc(TestApp app, string name) => app.FindText(name).Parent![Part.Icon];

    /// <summary>
    /// What a thing adds to the screen: the pixels that change when it is hidden, the one of them that stands out most from the
    /// commonest colour under them (the ink of a text), their own commonest colour (the fill of a shape, where the edges of
    /// what lies over it also change), and the colour under them.
    /// </summary>
    private static (uint Strongest, uint Commonest, uint Ground, int Area) Ink(Seen seen, bool dark)
    {
        using var app = Stop.All.Single(stop => stop.Name == seen.Stop).Visit(Language.English, dark);
        var node = seen.Find(app);
        var graphics = app.Visible.Where(graphic => graphic.Node.IsWithin(node)).ToList();
        Assert.NotEmpty(graphics);
        using var shown = app.Screenshot(Width);
        graphics.ForEach(graphic => graphic.Alpha = 0);
        using var bare = app.Screenshot(Width);
        var behind = new Dictionary<uint, int>();
        var ink = new List<uint>();
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (shown[x, y] == bare[x, y])
                    continue;
                behind[bare[x, y]] = behind.GetValueOrDefault(bare[x, y]) + 1;
                ink.Add(shown[x, y]);
            }
        }

        Assert.NotEmpty(ink);
        uint ground = behind.MaxBy(pair => pair.Value).Key;
        uint commonest = ink.CountBy(pixel => pixel).MaxBy(pair => pair.Value).Key;
        return (ink.MaxBy(pixel => Ratio(pixel, ground)), commonest, ground, ink.Count);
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
