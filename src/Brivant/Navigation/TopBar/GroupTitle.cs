using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;

namespace Brivant.Navigation;

/// <summary>The project's name and icon in the top bar.</summary>
internal sealed class GroupTitle
{
    private const float NameFadeSpeed = 0.07f;

    private readonly Label name;
    private readonly Image icon;
    private readonly UIAlphaSync uiAlphaSyncName;
    private readonly ChangePulse iconPulse;

    public GroupTitle(Node nameNode, Node iconNode)
    {
        (name, icon) = (nameNode.Label, iconNode.Image);
        uiAlphaSyncName = new UIAlphaSync(NameFadeSpeed, nameNode).Attach();
        iconPulse = new ChangePulse(iconNode);
        UpdateImmediately();

        // A data set that takes the place of another (a backup loaded, another program's version read in) may name the project
        // otherwise; the pages are told so by this message, and the bar is always shown.
        MainMessenger.AddMember(UpdateImmediately, AppMessagesConst.UpdateWorkAreaByNewDayImmediately);
    }

    public void UpdateImmediately()
    {
        var group = AppData.GetCurrentGroup();
        name.Text = group.Name;
        icon.Sprite = GroupIconLoader.LoadIconById(group.Icon);
    }

    /// <summary>Like <see cref="UpdateImmediately"/>, and draws the eye to what has changed.</summary>
    public void UpdateByNewInfo()
    {
        var (oldName, oldIcon) = (name.Text, icon.Sprite);
        UpdateImmediately();
        if (name.Text != oldName)
            uiAlphaSyncName.Run(ChangePulse.StartAlpha, 1);
        if (icon.Sprite != oldIcon)
            iconPulse.Play();
    }
}
