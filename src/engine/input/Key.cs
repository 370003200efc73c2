namespace SkarnVale.Engine;

/// <summary>The keys that mean something other than a character. A is there for its shortcut.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    A,
}
