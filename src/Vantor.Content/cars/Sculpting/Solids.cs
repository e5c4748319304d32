/*
 * Builds skins for simple solids, nearly all by way of Loft. Box calls Plate, and Plate, Pebble
 * and Tube hand their cross-sections to Loft, which joins neighbouring rings with four-cornered
 * facets and closes both ends with Cap. Face makes a lone facet directly. Facing settles the sign
 * of Loft's normals by comparing them with a direction out of the solid, so outlines may run
 * either way round.
 */
namespace Vantor.Content.Cars;

/// <summary>Small closed shapes for the pieces that are bolted to a body.</summary>
internal static class Solids
{
    /// <summary>Joins convex cross-sections and caps the ends: smooth along its length, and around it too when asked.</summary>
    public static Skin Loft(IEnumerable<Vector3[]> crossSections, bool round = false)
    {
        // Needs two rings or more, each with the same number of corners, at least three, in
        // matching order, since corner n of one ring is joined to corner n of the next.
        Vector3[][] sections = [.. crossSections];
        int sides = sections[0].Length;
        List<SkinPoint[]> facets = [];
        for (int i = 0; i < sections.Length - 1; i++)
        {
            for (int side = 0; side < sides; side++)
                facets.Add([Corner(i, side, 0), Corner(i, side, 1), Corner(i + 1, side, 1), Corner(i + 1, side, 0)]);
        }

        facets.Add(Cap(sections[0], sections[1]));
        facets.Add(Cap(sections[^1], sections[^2]));
        return new Skin(facets);

        SkinPoint Corner(int i, int side, int end)
        {
            Vector3[] ring = sections[i];
            int at = (side + end) % sides;
            // Spans both neighbouring rings, or just one at the ends, which smooths the shading
            // along the length.
            Vector3 along = sections[Math.Min(i + 1, sections.Length - 1)][at] - sections[Math.Max(i - 1, 0)][at];
            // When round, the normal belongs to the corner and adjoining sides share it; otherwise
            // it belongs to the side, and the edge between two sides stays sharp.
            Vector3 around = round
                ? ring[(at + 1) % sides] - ring[(at + sides - 1) % sides]
                : ring[(side + 1) % sides] - ring[side];
            Vector3 outwards = (round ? ring[at] : (ring[side] + ring[(side + 1) % sides]) / 2) - Centre(ring);
            return new SkinPoint(ring[at], Facing(Vector3.Cross(along, around), outwards));
        }
    }

    /// <summary>A flat convex shape given a thickness.</summary>
    public static Skin Plate(Vector3 thickness, params Vector3[] outline) =>
        Loft([[.. outline.Select(point => point - thickness / 2)], [.. outline.Select(point => point + thickness / 2)]]);

    /// <summary>
    /// For size (2, 1, 4) around the origin, the outline spans y ±0.5 and z ±2 at x 0, and Plate
    /// moves it to x -1 and 1.
    /// </summary>
    public static Skin Box(Vector3 centre, Vector3 size) => Plate(
        Vector3.UnitX * size.X,
        centre + size * new Vector3(0, -0.5f, -0.5f),
        centre + size * new Vector3(0, 0.5f, -0.5f),
        centre + size * new Vector3(0, 0.5f, 0.5f),
        centre + size * new Vector3(0, -0.5f, 0.5f));

    /// <summary>A rounded lump of the given full size.</summary>
    public static Skin Pebble(Vector3 centre, Vector3 size, float squareness = 2.6f, int sides = 8)
    {
        (float Z, float Scale)[] slices = [(-1, 0.6f), (-0.5f, 1), (0.45f, 0.94f), (1, 0.42f)];
        // With a depth of 1 the slices lie at z -0.5, -0.25, 0.225 and 0.5 from the centre, and a
        // width of 0.2 gives the first a radius of 0.06.
        return Loft(
            slices.Select(slice => Oval(
                centre + Vector3.UnitZ * slice.Z * size.Z / 2, new Vector2(size.X, size.Y) * slice.Scale / 2, squareness, sides)),
            round: true);
    }

    /// <summary>A ring across the car's length.</summary>
    public static Vector3[] Oval(Vector3 centre, Vector2 radii, float squareness = 2, int sides = 8) =>
    [
        .. Enumerable.Range(0, sides)
            .Select(i => centre + new Vector3(Spline.Corner(4 * (i + 0.5f) / sides, squareness) * radii, 0)),
    ];

    /// <summary>A pipe along a path that bends around <paramref name="axis"/>.</summary>
    public static Skin Tube(float radius, Vector3 axis, params Vector3[] path) => Loft(
        path.Select((point, i) =>
        {
            Vector3 along = path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)];
            // The axis must not be parallel to the path, or this has no direction. It should have
            // length 1, as it also scales the ring.
            Vector3 across = Vector3.Normalize(Vector3.Cross(along, axis));
            return Enumerable.Range(0, 6)
                .Select(side => Stencil.Direction(MathF.Tau * side / 6) * radius)
                .Select(offset => point + axis * offset.X + across * offset.Y)
                .ToArray();
        }),
        round: true);

    /// <summary>A single flat face.</summary>
    public static Skin Face(Vector3 normal, params Vector3[] outline) =>
        new([[.. outline.Select(point => new SkinPoint(point, normal))]]);

    private static SkinPoint[] Cap(Vector3[] ring, Vector3[] neighbour)
    {
        // Points away from the neighbouring ring, and so out of the solid.
        Vector3 normal = Facing(Vector3.Cross(ring[1] - ring[0], ring[2] - ring[0]), Centre(ring) - Centre(neighbour));
        return [.. ring.Select(point => new SkinPoint(point, normal))];
    }

    private static Vector3 Centre(Vector3[] ring) => ring.Aggregate(Vector3.Add) / ring.Length;

    /// <summary>
    /// A ring shrunk to a point gives no usable normal; straight up stands in, where normalizing
    /// zero would give NaN.
    /// </summary>
    private static Vector3 Facing(Vector3 normal, Vector3 outwards) =>
        normal.LengthSquared() < 1e-16f ? Vector3.UnitY : Vector3.Normalize(Vector3.Dot(normal, outwards) < 0 ? -normal : normal);
}
