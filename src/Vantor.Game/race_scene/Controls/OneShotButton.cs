namespace Vantor.Game.RaceScene;

/// <summary>A race button for something that can be done once, with a picture each for released, held and spent.</summary>
public abstract class OneShotButton : MultiTouchButton
{
    public SpriteRenderer underlay = null!;
    public Sprite pressedSprite = null!;
    public Sprite releasedSprite = null!;
    public Sprite inactiveSprite = null!;

    public void SetDisabled()
    {
        pressable = false;
        underlay.Sprite = inactiveSprite;
    }

    /// <summary>Shows the held or the released picture, whichever is true; the state asked for plays no part.</summary>
    public void SetState(int state) => ShowHeld();

    protected override void ShowHeld() => underlay.Sprite = isPressed ? pressedSprite : releasedSprite;
}
