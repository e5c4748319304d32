namespace Vantor.Game.Menu;

/// <summary>A surface whose drags move a roller.</summary>
public class RollerControl : Touchable
{
    public Roller roller = null!;

    public override void OnTouchDown() => roller.Pressed(Pointer);

    public override void OnTouchDrag() => roller.Dragged(Pointer);

    public override void OnTouchUp() => roller.Released();
}
