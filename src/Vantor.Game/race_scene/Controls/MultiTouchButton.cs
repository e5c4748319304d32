namespace Vantor.Game.RaceScene;

/// <summary>A race control that calls a method by name as it is pressed, even while time stands still.</summary>
public abstract class MultiTouchButton : MultiTouchable
{
    public Component control = null!;
    public string methodToCall = "";

    public override void OnTouchDown(Vector2 position)
    {
        if (pressable)
        {
            control.CallLater(methodToCall, 0);
            isPressed = true;
            ShowHeld();
        }
    }

    public override void OnTouchUp(Vector2 position)
    {
        isPressed = false;
        if (pressable)
        {
            ShowHeld();
        }
    }

    /// <summary>Brings the look into line with <see cref="MultiTouchable.isPressed"/>.</summary>
    protected abstract void ShowHeld();
}
