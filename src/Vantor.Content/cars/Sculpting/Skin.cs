/*
 * Represents a surface as a list of flat facets and cuts shapes out of it. Over samples a
 * parametric surface into facets; Cut, Copy and Without all rely on Clip, which trims each facet
 * against the stencil's edges in turn through Trim and Side. Cut alone changes the skin it is
 * called on, and the others return new skins. Untouched facets pass into those by reference, so
 * code must not write to a facet's array.
 */
namespace Vantor.Content.Cars;

/// <summary>A sheet of flat, convex facets, out of which openings are cut and from which inlays are copied.</summary>
internal sealed class Skin(List<SkinPoint[]> facets)
{
    /// <summary>
    /// Distance from a stencil edge, in the projection's units, below which a corner counts as
    /// lying on it.
    /// </summary>
    private const float Tolerance = 2e-5f;

    public List<SkinPoint[]> Facets { get; private set; } = facets;

    public bool IsEmpty => Facets.Count == 0;

    /// <summary>The centre of the sheet and the way it faces on the whole.</summary>
    public SkinPoint Middle
    {
        get
        {
            Vector3 position = default;
            Vector3 normal = default;
            float total = 0;
            foreach (SkinPoint[] facet in Facets)
            {
                // Twice the area of the facet's first triangle, used as its weight; the factor
                // cancels out in the division by total. The skin needs at least one facet with
                // some area, since total is the divisor.
                float area = Vector3.Cross(facet[1].Position - facet[0].Position, facet[2].Position - facet[0].Position).Length();
                position += (facet[0].Position + facet[1].Position + facet[2].Position) / 3 * area;
                normal += (facet[0].Normal + facet[1].Normal + facet[2].Normal) * area;
                total += area;
            }

            return new SkinPoint(position / total, Vector3.Normalize(normal));
        }
    }

    /// <summary>
    /// Meshes a surface whose columns run from nose to tail and whose rows climb to the centre line. Each band takes its normals
    /// from its own side of a row, so a kink in the surface becomes a crisp crease.
    /// </summary>
    /// <param name="shadedAs">The surface that gives the normals, when that is a calmer one.</param>
    public static Skin Over(
        Func<float, float, Vector3> surface,
        float[] columns,
        float[] rows,
        Func<int, float, Vector2> chart,
        Func<float, float, Vector3>? shadedAs = null)
    {
        List<SkinPoint[]> facets = [];
        for (int row = 0; row < rows.Length - 1; row++)
        {
            // An inner row is sampled twice, as the top of one band and the bottom of the next.
            // Where the two normals differ, Mesher.Weld keeps two vertices, and that makes the
            // crease.
            SkinPoint[] lower = Row(rows[row], rows[row + 1]);
            SkinPoint[] upper = Row(rows[row + 1], rows[row]);
            for (int i = 0; i < columns.Length - 1; i++)
                facets.AddRange(FacetsOf(lower[i], lower[i + 1], upper[i + 1], upper[i]));
        }

        return new Skin(facets);

        // The sign of other - row tells NormalOf on which side of the row the band lies. The chart
        // function receives the column's index, not its value.
        SkinPoint[] Row(float row, float other) =>
        [
            .. columns.Select((column, i) =>
                new SkinPoint(surface(column, row), NormalOf(shadedAs ?? surface, column, row, other - row), chart(i, row))),
        ];
    }

    /// <summary>Removes what lies under the stencil and returns it.</summary>
    public Skin Cut(Projection projection, Stencil stencil)
    {
        // Clip reads Facets while it fills the new list, so the swap waits until it is done.
        List<SkinPoint[]> kept = new(Facets.Count);
        Skin piece = Clip(projection, stencil, kept);
        Facets = kept;
        return piece;
    }

    public Skin Copy(Projection projection, Stencil stencil) => Clip(projection, stencil, null);

    /// <summary>What would be left after a <see cref="Cut"/>.</summary>
    public Skin Without(Projection projection, Stencil stencil)
    {
        List<SkinPoint[]> kept = [];
        Clip(projection, stencil, kept);
        return new Skin(kept);
    }

    public Skin Moved(Vector3 offset) => Map(point => point.Moved(offset));

    public Skin Lifted(float height) => Map(point => point.Moved(point.Normal * height));

    /// <summary>
    /// Turning the normals is enough: the corner order may stay, as Mesher.Weld winds triangles by
    /// their normals.
    /// </summary>
    public Skin InsideOut() => Map(point => point with { Normal = -point.Normal });

    public Skin Map(Func<SkinPoint, SkinPoint> change) => MapFacets(facet => Array.ConvertAll(facet, change.Invoke));

    public Skin MapFacets(Func<SkinPoint[], SkinPoint[]> change) => new([.. Facets.Select(change)]);

    /// <summary>The point that the projection puts at <paramref name="place"/>, if there is one.</summary>
    public SkinPoint? Probe(Projection projection, Vector2 place)
    {
        foreach (SkinPoint[] facet in Facets)
        {
            // The first corner alone decides whether the facet is seen. Where several facets cover
            // the place, the first in the list wins.
            if (!projection.Sees(facet[0]))
                continue;

            for (int i = 2; i < facet.Length; i++)
            {
                Vector2 origin = projection.Flatten(facet[0]);
                Vector2 first = projection.Flatten(facet[i - 1]) - origin;
                Vector2 second = projection.Flatten(facet[i]) - origin;
                // Solves place = origin + u * first + v * second. A triangle seen edge-on has area
                // 0, and the infinite or NaN results then fail the test below.
                float area = Stencil.Cross(first, second);
                float u = Stencil.Cross(place - origin, second) / area;
                float v = Stencil.Cross(first, place - origin) / area;
                // The slack keeps a place on the seam between two facets from slipping through.
                // The nested Lerp weighs the corners by 1 - u - v, u and v: with u 0.3 and v 0.1
                // the inner step is 0.25 and the outer 0.4, which gives 0.6, 0.3 and 0.1. The
                // floor of 1e-6 avoids 0 / 0 at the first corner.
                if (u >= -1e-3f && v >= -1e-3f && u + v <= 1.001f)
                    return SkinPoint.Lerp(facet[0], SkinPoint.Lerp(facet[i - 1], facet[i], v / MathF.Max(u + v, 1e-6f)), u + v);
            }
        }

        return null;
    }

    /// <summary>The walls that a piece cut with the stencil leaves behind when its edge is pushed to somewhere else.</summary>
    public Skin Walls(Projection projection, Stencil stencil, Func<Vector3, Vector3> push)
    {
        List<SkinPoint[]> walls = [];
        foreach (SkinPoint[] facet in Facets)
        {
            Vector3 centre = facet.Aggregate(Vector3.Zero, (sum, point) => sum + point.Position) / facet.Length;
            for (int i = 0; i < facet.Length; i++)
            {
                SkinPoint a = facet[i];
                SkinPoint b = facet[(i + 1) % facet.Length];
                // Seams between neighbouring facets inside the piece get no wall. The projection
                // and stencil must be those of the cut, and the piece must still flatten to the
                // same place.
                if (LiesOnEdge(stencil, projection.Flatten(a), projection.Flatten(b)))
                    AddWall(walls, a.Position, b.Position, centre, push);
            }
        }

        return new Skin(walls);
    }

    /// <summary>A cell stays whole where it is flat enough, because a cut through it then leaves fewer scraps.</summary>
    private static SkinPoint[][] FacetsOf(SkinPoint a, SkinPoint b, SkinPoint c, SkinPoint d)
    {
        const float MostWarp = 0.004f;
        // The normal is square to both diagonals, so the dot product is the gap between them. A
        // gap of 0.0015 doubles to 0.003 and the cell stays whole; 0.003 doubles to 0.006 and it
        // is split along a-c. A cell without area gives NaN, fails the comparison and is split
        // too.
        Vector3 normal = Vector3.Normalize(Vector3.Cross(c.Position - a.Position, d.Position - b.Position));
        return MathF.Abs(Vector3.Dot(b.Position - a.Position, normal)) * 2 < MostWarp ? [[a, b, c, d]] : [[a, b, c], [a, c, d]];
    }

    private static void AddWall(List<SkinPoint[]> walls, Vector3 a, Vector3 b, Vector3 inside, Func<Vector3, Vector3> push)
    {
        // No wall arises where the push leaves a in place or slides it along the edge itself.
        Vector3 normal = Vector3.Cross(b - a, push(a) - a);
        if (normal.LengthSquared() < 1e-12f)
            return;

        // Turned to face the middle of the piece, so the walls are seen from within the opening.
        normal = Vector3.Normalize(Vector3.Dot(normal, inside - a) < 0 ? -normal : normal);
        walls.Add([new(a, normal), new(b, normal), new(push(b), normal), new(push(a), normal)]);
    }

    private static bool LiesOnEdge(Stencil stencil, Vector2 a, Vector2 b)
    {
        for (int edge = 0; edge < stencil.Corners.Length; edge++)
        {
            // Both ends must be near the same edge; a line between two different edges crosses the
            // piece. There is no lower bound, because a cut piece has no corners outside the
            // stencil beyond the tolerance.
            if (stencil.Inside(edge, a) < 4 * Tolerance && stencil.Inside(edge, b) < 4 * Tolerance)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Samples only inside the band, so a kink on the row itself does not blend into the normal.
    /// For rows 0.4 and 0.5, the lower one measures across from 0.4 to 0.408 and the upper from 0.5
    /// to 0.492; the sign of the band then turns the latter round, so both normals face the same
    /// way. The surface must accept columns 0.012 beyond the outermost ones.
    /// </summary>
    private static Vector3 NormalOf(Func<float, float, Vector3> surface, float column, float row, float band)
    {
        const float Step = 0.012f;
        float near = row + band * 0.03f;
        Vector3 along = surface(column + Step, near) - surface(column - Step, near);
        Vector3 across = (surface(column, row + band * 0.08f) - surface(column, row)) * MathF.Sign(band);
        return Vector3.Normalize(Vector3.Cross(Vector3.Normalize(along), Vector3.Normalize(across)));
    }

    /// <summary>
    /// The stencil has to be convex, as what is inside is whatever survives all of its edges.
    /// </summary>
    private Skin Clip(Projection projection, Stencil stencil, List<SkinPoint[]>? kept)
    {
        List<SkinPoint[]> inside = [];
        List<SkinPoint[]> offcuts = [];
        foreach (SkinPoint[] facet in Facets)
        {
            offcuts.Clear();
            SkinPoint[]? rest = MayOverlap(facet, projection, stencil) ? facet : null;
            for (int edge = 0; rest != null && edge < stencil.Corners.Length; edge++)
                rest = Trim(rest, projection, stencil, edge, offcuts);

            // A facet may lose offcuts to some edges before another shows that it misses the
            // stencil. It is then kept whole and the offcuts are dropped, which spares needless
            // splits.
            if (rest == null)
            {
                kept?.Add(facet);
                continue;
            }

            inside.Add(rest);
            kept?.AddRange(offcuts);
        }

        return new Skin(inside);
    }

    /// <summary>
    /// A cheap test by bounding boxes before the real trimming; boxes that merely touch do not
    /// count. One visible corner is enough for the whole facet to be cut.
    /// </summary>
    private static bool MayOverlap(SkinPoint[] facet, Projection projection, Stencil stencil)
    {
        Vector2 min = new(float.MaxValue);
        Vector2 max = new(float.MinValue);
        foreach (SkinPoint point in facet)
        {
            Vector2 flat = projection.Flatten(point);
            min = Vector2.Min(min, flat);
            max = Vector2.Max(max, flat);
        }

        return min.X < stencil.Max.X && max.X > stencil.Min.X && min.Y < stencil.Max.Y && max.Y > stencil.Min.Y
            && facet.Any(projection.Sees);
    }

    /// <summary>Returns the part of a facet inside one edge of the stencil, and adds the part outside to the offcuts.</summary>
    private static SkinPoint[]? Trim(
        SkinPoint[] facet, Projection projection, Stencil stencil, int edge, List<SkinPoint[]> offcuts)
    {
        Span<float> depth = stackalloc float[facet.Length];
        for (int i = 0; i < facet.Length; i++)
        {
            float distance = stencil.Inside(edge, projection.Flatten(facet[i]));
            // Snapped corners belong to both sides, so a cut that runs along an existing edge
            // leaves no hair-thin scraps.
            depth[i] = MathF.Abs(distance) < Tolerance ? 0 : distance;
        }

        if (Side(facet, depth, 1) is not { } inside)
            return null;
        if (Side(facet, depth, -1) is { } outside)
            offcuts.Add(outside);
        return inside;
    }

    private static SkinPoint[]? Side(SkinPoint[] facet, ReadOnlySpan<float> depth, int sign)
    {
        // Each corner adds at most itself and one crossing, hence twice the room.
        Span<SkinPoint> points = stackalloc SkinPoint[facet.Length * 2];
        int count = 0;
        bool reaches = false;
        for (int i = 0; i < facet.Length; i++)
        {
            int next = (i + 1) % facet.Length;
            // At least one corner must lie strictly on the wanted side; a facet that only touches
            // the edge has no part there.
            reaches |= depth[i] * sign > 0;
            if (depth[i] * sign >= 0)
                points[count++] = facet[i];
            // Depths of 0.3 and -0.1 put the crossing at 0.75 of the way. Both sides compute it
            // from the same corners in the same order, so the two parts meet exactly.
            if (depth[i] * depth[next] < 0)
                points[count++] = SkinPoint.Lerp(facet[i], facet[next], depth[i] / (depth[i] - depth[next]));
        }

        return reaches && count >= 3 ? points[..count].ToArray() : null;
    }
}
