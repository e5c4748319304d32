namespace Vantor.Engine.Input;

/// <summary>The fingers on the screen in this frame, oldest first. The mouse is a finger while its button is down.</summary>
public static class Touches
{
    public const int MouseFingerId = 0;

    public static int Count => World.Current.Input.Fingers.Count;

    /// <summary>Where the first finger is, or else where the mouse or a finger last was.</summary>
    public static Vector2 PointerPosition => Count > 0 ? Get(0).Position : World.Current.Input.LastPointerPosition;

    /// <summary>While false, a finger that comes down beside another is ignored.</summary>
    public static bool MultiTouchEnabled
    {
        get => World.Current.Input.MultiTouchEnabled;
        set => World.Current.Input.MultiTouchEnabled = value;
    }

    public static Touch Get(int index) => World.Current.Input.Fingers[index];
}
