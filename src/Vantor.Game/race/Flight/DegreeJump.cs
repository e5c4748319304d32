namespace Vantor.Game.Racing;

/// <summary>A tilt that a car can be eased into for its landing.</summary>
public sealed class DegreeJump
{
    public Curve curve = Curve.Linear((0, 0), (1, 1));

    /// <summary>How far the front wheel ends up above the rear one.</summary>
    public float defaultHeightDifference;

    public float minRange;
    public float maxRange;
    public float time;
}
