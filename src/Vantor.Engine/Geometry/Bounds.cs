/*
 * Holds a box as its centre and full size, and computes the half size and corners from them on
 * each use. Overlaps relies on sizes that are not negative. IsHitBy narrows the ray's span inside
 * the box axis by axis.
 */
namespace Vantor.Engine.Geometry;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size / 2;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    internal static Bounds Between(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    internal static Bounds Of(Rect rect) => new(new Vector3(rect.Center, 0), new Vector3(rect.Size, 0));

    /// <summary>
    /// Boxes that only touch count as overlapping.
    /// </summary>
    internal bool Overlaps(Bounds other) => Vector3.LessThanOrEqualAll(Vector3.Abs(other.Center - Center), Extents + other.Extents);

    /// <summary>The smallest axis-aligned box around this one after it is transformed.</summary>
    public Bounds Transformed(in Matrix4x4 m) => new(
        Vector3.Transform(Center, m),
        Vector3.Abs(m.X.AsVector3()) * Size.X + Vector3.Abs(m.Y.AsVector3()) * Size.Y + Vector3.Abs(m.Z.AsVector3()) * Size.Z);

    /// <summary>Where the ray enters the box. A ray that starts inside misses.</summary>
    internal bool IsHitBy(Ray ray, out float distance, out Vector3 normal)
    {
        (distance, normal) = (float.NegativeInfinity, Vector3.Zero);
        float exit = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float offset = Center[axis] - ray.Origin[axis];
            float speed = ray.Direction[axis];
            // A ray parallel to this pair of faces never crosses them: outside them, an exit of
            // minus infinity forces the miss; between them, the axis sets no limit.
            if (MathF.Abs(speed) < 1e-9f)
            {
                exit = MathF.Abs(offset) > Extents[axis] ? float.NegativeInfinity : exit;
                continue;
            }

            // With offset 5, speed 1 and half size 1, the ray is between the faces from 4 to 6.
            // The latest entry and the earliest exit count.
            float reach = MathF.Abs(Extents[axis] / speed);
            exit = MathF.Min(exit, offset / speed + reach);
            if (offset / speed - reach > distance)
            {
                distance = offset / speed - reach;
                normal = Vector3.Zero.WithElement(axis, -MathF.Sign(speed));
            }
        }

        return distance >= 0 && distance <= exit;
    }
}
