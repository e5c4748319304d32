namespace Vantor.Engine.Geometry;

/// <summary>The scalar helpers that <see cref="MathF"/> lacks.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Interpolates with <paramref name="t"/> clamped to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>Where the value lies between the two ends, clamped to 0..1; 0 when they are equal.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0 : Clamp01((value - a) / (b - a));

    /// <summary>Interpolates with a soft start and end.</summary>
    public static float SmoothStep(float a, float b, float t)
    {
        t = Clamp01(t);
        return Lerp(a, b, t * t * (3 - 2 * t));
    }

    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.Sign(target - current) * maxStep;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        float distance = Vector3.Distance(current, target);
        return distance <= maxStep || distance == 0 ? target : current + (target - current) * (maxStep / distance);
    }

    /// <summary>One frame of a critically damped spring that reaches the target in about <paramref name="seconds"/>.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float seconds)
    {
        float omega = 2 / MathF.Max(seconds, 1e-4f);
        float decay = MathF.Exp(-omega * Time.Delta);
        float offset = current - target;
        float pull = (velocity + omega * offset) * Time.Delta;
        velocity = (velocity - omega * pull) * decay;
        return target + (offset + pull) * decay;
    }

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float seconds) => new(
        SmoothDamp(current.X, target.X, ref velocity.X, seconds),
        SmoothDamp(current.Y, target.Y, ref velocity.Y, seconds),
        SmoothDamp(current.Z, target.Z, ref velocity.Z, seconds));

    /// <summary>Wraps into 0..length, negative values too.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) <= 1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b));

    /// <summary>Halves go to the even number.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>Smooth repeatable noise from 0 to 1 that changes about once per unit.</summary>
    public static float Noise(float x, float y)
    {
        (int column, int row) = (FloorToInt(x), FloorToInt(y));
        float near = SmoothStep(Hash(column, row), Hash(column + 1, row), x - column);
        float far = SmoothStep(Hash(column, row + 1), Hash(column + 1, row + 1), x - column);
        return SmoothStep(near, far, y - row);
    }

    private static float Hash(int x, int y)
    {
        uint bits = (uint)x * 0x27D4EB2Du ^ (uint)y * 0x9E3779B1u;
        bits = (bits ^ bits >> 15) * 0x85EBCA6Bu;
        bits = (bits ^ bits >> 13) * 0xC2B2AE35u;
        return (bits >> 8) / (float)(1 << 24);
    }
}
