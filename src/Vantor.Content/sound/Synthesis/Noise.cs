namespace Vantor.Content.Sound;

/// <summary>Repeatable white noise. It has its own state, so that making a sound never disturbs the game's dice.</summary>
public sealed class Noise(int seed)
{
    private uint state = (uint)seed * 2654435761u | 1;

    /// <summary>The next sample, between -1 and 1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (int)state / (float)int.MaxValue;
    }

    public float Between(float min, float max) => float.Lerp(min, max, Next() * 0.5f + 0.5f);
}
