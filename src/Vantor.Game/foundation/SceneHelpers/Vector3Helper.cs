namespace Vantor.Game.Foundation;

/// <summary>Angles between directions.</summary>
public static class Vector3Helper
{
    /// <summary>Degrees from the first direction to the second about the normal, from -180 to 180.</summary>
    public static float AngleSigned(Vector3 v1, Vector3 v2, Vector3 normal) =>
        MathF.Atan2(Vector3.Dot(normal, Vector3.Cross(v1, v2)), Vector3.Dot(v1, v2)) * Angles.ToDegrees;
}
