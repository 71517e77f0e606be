/*
 * Answers the question of showing in the menu with a constant true.
 */
namespace Brivant.Settings;

public static class TutorialInfo
{
    public static bool ShowInMenu() => true;
}
