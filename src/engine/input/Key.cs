namespace SkarnVale.Engine;

/// <summary>The keys that mean something other than a character. The letters are there for their shortcuts.</summary>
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
    C,
    V,
    X,
}
