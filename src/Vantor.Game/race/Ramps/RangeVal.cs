namespace Vantor.Game.Racing;

/// <summary>A stretch of track in world z. The cars drive towards -z, so they enter at <c>min</c>, the larger value.</summary>
public sealed class RangeVal(float min, float max)
{
    public float min = min;
    public float max = max;

    public bool Contains(float z) => z <= min && z >= max;
}
