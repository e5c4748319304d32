namespace Vantor.Game.Menu;

/// <summary>A target of the menu's one finger. It keeps the finger from the touch-down until it lifts.</summary>
public class Touchable : Component
{
    /// <summary>Where the finger is, in pixels.</summary>
    protected static Vector2 Pointer => Touches.PointerPosition;

    public virtual void OnTouchDown()
    {
    }

    public virtual void OnTouchDrag()
    {
    }

    public virtual void OnTouchUp()
    {
    }
}
