/*
 * Remembers the field and caret position of the last call, so that SDL's text input is only
 * touched when one of them changes.
 */
using static SDL.SDL3;

namespace Brivant.Desktop;

/// <summary>Keeps the system's text input on while a field is edited, and an input method's candidates at its caret.</summary>
internal sealed unsafe class TextInput(Window window)
{
    private TextField? edited;
    /// <summary>
    /// In window points. Null after a switch, so the next field's caret is sent even from the same
    /// spot.
    /// </summary>
    private Vector2? caret;

    public void Follow(TextField? editing)
    {
        if (editing != edited)
            SwitchTo(editing);
        if (editing is null)
            return;

        var foot = window.Viewport.ToWindow(editing.CaretOnScreen);
        if (foot == caret)
            return;

        caret = foot;
        var area = new SDL_Rect { x = (int)foot.X, y = (int)foot.Y, w = 1, h = 1 };
        SDL_SetTextInputArea(window.Handle, &area, cursor: 0);
    }

    private void SwitchTo(TextField? editing)
    {
        if (edited is not null)
        {
            // Drops a half-typed composition, which would otherwise outlast the field it was meant
            // for.
            SDL_ClearComposition(window.Handle);
            SDL_StopTextInput(window.Handle);
        }

        (edited, caret) = (editing, null);
        if (editing is not null)
            SDL_StartTextInput(window.Handle);
    }
}
