namespace Brivant.Engine;

/// <summary>The keys that mean something to the app, named for their meaning. Typed characters arrive as text.</summary>
public enum Key
{
    Back,
    Menu,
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
}

[Flags]
public enum KeyModifiers
{
    None = 0,

    /// <summary>Moving the caret extends the selection.</summary>
    Select = 1,

    /// <summary>Moving and deleting go by words.</summary>
    Word = 2,
}
