namespace Vantor.Game.RaceScene;

/// <summary>A race control: something on a collider that fingers can hold, several at a time.</summary>
public abstract class MultiTouchable : Component
{
    /// <summary>The size to which a control shrinks while it is held.</summary>
    protected const float PressedScale = 0.9f;

    public bool pressable = true;
    public bool isPressed;

    public void SetActive(bool active) => Owner.SetActive(active);

    public virtual void OnTouchDown(Vector2 position)
    {
    }

    public virtual void OnTouchDrag(Vector2 position)
    {
    }

    public virtual void OnTouchUp(Vector2 position)
    {
    }

    public virtual void OnForceTouchUp() => OnTouchUp(Vector2.Zero);
}
