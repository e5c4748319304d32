/*
 * Feeds pointer movement to the showcase in steps: a press stores the starting point and marks the
 * showcase as held, a drag passes on the scaled distance since the previous event, and a release
 * ends the hold.
 */
namespace Vantor.Game.Career;

/// <summary>The surface over a showcase that turns drags into its rotation.</summary>
public sealed class CarShowcaseDragger : Touchable
{
    private static readonly Vector2 ReferenceScreen = new(1024, 768);

    public CarShowcase carShowcase = null!;

    private Vector2 lastTouchPos;
    private Vector2 normalizationFactor;

    public override void OnTouchDown()
    {
        base.OnTouchDown();
        lastTouchPos = Touches.PointerPosition;
        carShowcase.isHeld = true;
    }

    public override void OnTouchDrag()
    {
        base.OnTouchDrag();
        carShowcase.Dragged((Touches.PointerPosition - lastTouchPos) / normalizationFactor);
        // Moving the reference point along makes the next call report a step and not the whole
        // distance since the press.
        lastTouchPos = Touches.PointerPosition;
    }

    public override void OnTouchUp()
    {
        base.OnTouchUp();
        carShowcase.isHeld = false;
    }

    protected override void OnCreate() => normalizationFactor = ReferenceScreen / new Vector2(Screen.Width, Screen.Height);
}
