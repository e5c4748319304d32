namespace Vantor.Game.RaceScene;

/// <summary>A plain action button of the race scene, which shrinks while it is held.</summary>
public sealed class RaceUIButton : MultiTouchButton
{
    private Vector3 initialSize;

    protected override void OnCreate() => initialSize = Owner.LocalScale;

    protected override void ShowHeld() => Owner.LocalScale = initialSize * (isPressed ? PressedScale : 1);
}
