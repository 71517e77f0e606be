using static SDL.SDL_EventType;

namespace Brivant.Desktop;

/// <summary>Turns the mouse, the touch screen and the keyboard into a phone's fingers and keys.</summary>
internal sealed class InputTranslator(Input input)
{
    private const float SlopInWindowPoints = 4;

    // Values that SDL gives to no finger and to no key.
    private const long Mouse = 0;
    private const SDL_Scancode MouseBackButton = SDL_Scancode.SDL_SCANCODE_COUNT;

    private readonly HashSet<long> pointers = [];

    // A key is released in the meaning that it was pressed in, whatever has become of the modifiers.
    private readonly Dictionary<SDL_Scancode, Key> keys = [];

    private bool shifted;
    private bool unfocused;
    private bool minimised;

    /// <summary>Takes the events in the order they came, so that what came before the window left still acts.</summary>
    public void Take(in SDL_Event news, Viewport viewport)
    {
        if (minimised || (unfocused && IsKeyboard(news.Type)))
            return;

        input.Slop = SlopInWindowPoints * viewport.CanvasUnitsPerWindowPoint;
        if (news.Type is SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP)
            shifted = (news.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0;

        switch (news.Type)
        {
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                TakeButton(news.button, viewport.ToScreen(new(news.button.x, news.button.y)));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Move(Mouse, viewport.ToScreen(new(news.motion.x, news.motion.y)));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                TakeWheel(news.wheel, viewport.ToScreen(new(news.wheel.mouse_x, news.wheel.mouse_y)));
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                TakeFinger(news.tfinger, viewport.ToScreen(new Vector2(news.tfinger.x, news.tfinger.y) * viewport.WindowSize));
                break;
            case SDL_EVENT_KEY_DOWN when KeyMap.MeaningOf(news.key.key, news.key.mod) is { } key:
                PressKey(news.key.scancode, key, KeyMap.ModifiersOf(news.key.mod));
                break;
            case SDL_EVENT_KEY_UP:
                ReleaseKey(news.key.scancode);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.Type(news.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                input.Compose(news.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// The window has lost the keyboard: the ends of its presses will go to another one. What came before still acts, as one key
    /// from a keyboard that comes and goes at once does; the keys that come after belong to another window.
    /// </summary>
    public void LetGo()
    {
        foreach (long pointer in pointers)
            input.PointerCancel(pointer);
        foreach (var key in keys.Values)
            input.KeyUp(key);
        Forget();
        unfocused = true;
    }

    public void TakeFocus() => unfocused = false;

    /// <summary>
    /// A minimised window gets no frames, so what it has not acted on yet would act only when it comes back, however long after:
    /// that is dropped, and so is what comes while it is away.
    /// </summary>
    public void SetMinimised(bool value)
    {
        minimised = value;
        if (!minimised)
            return;

        Forget();
        input.LetGo();
    }

    private static bool IsKeyboard(SDL_EventType type) =>
        type is SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP or SDL_EVENT_TEXT_INPUT or SDL_EVENT_TEXT_EDITING;

    private void Forget()
    {
        pointers.Clear();
        keys.Clear();
        shifted = false;
    }

    // Pages wait beside the screen, where the margins of a wide window are.
    private static bool IsOnScreen(Vector2 point) => point is { X: >= 0 and < Screen.Width, Y: >= 0 and < Screen.Height };

    private void TakeButton(in SDL_MouseButtonEvent button, Vector2 point)
    {
        switch (button.Button, (bool)button.down)
        {
            case (SDLButton.SDL_BUTTON_LEFT, true):
                Press(Mouse, point);
                break;
            case (SDLButton.SDL_BUTTON_LEFT, false):
                Release(Mouse, point);
                break;
            case (SDLButton.SDL_BUTTON_X1, true):
                PressKey(MouseBackButton, Key.Back, KeyModifiers.None, byButton: true);
                break;
            case (SDLButton.SDL_BUTTON_X1, false):
                ReleaseKey(MouseBackButton);
                break;
        }
    }

    private void TakeFinger(in SDL_TouchFingerEvent finger, Vector2 point)
    {
        long pointer = (long)finger.fingerID;
        if (finger.type == SDL_EVENT_FINGER_DOWN)
            Press(pointer, point);
        else if (finger.type == SDL_EVENT_FINGER_MOTION)
            Move(pointer, point);
        else if (finger.type == SDL_EVENT_FINGER_UP)
            Release(pointer, point);
        else if (pointers.Remove(pointer))
            input.PointerCancel(pointer);
    }

    private void Press(long pointer, Vector2 point)
    {
        if (IsOnScreen(point) && pointers.Add(pointer))
            input.PointerDown(pointer, point);
    }

    private void Move(long pointer, Vector2 point)
    {
        if (pointers.Contains(pointer))
            input.PointerMove(pointer, point);
    }

    private void Release(long pointer, Vector2 point)
    {
        Move(pointer, point);
        if (pointers.Remove(pointer))
            input.PointerUp(pointer);
    }

    // A wheel without a tilt turns sideways with Shift, as elsewhere: upward is leftward. Some systems turn it for us.
    private void TakeWheel(in SDL_MouseWheelEvent wheel, Vector2 point)
    {
        var (rightward, upward) = shifted && wheel.x == 0 ? (-wheel.y, 0f) : (wheel.x, wheel.y);
        if (!IsOnScreen(point))
            return;
        if (upward != 0)
            input.Wheel(point, upward, TimeSpan.FromTicks((long)wheel.timestamp / TimeSpan.NanosecondsPerTick));
        if (rightward != 0)
            input.SidewaysWheel(point, rightward);
    }

    private void PressKey(SDL_Scancode source, Key key, KeyModifiers modifiers, bool byButton = false)
    {
        if (keys.GetValueOrDefault(source, key) != key)
            ReleaseKey(source);
        keys[source] = key;
        if (byButton)
            input.ButtonDown(key);
        else
            input.KeyDown(key, modifiers);
    }

    private void ReleaseKey(SDL_Scancode source)
    {
        if (keys.Remove(source, out var key))
            input.KeyUp(key);
    }
}
