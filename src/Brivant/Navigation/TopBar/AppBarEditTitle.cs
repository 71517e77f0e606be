/*
 * Turns the title in the top bar into a button that opens the editor for the current group,
 * handing it GroupTitle's refresh so that the bar can follow an edit.
 */
using Brivant.Data;
using Brivant.Flows;
using Brivant.Kit;

namespace Brivant.Navigation;

/// <summary>The project's title as a button, which opens the project editor.</summary>
internal sealed class AppBarEditTitle
{
    private const float EditorStartX = -300;

    private readonly Node handle;

    public AppBarEditTitle(Node handle, Node icon, GroupTitle groupTitle)
    {
        this.handle = handle;
        _ = new MainButtonJob(handle, Touched, handle) { SimulateWaveScale = 1 };

        void Touched()
        {
            // A tap that the action queue consumes, say by closing an open page, must not open the
            // editor as well.
            if (!Active || ActionsQueue.Instance.InvokeLastAction())
                return;
            Areas.Of<MenuArea>().Close();
            Areas.Of<UpdateTitleModule>().Open(
                new(EditorStartX, icon.CanvasPosition.Y), new(AppData.GetCurrentGroup(), groupTitle.UpdateByNewInfo));
        }
    }

    public bool Active
    {
        get => handle.Active;
        set => handle.Active = value;
    }
}
