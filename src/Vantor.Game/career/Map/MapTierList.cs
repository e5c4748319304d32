namespace Vantor.Game.Career;

/// <summary>The strip of map pages, which a swipe turns one tier at a time.</summary>
public sealed class MapTierList : HorizontalRoller
{
    private const float GlideShare = 0.2f;

    /// <summary>A swipe counts as this many pixels longer than it was.</summary>
    private const float SwipeHeadStart = 100;

    public MapPane control = null!;
    public SceneObject[] tiers = [];
    public float elementWidth;

    /// <summary>How far a drag pulls the page; less the head start, the swipe in pixels that turns it.</summary>
    public float changeTierThreshold;

    private Vector2 initialTouchPoint;
    private int currentElementIndex;

    public float GetCurrentElementPosition() => end - elementWidth * currentElementIndex;

    public void SetCurrentElement(int index) => currentElementIndex = index;

    public void ForceCurrentElementIndex(int index)
    {
        currentElementIndex = index;
        Enabled = true;
    }

    public void SnapToCurrentElement() => MoveTo(GetCurrentElementPosition());

    public override void Pressed(Vector2 touchPoint)
    {
        base.Pressed(touchPoint);
        initialTouchPoint = touchPoint;
    }

    public override void Dragged(Vector2 touchPoint)
    {
        float rest = GetCurrentElementPosition();
        float step = speedFactor * camScale * 2 * (touchPoint.X - lastTouchPoint.X) / Screen.Width;
        currentCoord = Math.Clamp(currentCoord + step, rest - changeTierThreshold, rest + changeTierThreshold);
        lastTouchPoint = touchPoint;
    }

    public override void Released()
    {
        base.Released();
        float swipe = (lastTouchPoint.X - initialTouchPoint.X) * speedFactor;
        if (MathF.Abs(swipe) + SwipeHeadStart > changeTierThreshold)
        {
            TierChanged(swipe > 0 ? -1 : 1);
        }
    }

    public void PreviousTierAction() => TierChanged(-1);

    public void NextTierAction() => TierChanged(1);

    public void TierChanged(int change)
    {
        int index = currentElementIndex + change;
        currentElementIndex = Math.Clamp(index, 0, tiers.Length - 1);
        if (currentElementIndex == index)
        {
            control.TierChanged(index + 1);
        }
    }

    /// <summary>Rolls to a page by itself, to present a new tier.</summary>
    public void SlowRoll(int index, float seconds)
    {
        Enabled = false;
        currentElementIndex = index;
        Tween.Value(this, currentCoord, GetCurrentElementPosition(), seconds, MoveTo)
            .Eased(Ease.InOutCubic).OnComplete(SlowRollEnd);
    }

    protected override void OnUpdate() => MoveTo(
        isHeld ? Math.Clamp(currentCoord, start, end) : Maths.Lerp(currentCoord, GetCurrentElementPosition(), GlideShare));

    private void MoveTo(float coord)
    {
        currentCoord = coord;
        ApplyMove();
    }

    private void SlowRollEnd()
    {
        control.TierChanged(currentElementIndex + 1);
        control.SlowRollFinished();
    }
}
