using Brivant.Assets;
using Brivant.Toolkit;
using static Material.Icons.MaterialIconKind;

namespace Brivant.Kit;

/// <summary>The colours that a flow can have. An id outside the palette counts as the nearest one.</summary>
public static class FlowColorLoader
{
    private static readonly Color[] Colors =
    [
        new(0.96f, 0.32f, 0.12f), new(0.98f, 0.55f, 0), new(1, 0.7f, 0), new(0.79f, 0.83f, 0.22f), new(0.58f, 0.83f, 0.3f),
        new(0.16f, 0.63f, 0.2f), new(0, 0.71f, 0.64f), new(0, 0.73f, 0.82f), new(0.01f, 0.61f, 0.9f), new(0.12f, 0.53f, 0.9f),
        new(0.22f, 0.29f, 0.67f), new(0.37f, 0.21f, 0.69f), new(0.56f, 0.14f, 0.67f), new(0.85f, 0.11f, 0.38f),
        new(0.9f, 0.22f, 0.21f),
    ];

    // In the order of the colours.
    private static readonly string[] Names =
    [
        TextKeysHolder.SpeechColourDeepOrange, TextKeysHolder.SpeechColourOrange, TextKeysHolder.SpeechColourAmber,
        TextKeysHolder.SpeechColourLime, TextKeysHolder.SpeechColourLightGreen, TextKeysHolder.SpeechColourGreen,
        TextKeysHolder.SpeechColourTeal, TextKeysHolder.SpeechColourCyan, TextKeysHolder.SpeechColourLightBlue,
        TextKeysHolder.SpeechColourBlue, TextKeysHolder.SpeechColourIndigo, TextKeysHolder.SpeechColourViolet,
        TextKeysHolder.SpeechColourPurple, TextKeysHolder.SpeechColourPink, TextKeysHolder.SpeechColourRed,
    ];

    public static int PaletteCount => Colors.Length;

    public static Color LoadColorById(int id) => Colors[Math.Clamp(id, 0, Colors.Length - 1)];

    /// <summary>The colour's name, as a screen reader says it.</summary>
    public static string SpokenNameById(int id) => TextLocalization.GetLocalization(Names[Math.Clamp(id, 0, Names.Length - 1)]);

    /// <summary>The six digits of a colour tag.</summary>
    public static string HexConverter(Color color) =>
        $"{(int)(color.R * 255):X2}{(int)(color.G * 255):X2}{(int)(color.B * 255):X2}";
}

/// <summary>The icons that a flow can have, counted from 0. An id outside them counts as the nearest one.</summary>
public static class FlowIconLoader
{
    // Each with its meaning in words, for a screen reader.
    private static readonly (Material.Icons.MaterialIconKind Kind, string Meaning)[] Kinds =
    [
        (Flag, TextKeysHolder.SpeechIconFlag), (Run, TextKeysHolder.SpeechIconRunning),
        (Dumbbell, TextKeysHolder.SpeechIconWeights), (Bike, TextKeysHolder.SpeechIconCycling),
        (Meditation, TextKeysHolder.SpeechIconMeditation), (BookOpenPageVariant, TextKeysHolder.SpeechIconReading),
        (School, TextKeysHolder.SpeechIconStudy), (Translate, TextKeysHolder.SpeechIconLanguages),
        (CupWater, TextKeysHolder.SpeechIconWater), (FoodApple, TextKeysHolder.SpeechIconFruit),
        (Sleep, TextKeysHolder.SpeechIconSleep), (Heart, TextKeysHolder.SpeechIconHeart),
        (GuitarAcoustic, TextKeysHolder.SpeechIconGuitar), (Palette, TextKeysHolder.SpeechIconPainting),
        (Briefcase, TextKeysHolder.SpeechIconWork), (PiggyBank, TextKeysHolder.SpeechIconSavings),
    ];

    public static int FlowIconsCount => Kinds.Length;

    public static Sprite LoadIconById(int id) => Icons.Of(Kinds[Math.Clamp(id, 0, Kinds.Length - 1)].Kind);

    /// <summary>What the icon shows, in words.</summary>
    public static string SpokenNameById(int id) =>
        TextLocalization.GetLocalization(Kinds[Math.Clamp(id, 0, Kinds.Length - 1)].Meaning);
}

/// <summary>The icons that a project can have, counted from 1. An id outside them counts as the nearest one.</summary>
public static class GroupIconLoader
{
    private static readonly (Material.Icons.MaterialIconKind Kind, string Meaning)[] Kinds =
    [
        (Sprout, TextKeysHolder.SpeechIconSprout), (Home, TextKeysHolder.SpeechIconHome), (Star, TextKeysHolder.SpeechIconStar),
        (RocketLaunch, TextKeysHolder.SpeechIconRocket), (Trophy, TextKeysHolder.SpeechIconTrophy),
        (Compass, TextKeysHolder.SpeechIconCompass), (LightningBolt, TextKeysHolder.SpeechIconLightning),
        (WhiteBalanceSunny, TextKeysHolder.SpeechIconSun),
    ];

    public static int IconsCount => Kinds.Length;

    public static Sprite LoadIconById(int id) => Icons.Of(Kinds[Math.Clamp(id, 1, Kinds.Length) - 1].Kind);

    /// <summary>What the icon shows, in words.</summary>
    public static string SpokenNameById(int id) =>
        TextLocalization.GetLocalization(Kinds[Math.Clamp(id, 1, Kinds.Length) - 1].Meaning);
}
