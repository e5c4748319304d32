/*
 * Chooses among four sprites by two facts: whether the button is held, and whether the ramp
 * indicator is in its perfect range. The second arrives by event while the button is enabled, is
 * read afresh on a press, and can be overridden with green.
 */
namespace Vantor.Game.RaceScene;

/// <summary>
/// The jump button of automatic input. It is green while the timing bar is, and answers whether pressable or not.
/// </summary>
public sealed class raceUIBoolButtonLaunch : MultiTouchable
{
    public SpriteRenderer buttonRenderer = null!;
    public Sprite noPressedGreenSprite = null!;
    public Sprite pressedGreenSprite = null!;
    public Sprite noPressedRedSprite = null!;
    public Sprite pressedRedSprite = null!;

    private Vector3 initialSize;

    public void OnPerfectChange(bool perfect) => buttonRenderer.Sprite = perfect
        ? isPressed ? pressedGreenSprite : noPressedGreenSprite
        : isPressed ? pressedRedSprite : noPressedRedSprite;

    public void ForceGreenButton() => OnPerfectChange(true);

    /// <summary>
    /// Without an indicator instance the pattern fails, which gives red.
    /// </summary>
    public void RefreshSprites() => OnPerfectChange(IndicatorRamp.Instance is { isIndicatorInPerfect: true });

    public override void OnTouchDown(Vector2 position)
    {
        // Set before the refresh, because the sprite choice reads it.
        isPressed = true;
        RefreshSprites();
        Owner.LocalScale = initialSize * PressedScale;
    }

    public override void OnTouchUp(Vector2 position)
    {
        isPressed = false;
        OnPerfectChange(false);
        Owner.LocalScale = initialSize;
    }

    protected override void OnCreate() => initialSize = Owner.LocalScale;

    /// <summary>
    /// The event is static, so OnDisable has to unsubscribe or it would go on calling this button.
    /// </summary>
    protected override void OnEnable() => IndicatorRamp.onIsIndicatorInPerfectChange += OnPerfectChange;

    protected override void OnDisable() => IndicatorRamp.onIsIndicatorInPerfectChange -= OnPerfectChange;
}
