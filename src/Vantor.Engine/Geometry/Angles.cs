namespace Vantor.Engine.Geometry;

/// <summary>Rotations in degrees. Euler angles apply z first, then x, then y.</summary>
public static class Angles
{
    public const float ToRadians = MathF.PI / 180;
    public const float ToDegrees = 180 / MathF.PI;

    public static Quaternion FromEuler(Vector3 euler) => FromEuler(euler.X, euler.Y, euler.Z);

    public static Quaternion FromEuler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * ToRadians, x * ToRadians, z * ToRadians);

    public static Vector3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        float level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
        float pitch = MathF.Atan2(-m.M32, level);
        Vector3 radians = level > 1e-4f
            ? new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0);
        return Wrap(radians * ToDegrees);
    }

    /// <summary>The upright rotation whose +z points along the direction.</summary>
    public static Quaternion LookAlong(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
        MathF.Atan2(direction.X, direction.Z),
        MathF.Atan2(-direction.Y, MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z)),
        0);

    /// <summary>The short way from one angle to another, from -180 to 180.</summary>
    public static float Difference(float from, float to) => Maths.Repeat(to - from + 180, 360) - 180;

    /// <summary>Brings each angle into 0..360.</summary>
    internal static Vector3 Wrap(Vector3 euler) => new(Wrap(euler.X), Wrap(euler.Y), Wrap(euler.Z));

    // Rounding noise just below zero must not read as a full turn.
    private static float Wrap(float degrees) => Maths.Repeat(degrees, 360) is var wrapped and < 359.9999f ? wrapped : 0;
}
