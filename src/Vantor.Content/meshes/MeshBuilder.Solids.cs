/*
 * Composes solids out of the builder's flat faces, and writes round shapes straight into the
 * shared vertex and index lists. Each shape only appends, and its corner order decides which side
 * is the front. Beams, tubes and discs take their cross-section axes from AxesAround, whose
 * handedness makes their faces look outwards.
 */
namespace Vantor.Content.Meshes;

public sealed partial class MeshBuilder
{
    /// <summary>A box that stands on <paramref name="foot"/>, the middle of its underside, which is left open.</summary>
    public void Block(Vector3 foot, Vector3 size, Coat walls, Coat? roof = null)
    {
        Vector3 min = foot - size with { Y = 0 } / 2;
        Vector3 max = foot + size with { Y = 0 } / 2;
        Vector3 nearRight = min with { X = max.X };
        Vector3 farLeft = min with { Z = max.Z };
        // The walls go round the box, each starting where the last ended. Swapping the two ends of
        // one would turn it inwards.
        Wall(min, nearRight, size.Y, walls);
        Wall(nearRight, max, size.Y, walls);
        Wall(max, farLeft, size.Y, walls);
        Wall(farLeft, min, size.Y, walls);
        // Without tiles the UV is zero all over, so the walls' pattern does not run across the
        // roof.
        Floor(new(min.X, min.Z), new(max.X, max.Z), foot.Y + size.Y, (roof ?? walls) with { Tiles = default });
    }

    /// <summary>A box that is closed on all six sides.</summary>
    public void Box(Vector3 centre, Vector3 size, Coat coat)
    {
        Vector3 min = centre - size / 2;
        Vector3 max = centre + size / 2;
        Block(centre with { Y = min.Y }, size, coat);
        // Block leaves the underside open; these corners run the other way round from Floor's, so
        // the face looks down.
        Face(coat with { Tiles = default }, min, min with { X = max.X }, max with { Y = min.Y }, min with { Z = max.Z });
    }

    /// <summary>A square bar with open ends.</summary>
    public void Beam(Vector3 from, Vector3 to, float thickness, Coat coat)
    {
        var (side, up) = AxesAround(to - from);
        // Each corner lies half the thickness along both axes, so thickness is measured from face
        // to face, not across the diagonal.
        Span<Vector3> ring = [side + up, up - side, -side - up, side - up];
        for (int i = 0; i < ring.Length; i++)
        {
            Vector3 a = ring[i] * thickness / 2;
            Vector3 b = ring[(i + 1) % ring.Length] * thickness / 2;
            Face(coat, from + a, from + b, to + b, to + a);
        }
    }

    /// <summary>A smooth pipe or cone with open ends; the coat's foot shade is at <paramref name="from"/>.</summary>
    public void Tube(Vector3 from, Vector3 to, float fromRadius, float toRadius, int sides, Coat coat)
    {
        var (side, up) = AxesAround(to - from);
        // Tilts the normals to suit a cone. With length 2 and radii 1 and 0 it is 0.5 along the
        // axis, which makes the normal perpendicular to the sloping side. Equal radii give zero.
        Vector3 slope = (to - from) * (fromRadius - toRadius) / Vector3.DistanceSquared(from, to);
        int first = vertices.Count;
        for (int i = 0; i < sides; i++)
        {
            Vector3 outward = Around(side, up, i, sides);
            Add(from + outward * fromRadius, outward + slope, Vector2.Zero, coat.Shaded(1 - coat.FootShade));
            Add(to + outward * toRadius, outward + slope, Vector2.Zero, coat);
            // Each step adds two vertices, the even one at the start and the odd one at the end.
            // Neighbouring sides share them, which makes the shading smooth. The last step wraps
            // to the first pair.
            int here = first + 2 * i;
            int next = first + 2 * ((i + 1) % sides);
            indices.AddRange(here, next, next + 1, here, next + 1, here + 1);
        }
    }

    public void Disc(Vector3 centre, Vector3 facing, float radius, int sides, Coat coat)
    {
        var (side, up) = AxesAround(facing);
        for (int i = 0; i < sides; i++)
        {
            Add(centre + Around(side, up, i, sides) * radius, facing, Vector2.Zero, coat);
        }

        // Takes the last vertices added as its corners, so nothing else may be added between the
        // loop and this call.
        CloseFan(sides);
    }

    /// <summary>A tube closed at both ends.</summary>
    public void Drum(Vector3 from, Vector3 to, float radius, int sides, Coat coat, Coat? lids = null)
    {
        Tube(from, to, radius, radius, sides, coat);
        // The lids have vertices of their own, facing along the axis, which keeps the rim a hard
        // edge.
        Disc(from, from - to, radius, sides, lids ?? coat);
        Disc(to, to - from, radius, sides, lids ?? coat);
    }

    /// <summary>Sweeps a line of (x, y) points along z. The faces look up where the line runs towards +x.</summary>
    public void Sweep(ReadOnlySpan<Vector2> profile, float minZ, float maxZ, Coat coat)
    {
        // Four points give three faces. The stretch from the last point back to the first stays
        // open unless the profile repeats its first point.
        for (int i = 1; i < profile.Length; i++)
        {
            Face(coat, new(profile[i - 1], minZ), new(profile[i - 1], maxZ), new(profile[i], maxZ), new(profile[i], minZ));
        }
    }

    /// <summary>A sweep with both ends closed, for a convex profile.</summary>
    public void Prism(ReadOnlySpan<Vector2> profile, float minZ, float maxZ, Coat coat, Coat? ends = null)
    {
        Sweep(profile, minZ, maxZ, coat);
        Span<Vector3> near = stackalloc Vector3[profile.Length];
        Span<Vector3> far = stackalloc Vector3[profile.Length];
        for (int i = 0; i < profile.Length; i++)
        {
            near[i] = new Vector3(profile[i], minZ);
            // Reversed, so that this end looks towards +z and the near one towards -z. Face takes
            // its normal from the first three corners, so neither the first nor the last three
            // points may lie on one line.
            far[i] = new Vector3(profile[^(i + 1)], maxZ);
        }

        Face(ends ?? coat, near);
        Face(ends ?? coat, far);
    }

    private static Vector3 Around(Vector3 side, Vector3 up, int step, int steps) =>
        side * MathF.Cos(MathF.Tau * step / steps) + up * MathF.Sin(MathF.Tau * step / steps);

    /// <summary>
    /// The direction may have any length but zero, which cannot be normalised.
    /// </summary>
    private static (Vector3 Side, Vector3 Up) AxesAround(Vector3 direction)
    {
        direction = Vector3.Normalize(direction);
        // Close to vertical, the cross product with the y axis would shrink to nothing, so the z
        // axis steps in.
        Vector3 side =
            Vector3.Normalize(Vector3.Cross(MathF.Abs(direction.Y) > 0.999f ? Vector3.UnitZ : Vector3.UnitY, direction));
        return (side, Vector3.Cross(direction, side));
    }
}
