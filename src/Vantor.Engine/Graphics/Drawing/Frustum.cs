/*
 * Tests boxes against six planes, each a sum or difference of the matrix's columns, and rejects a
 * box only when it lies wholly outside one of them.
 */
namespace Vantor.Engine.Graphics;

/// <summary>The space that a camera sees.</summary>
internal readonly struct Frustum(Matrix4x4 viewProjection)
{
    private readonly Matrix4x4 columns = Matrix4x4.Transpose(viewProjection);

    public bool MaySee(Bounds box) =>
        Touches(box, columns.W + columns.X) && Touches(box, columns.W - columns.X)
        && Touches(box, columns.W + columns.Y) && Touches(box, columns.W - columns.Y)
        && Touches(box, columns.W + columns.Z) && Touches(box, columns.W - columns.Z);

    /// <summary>
    /// The planes aren't normalized, which is enough because only the sign counts.
    /// </summary>
    private static bool Touches(Bounds box, Vector4 plane) =>
        Vector3.Dot(plane.AsVector3(), box.Center) + plane.W + Vector3.Dot(Vector3.Abs(plane.AsVector3()), box.Extents) >= 0;
}
