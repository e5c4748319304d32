/*
 * Keeps isPressed true while the throttle is held and mirrors it in the picture, or in the size
 * when the sprites are incomplete.
 */
namespace Vantor.Game.RaceScene;

/// <summary>The throttle: a button that is simply held.</summary>
public sealed class RaceUIBoolButton : MultiTouchable
{
    public Sprite? noPressedSprite;
    public Sprite? pressedSprite;

    private Vector3 initialSize;
    private SpriteRenderer? renderer;

    public override void OnTouchDown(Vector2 position)
    {
        if (pressable)
        {
            SetHeld(true);
            RaceCameraV2.PressThrottle();
        }
    }

    /// <summary>
    /// Unlike a press, a release ignores pressable, so a throttle made unpressable during a hold
    /// still lets go.
    /// </summary>
    public override void OnTouchUp(Vector2 position) => SetHeld(false);

    protected override void OnCreate()
    {
        initialSize = Owner.LocalScale;
        renderer = Owner.Get<SpriteRenderer>();
    }

    private void SetHeld(bool held)
    {
        isPressed = held;
        if (renderer is not null && pressedSprite is not null && noPressedSprite is not null)
        {
            renderer.Sprite = held ? pressedSprite : noPressedSprite;
        }
        else
        {
            // Scaling from the size taken at creation keeps repeated presses from shrinking it
            // further.
            Owner.LocalScale = initialSize * (held ? PressedScale : 1);
        }
    }
}
