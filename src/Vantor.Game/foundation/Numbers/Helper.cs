namespace Vantor.Game.Foundation;

/// <summary>Small arithmetic, and the codecs that keep a dictionary or a list in one saved text.</summary>
public static partial class Helper
{
    /// <summary>Rounds to a multiple, generously: away from zero once the remainder is over a third of the step.</summary>
    public static int RoundTo(float number, int roundNumber)
    {
        var whole = (int)MathF.Round(number);
        var remainder = whole % roundNumber;
        var towardsZero = whole - remainder;
        if (remainder == 0 || Math.Abs(remainder) <= roundNumber / 3)
            return towardsZero;

        return whole > 0 ? towardsZero + roundNumber : towardsZero - roundNumber;
    }

    /// <summary>Interpolates without clamping.</summary>
    public static float ULerp(float from, float to, float t) => from + (to - from) * t;

    /// <inheritdoc cref="ULerp(float, float, float)"/>
    public static Vector3 ULerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    public static int NthPowerOfTwo(int n) => n <= 0 ? 1 : 1 << n;

    public static Color ColorFromInt(int colorInt) =>
        new(colorInt / 65536 / 255f, colorInt / 256 % 256 / 255f, colorInt % 256 / 255f, 1);

    public static int IntFromColor(Color color) =>
        (int)(color.R * 255) * 65536 + (int)(color.G * 255) * 256 + (int)(color.B * 255);

    public static float ProgressWithinBounds(float curr, float min, float max) => (curr - min) / (max - min);

    public static float ProgressWithinBoundsClamped(float curr, float min, float max) =>
        ProgressWithinBounds(curr < min ? min : Math.Min(curr, max), min, max);

    public static List<int> GetOrderedIntList(int from, int toExclusive) =>
        [.. Enumerable.Range(from, Math.Max(0, toExclusive - from))];

    /// <summary>Wraps a value that has left the range at one end round to the other, once.</summary>
    public static int ClampRepeat(int value, int min, int max)
    {
        if (min == max)
            return max;

        var span = max - min + 1;
        return value > max ? value - span : value < min ? value + span : value;
    }

    /// <summary>1 at both ends of the whole range, falling to <paramref name="middle"/> inside the target range.</summary>
    public static float GetInwardTaperedValue(
        float value, float minValue, float targetRangeStart, float targetRangeEnd, float maxValue, float middle)
    {
        if (value < targetRangeStart)
            return 1 - (1 - middle) * ProgressWithinBoundsClamped(value, minValue, targetRangeStart);

        return value < targetRangeEnd
            ? middle
            : middle + (1 - middle) * ProgressWithinBoundsClamped(value, targetRangeEnd, maxValue);
    }

    public static float GetGaussianRandom(float mean, float stdDev)
    {
        var radius = MathF.Sqrt(-2 * MathF.Log(Math.Max(Rng.Value, float.Epsilon)));
        return radius * MathF.Sin(MathF.Tau * Rng.Value) * stdDev + mean;
    }

    /// <summary>The shorter way round between two places on a ring.</summary>
    public static int CyclicDistance(int a, int b, int length) =>
        Math.Min(Math.Abs(a - b), Math.Abs(length + Math.Min(a, b) - Math.Max(a, b)));
}
