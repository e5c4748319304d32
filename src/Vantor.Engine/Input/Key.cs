namespace Vantor.Engine.Input;

/// <summary>The keys that the game knows.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Space,
    Up,
    Down,
    Left,
    Right,
    A,
    D,
    N,
    S,
    W,
}
