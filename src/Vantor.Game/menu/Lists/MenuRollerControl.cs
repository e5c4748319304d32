namespace Vantor.Game.Menu;

/// <summary>A drag surface that ignores a touch which begins while the menu takes no input.</summary>
public sealed class MenuRollerControl : RollerControl
{
    private bool pressed;

    public override void OnTouchDown()
    {
        if (MenuControl.InputEnabled)
        {
            base.OnTouchDown();
            pressed = true;
        }
    }

    public override void OnTouchDrag()
    {
        if (pressed)
        {
            base.OnTouchDrag();
        }
    }

    public override void OnTouchUp()
    {
        if (pressed)
        {
            base.OnTouchUp();
            pressed = false;
        }
    }
}
