namespace Vantor.Engine.Input;

/// <summary>The keyboard in this frame. While a <see cref="TextEntry"/> is open, it takes the keys instead.</summary>
public static class Keys
{
    public static bool IsHeld(Key key) => World.Current.Input.HeldKeys.Contains(key);

    public static bool WentDown(Key key) => World.Current.Input.ChangedKeys.Contains(key) && IsHeld(key);

    public static bool WentUp(Key key) => World.Current.Input.ChangedKeys.Contains(key) && !IsHeld(key);
}
