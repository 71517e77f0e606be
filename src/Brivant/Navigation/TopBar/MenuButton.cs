using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Kit.AppMessagesConst;

namespace Brivant.Navigation;

/// <summary>The icon of the top bar's right button, which turns from one meaning into the next, or leaves it empty.</summary>
internal static class MenuButton
{
    private const int ClipFrames = 14;
    private const float Turn = 90;
    private const float Small = 0.6f;
    private const float Pulse = 1.2f;

    private static readonly string[] IconNames = ["Menu", "Close", "Edit"];

    // The icon that leaves and the one that comes; none where the button is empty.
    private static readonly (string Message, string Clip, string? From, string? To)[] Changes =
    [
        (MenuButtonToClose, "MenuToClose", "Menu", "Close"),
        (MenuButtonFromClose, "CloseToMenu", "Close", "Menu"),
        (CloseButtonToMainClose, "CloseToMainClose", "Close", "Close"),
        (MenuButtonToEdit, "MenuToEdit", "Menu", "Edit"),
        (MenuButtonFromEdit, "EditToMenu", "Edit", "Menu"),
        (EditToClose, "EditToClose", "Edit", "Close"),
        (CloseToEdit, "CloseToEdit", "Close", "Edit"),
        (MenuButtonToEmpty, "MenuToEmpty", "Menu", null),
        (MenuButtonFromEmpty, "EmptyToMenu", null, "Menu"),
        (CloseButtonToEmpty, "CloseToEmpty", "Close", null),
    ];

    public static ClipPlayer Clips() => new(
    [
        .. Changes.Select(change => new Clip(
            change.Clip, ClipFrames, [.. IconNames.SelectMany(icon => Tracks(icon, icon == change.From, icon == change.To))])),
    ]);

    /// <summary>Plays the clip of each message, unless the button already is what the clip would turn it into.</summary>
    public static void FollowMessages(Node button)
    {
        string? shown = "Menu";
        foreach (var (message, clip, from, to) in Changes)
        {
            MainMessenger.AddMember(Play, message);

            void Play()
            {
                if (to != shown || to == from)
                    button.Component<ClipPlayer>().CrossFade(clip);
                shown = to;

                // An empty button does nothing, so Tab passes it by.
                button[Part.Handle].Focusable = to is not null;
            }
        }
    }

    // Every clip poses every icon, so one that is cut short leaves nothing behind.
    private static Track[] Tracks(string icon, bool before, bool after) =>
    [
        new(icon, Channel.Opacity, before ? 1 : 0, after ? 1 : 0),
        new(icon, Channel.Rotation, before ? 0 : Turn, after ? 0 : -Turn),
        new(icon, Channel.Scale, before && after ? [1, Pulse, 1] : [before ? 1 : Small, after ? 1 : Small]),
    ];
}
