namespace Vantor.Game.Data;

/// <summary>A ramp placed by the prototype jump components.</summary>
public sealed class RampObject(Vector3 pos, JumpPoint.SizeEnum rampSize)
{
    public Vector3 pos = pos;
    public JumpPoint.SizeEnum rampSize = rampSize;

    /// <summary>Which of two shapes; large ramps come in one only.</summary>
    public int type = rampSize == JumpPoint.SizeEnum.Large ? 1 : Rng.Range(1, 3);

    public string size = rampSize.ToString();

    public float z() => pos.Z;
}
