namespace Vantor.Content.Cars;

/// <summary>Smooth curves through the points of a parameter file.</summary>
internal static class Spline
{
    /// <summary>
    /// The value at <paramref name="x"/> of the curve through [x, y] points; it runs on straight past its ends.
    /// </summary>
    public static float Through(float[][] points, float x)
    {
        int i = 0;
        while (i < points.Length - 2 && x > points[i + 1][0])
            i++;

        float span = points[i + 1][0] - points[i][0];
        float free = (x - points[i][0]) / span;
        float t = Math.Clamp(free, 0, 1);
        float rise = points[i + 1][1] - points[i][1];
        float start = Slope(points, i) * span;
        float end = Slope(points, i + 1) * span;
        float value = points[i][1] + t * (start + t * (3 * rise - 2 * start - end + t * (start + end - 2 * rise)));
        return value + (free - t) * (free < 0 ? start : end);
    }

    /// <summary>0 up to <paramref name="from"/>, 1 from <paramref name="to"/> on, and straight in between.</summary>
    public static float Ramp(float from, float to, float x) => Math.Clamp((x - from) / (to - from), 0, 1);

    /// <summary>A <see cref="Ramp"/> that starts and ends level.</summary>
    public static float Ease(float from, float to, float x)
    {
        float t = Ramp(from, to, x);
        return t * t * (3 - 2 * t);
    }

    /// <summary>A quarter of a rounded square of radius 1, from (0, 1) at 0 to (1, 0) at 1.</summary>
    public static Vector2 Corner(float turn, float squareness)
    {
        (float sin, float cos) = MathF.SinCos(turn * MathF.PI / 2);
        float norm = MathF.Pow(MathF.Abs(sin), squareness) + MathF.Pow(MathF.Abs(cos), squareness);
        return new Vector2(sin, cos) / MathF.Pow(norm, 1 / squareness);
    }

    /// <summary>The ends of <paramref name="count"/> equal steps, both ends included.</summary>
    public static IEnumerable<float> Steps(float from, float to, int count) =>
        Enumerable.Range(0, count + 1).Select(i => float.Lerp(from, to, (float)i / count));

    private static float Slope(float[][] points, int i)
    {
        if (i == 0)
            return points.Length == 2 ? Chord(points, 0) : 1.5f * Chord(points, 0) - 0.5f * Slope(points, 1);
        if (i == points.Length - 1)
            return i == 1 ? Chord(points, 0) : 1.5f * Chord(points, i - 1) - 0.5f * Slope(points, i - 1);

        // The harmonic mean never overshoots, so a curve has no humps but those it was given.
        float before = Chord(points, i - 1);
        float after = Chord(points, i);
        return before * after <= 0 ? 0 : 2 * before * after / (before + after);
    }

    private static float Chord(float[][] points, int i) => (points[i + 1][1] - points[i][1]) / (points[i + 1][0] - points[i][0]);
}
