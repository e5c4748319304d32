namespace Vantor.Game.Career;

/// <summary>Turns a sideways swipe over the part's picture into a step to the next or previous part.</summary>
public sealed class UpgradeSwipe : Touchable
{
    public UpgradePane control = null!;

    /// <summary>The shortest swipe, as a share of the screen's width.</summary>
    public float screenPercentThreshold;

    private Vector2 initialPos;

    public override void OnTouchDown()
    {
        base.OnTouchDown();
        initialPos = Touches.PointerPosition;
    }

    public override void OnTouchUp()
    {
        base.OnTouchUp();
        float swipe = (Touches.PointerPosition.X - initialPos.X) / Screen.Width;
        if (Math.Abs(swipe) <= screenPercentThreshold || !TryAnswer())
        {
            return;
        }

        if (swipe < 0)
        {
            control.NextUpgradeAction();
        }
        else
        {
            control.PrevUpgradeAction();
        }
    }
}
