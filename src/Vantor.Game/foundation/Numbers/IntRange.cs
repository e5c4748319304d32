/*
 * Holds two bounds, kept as XML attributes, and tests, clamps and interpolates against them.
 * Nothing enforces that min is at most max.
 */
using System.Xml.Serialization;

namespace Vantor.Game.Foundation;

/// <summary>A range of whole numbers.</summary>
public sealed class IntRange
{
    [XmlAttribute] public int min;
    [XmlAttribute] public int max;

    public IntRange()
    {
    }

    public IntRange(int min, int max) => (this.min, this.max) = (min, max);

    public bool ContainsValue(int val, bool inclusive = true) => inclusive ? min <= val && val <= max : min < val && val < max;

    public int ClampValue(int val) => val > max ? max : Math.Max(val, min);

    public float Lerp(float progress) => Helper.ULerp(min, max, Math.Clamp(progress, 0, 1));

    /// <summary>
    /// The cast drops the fraction, so in 0 to 3 a progress of 0.9 gives 2, and 3 needs the full 1.
    /// </summary>
    public int LerpInt(float progress) => (int)Lerp(progress);

    /// <summary>
    /// An empty range gives 0, which avoids dividing by zero.
    /// </summary>
    public float ILerp(float val) => min == max ? 0 : Math.Clamp(Helper.ProgressWithinBounds(val, min, max), 0, 1);

    public override string ToString() => FormattableString.Invariant($"{min}-{max}");
}
