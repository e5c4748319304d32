/*
 * Interpolates between neighbouring keys, either straight or eased. Evaluate finds the two keys
 * around a time and, for a smooth curve, bends the span by the slope that SlopeAt gives at each,
 * so that adjoining spans meet without a kink. Keys are neither sorted nor copied, so their order
 * is the caller's duty.
 */
namespace Vantor.Engine.Animation;

/// <summary>A value over time, through keys in rising order of time; level before the first and after the last.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] keys;
    private readonly bool isSmooth;

    private Curve((float Time, float Value)[] keys, bool isSmooth)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        this.keys = keys;
        this.isSmooth = isSmooth;
    }

    public static Curve Linear(params (float Time, float Value)[] keys) => new(keys, isSmooth: false);

    /// <summary>Eases out of the first key and into the last, and never overshoots a key.</summary>
    public static Curve Smooth(params (float Time, float Value)[] keys) => new(keys, isSmooth: true);

    public float Evaluate(float time)
    {
        // Ends at the first key later than time, so the span below is above zero even where two
        // keys share a time; there the later key wins.
        int next = 0;
        while (next < keys.Length && keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == keys.Length)
        {
            return keys[Math.Max(next - 1, 0)].Value;
        }

        (float fromTime, float from) = keys[next - 1];
        (float toTime, float to) = keys[next];
        float span = toTime - fromTime;
        float t = (time - fromTime) / span;
        return isSmooth
            ? Maths.SmoothStep(from, to, t) + span * t * (1 - t) * (SlopeAt(next - 1) * (1 - t) - SlopeAt(next) * t)
            : Maths.Lerp(from, to, t);
    }

    private float SlopeAt(int key)
    {
        if (key == 0 || key == keys.Length - 1)
        {
            return 0;
        }

        float before = (keys[key].Value - keys[key - 1].Value) / (keys[key].Time - keys[key - 1].Time);
        float after = (keys[key + 1].Value - keys[key].Value) / (keys[key + 1].Time - keys[key].Time);
        // The harmonic mean leans towards the gentler side: 1 and 3 give 1.5. Peaks, flat sides
        // and shared key times give 0.
        float slope = 2 * before * after / (before + after);
        return before * after > 0 && float.IsFinite(slope) ? slope : 0;
    }
}
