namespace Brivant.Engine;

/// <summary>The keys that mean something to the app, named for their meaning. Typed characters arrive as text.</summary>
public enum Key
{
    /// <summary>The system's back key, the mouse's back button and Alt+Left.</summary>
    Back,

    /// <summary>Closes what is open, and leaves the window alone.</summary>
    Escape,
    Menu,
    Up,
    Down,
    PageUp,
    PageDown,
    Tab,
    Space,
    Home,
    End,
    Left,
    Right,
    Backspace,
    Delete,
    Enter,
    SelectAll,
    Copy,
    Cut,
    Paste,
    Undo,
    Redo,
}

[Flags]
public enum KeyModifiers
{
    None = 0,

    /// <summary>Shift: moving the caret extends the selection, and Tab goes backward.</summary>
    Select = 1,

    /// <summary>Moving and deleting go by words.</summary>
    Word = 2,

    /// <summary>Alt, or Option: moves the focused item itself rather than the focus.</summary>
    Alt = 4,
}
