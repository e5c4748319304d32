namespace Vantor.Game.Menu;

/// <summary>A roller that moves along x.</summary>
public class HorizontalRoller : Roller
{
    /// <summary>The length that a drag across half the screen moves the content, at a speed factor of 1.</summary>
    public float camScale = 1;

    public override void Dragged(Vector2 touchPoint) =>
        Follow((touchPoint.X - lastTouchPoint.X) * normalizeFactor * camScale, touchPoint);

    public override void ApplyMove() => Owner.LocalPosition = initialPosition with { X = currentCoord };

    protected override void CalcFactors() => normalizeFactor = speedFactor / Screen.Width;
}
