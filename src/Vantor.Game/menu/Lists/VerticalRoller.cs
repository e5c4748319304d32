namespace Vantor.Game.Menu;

/// <summary>A roller that moves along y.</summary>
public class VerticalRoller : Roller
{
    /// <summary>The length that a drag across half the screen moves the content, at a speed factor of 1.</summary>
    public float camScale = 1;

    public override void Dragged(Vector2 touchPoint) =>
        Follow((touchPoint.Y - lastTouchPoint.Y) * normalizeFactor * camScale, touchPoint);

    public override void ApplyMove() => Owner.LocalPosition = initialPosition with { Y = currentCoord };

    protected override void CalcFactors() => normalizeFactor = speedFactor / Screen.Height;
}
