/*
 * Builds convex outlines and measures how far inside an edge a point lies. Box, Circle, Stroke,
 * Rounded and Grown only gather points; the constructor makes the hull, so the corners run
 * anticlockwise however the points were listed. Inside and Grown depend on that winding, because
 * the left-hand normal of an edge then points into the shape. Nothing here changes a stencil once
 * it is built.
 */
namespace Vantor.Content.Cars;

/// <summary>A convex shape, its corners anticlockwise, that is cut out of a skin or copied from it.</summary>
internal sealed class Stencil
{
    /// <summary>The smallest convex shape around the points, so they may come in any order.</summary>
    public Stencil(IEnumerable<Vector2> points)
    {
        Vector2[] sorted = [.. points.OrderBy(point => point.X).ThenBy(point => point.Y)];
        // The pass from left to right gives the lower side and the reversed pass the upper side,
        // which joined run anticlockwise.
        Corners = [.. HalfHull(sorted), .. HalfHull(Enumerable.Reverse(sorted))];
        // Aggregate has no seed here, so an empty set of points throws.
        Min = sorted.Aggregate(Vector2.Min);
        Max = sorted.Aggregate(Vector2.Max);
    }

    public Vector2[] Corners { get; }

    public Vector2 Min { get; }

    public Vector2 Max { get; }

    public static Stencil Box(float left, float bottom, float right, float top) =>
        new([new(left, bottom), new(right, bottom), new(right, top), new(left, top)]);

    public static Stencil Circle(Vector2 centre, float radius, int sides) =>
        new(Enumerable.Range(0, sides).Select(i => centre + radius * Direction(MathF.Tau * i / sides)));

    public static Vector2 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    /// <summary>One stencil for each stretch of a line, mitred to the next.</summary>
    public static IEnumerable<Stencil> Stroke(Vector2[] line, float width)
    {
        for (int i = 0; i < line.Length - 1; i++)
        {
            // Neighbouring stretches compute the same mitre at the point they share, so their ends
            // meet. Two equal points in a row have no direction and would give NaN.
            Vector2 start = Mitre(line, i) * width / 2;
            Vector2 end = Mitre(line, i + 1) * width / 2;
            yield return new Stencil([line[i] + start, line[i] - start, line[i + 1] + end, line[i + 1] - end]);
        }
    }

    public Stencil Rounded(float radius) =>
        radius <= 0 ? this : new Stencil(Enumerable.Range(0, Corners.Length).SelectMany(i => RoundCorner(i, radius)));

    public Stencil Grown(float margin)
    {
        // The last corner is repeated in front and the first behind, so that each corner has both
        // neighbours and sits at i + 1.
        Vector2[] ring = [Corners[^1], .. Corners, Corners[0]];
        return new Stencil(Corners.Select((corner, i) => corner - Mitre(ring, i + 1) * margin));
    }

    /// <summary>How far inside the edge that starts at the given corner a point lies.</summary>
    public float Inside(int edge, Vector2 point) =>
        Vector2.Dot(Left(Corners[edge], Corners[(edge + 1) % Corners.Length]), point - Corners[edge]);

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private Vector2[] RoundCorner(int i, float radius)
    {
        Vector2 corner = Corners[i];
        Vector2 from = Towards(Corners[(i + Corners.Length - 1) % Corners.Length]);
        Vector2 to = Towards(Corners[(i + 1) % Corners.Length]);
        // The middle point lies on the curve between the cuts: for a corner at (0, 0) with cuts at
        // (2, 0) and (0, 2) it is (0.5, 0.5).
        return [from, (from + to) / 4 + corner / 2, to];

        // A cut takes at most 0.42 of its edge, so the cuts from both ends, 0.84 together, cannot
        // cross.
        Vector2 Towards(Vector2 other) => Vector2.Lerp(corner, other, MathF.Min(0.42f, radius / Vector2.Distance(corner, other)));
    }

    private static Vector2 Left(Vector2 from, Vector2 to) => Vector2.Normalize(new Vector2(from.Y - to.Y, to.X - from.X));

    private static Vector2 Mitre(Vector2[] line, int i)
    {
        Vector2 before = i > 0 ? Left(line[i - 1], line[i]) : Left(line[0], line[1]);
        Vector2 after = i < line.Length - 1 ? Left(line[i], line[i + 1]) : before;
        // The division keeps a stroke's width constant round a bend: the length is 1 on a straight
        // line and 1.41 at a right angle. The floor of 0.5 stops it from exceeding 2 at sharp
        // turns.
        return (before + after) / MathF.Max(0.5f, 1 + Vector2.Dot(before, after));
    }

    private static IEnumerable<Vector2> HalfHull(IEnumerable<Vector2> sorted)
    {
        List<Vector2> hull = [];
        foreach (Vector2 point in sorted)
        {
            // A point that makes no left turn is dropped, which also removes duplicates and points
            // along a straight edge.
            while (hull.Count >= 2 && Cross(hull[^1] - hull[^2], point - hull[^2]) <= 1e-7f)
                hull.RemoveAt(hull.Count - 1);
            hull.Add(point);
        }

        // The last point of one half is the first of the other, so it is left out here.
        return hull.SkipLast(1);
    }
}
