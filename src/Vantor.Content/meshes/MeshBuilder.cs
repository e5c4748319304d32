namespace Vantor.Content.Meshes;

/// <summary>Collects faces into a mesh. Corners go clockwise as seen from the front; solids are in the other half.</summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];

    /// <summary>Moves everything that is added from now on.</summary>
    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;

    public bool IsEmpty => indices.Count == 0;

    public Mesh ToMesh() => new([.. vertices], [.. indices]);

    /// <summary>A flat, convex face.</summary>
    public void Face(Coat coat, params ReadOnlySpan<Vector3> corners)
    {
        Vector3 normal = NormalOf(corners[0], corners[1], corners[2]);
        Vector3 across = Vector3.Cross(normal, Vector3.UnitY);
        (float top, float foot) = (corners[0].Y, corners[0].Y);
        foreach (Vector3 corner in corners)
        {
            (top, foot) = (MathF.Max(top, corner.Y), MathF.Min(foot, corner.Y));
        }

        foreach (Vector3 corner in corners)
        {
            Coat shaded = coat.Shaded(1 - coat.FootShade * Maths.InverseLerp(top, foot, corner.Y));
            Add(corner, normal, new Vector2(Vector3.Dot(corner, across), corner.Y) * coat.Tiles, shaded);
        }

        CloseFan(corners.Length);
    }

    /// <summary>An upright face on the line from the viewer's left to the viewer's right.</summary>
    public void Wall(Vector3 left, Vector3 right, float height, Coat coat)
    {
        Vector3 up = Vector3.UnitY * height;
        Vector3 normal = NormalOf(left, left + up, right);
        Vector2 first = coat.FirstTile;
        Vector2 last = first + Vector2.Round(new Vector2(Vector3.Distance(left, right), height) * coat.Tiles);
        Coat foot = coat.Shaded(1 - coat.FootShade);
        Add(left, normal, first, foot);
        Add(left + up, normal, new Vector2(first.X, last.Y), coat);
        Add(right + up, normal, last, coat);
        Add(right, normal, new Vector2(last.X, first.Y), foot);
        CloseFan(4);
    }

    /// <summary>An upright rectangle that looks along <paramref name="facing"/> and shows a part of the texture.</summary>
    public void Panel(Vector3 centre, Vector3 facing, Vector2 size, Coat coat, Rect picture = default)
    {
        Vector3 right = Vector3.Normalize(Vector3.Cross(facing, Vector3.UnitY)) * size.X / 2;
        Vector3 up = Vector3.UnitY * size.Y / 2;
        Add(centre - right - up, facing, picture.Min, coat.Shaded(1 - coat.FootShade));
        Add(centre - right + up, facing, new Vector2(picture.Min.X, picture.Max.Y), coat);
        Add(centre + right + up, facing, picture.Max, coat);
        Add(centre + right - up, facing, new Vector2(picture.Max.X, picture.Min.Y), coat.Shaded(1 - coat.FootShade));
        CloseFan(4);
    }

    /// <summary>A level rectangle that looks up, between two corners given as (x, z).</summary>
    public void Floor(Vector2 min, Vector2 max, float height, Coat coat) =>
        Face(coat, new(min.X, height, min.Y), new(min.X, height, max.Y), new(max.X, height, max.Y), new(max.X, height, min.Y));

    /// <summary>Four vertices on one point, for a shader to spread out: each has its way from the centre as its UV.</summary>
    public void Billboard(Vector3 centre, float radius, Coat coat)
    {
        Add(centre, Vector3.UnitY, new Vector2(-radius, -radius), coat);
        Add(centre, Vector3.UnitY, new Vector2(-radius, radius), coat);
        Add(centre, Vector3.UnitY, new Vector2(radius, radius), coat);
        Add(centre, Vector3.UnitY, new Vector2(radius, -radius), coat);
        CloseFan(4);
    }

    /// <summary>Joins a grid of points, row by row; it looks up when columns run along +x and rows along +z.</summary>
    public void Sheet(int columns, int rows, Func<int, int, Vector3> point, Coat coat)
    {
        int first = vertices.Count;
        for (int row = 0; row <= rows; row++)
        {
            for (int column = 0; column <= columns; column++)
            {
                Add(point(column, row), Vector3.UnitY, Vector2.Zero, coat);
                if (row < rows && column < columns)
                {
                    int near = first + row * (columns + 1) + column;
                    int far = near + columns + 1;
                    indices.AddRange(near, far, far + 1, near, far + 1, near + 1);
                }
            }
        }
    }

    private static Vector3 NormalOf(Vector3 a, Vector3 b, Vector3 c) => Vector3.Normalize(Vector3.Cross(b - a, c - a));

    private void Add(Vector3 position, Vector3 normal, Vector2 uv, Coat coat) => vertices.Add(new Vertex(
        Vector3.Transform(position, Placement),
        Vector3.Normalize(Vector3.TransformNormal(normal, Placement)),
        uv,
        coat.ToColor()));

    private void CloseFan(int corners)
    {
        int first = vertices.Count - corners;
        for (int i = 1; i < corners - 1; i++)
        {
            indices.AddRange(first, first + i, first + i + 1);
        }
    }
}
