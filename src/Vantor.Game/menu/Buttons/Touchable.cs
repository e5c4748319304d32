namespace Vantor.Game.Menu;

/// <summary>A target of the menu's one finger. It keeps the finger from the touch-down until it lifts.</summary>
public class Touchable : Component
{
    private bool isLiftedInPlace = true;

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

    /// <summary>
    /// Lets go of the finger. <paramref name="inPlace"/> is false when the target is no longer where the finger found
    /// it: gone, slid away or covered by something that came over it while it was held.
    /// </summary>
    public void Lift(bool inPlace)
    {
        isLiftedInPlace = inPlace;
        try
        {
            OnTouchUp();
        }
        finally
        {
            isLiftedInPlace = true;
        }
    }

    /// <summary>
    /// Takes the menu's answer for this touch: only while the menu takes input, the target is still where it was
    /// touched and within no window that has been put away, and no other answer came in this frame or the last.
    /// </summary>
    protected bool TryAnswer() =>
        isLiftedInPlace && MenuControl.InputEnabled && IsWithinShownWindow() && MenuAnswer.TryTake(this, Pointer);

    private bool IsWithinShownWindow() => Owner.GetInParent<Window>() is not { } window || window.IsActive();
}
