/*
 * Triangulates the facets of a workpiece into indexed meshes. Weld filters the pieces by the layer
 * of their finish, splits each facet into a fan and lets IndexOf reuse vertices already stored for
 * the same piece. Winding comes from the normals, so sculpting code may list corners in either
 * direction. Halos and Mirrored build their meshes without going through Weld.
 */
namespace Vantor.Content.Cars;

/// <summary>Turns a workpiece into meshes.</summary>
internal static class Mesher
{
    private static readonly Vector2[] HaloCorners = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)];

    /// <summary>The pieces of one layer, with equal vertices shared and every triangle facing the way of its normals.</summary>
    public static Mesh Weld(Workpiece work, CarLayer layer, Func<Vector3, Vector2>? uvAt = null)
    {
        List<Vertex> vertices = [];
        List<int> indices = [];
        Dictionary<(Vector3, Vector3), int> known = [];
        foreach ((Skin skin, Finish finish) in work.Pieces)
        {
            FinishLook look = FinishLook.Of(finish);
            if (look.Layer != layer)
                continue;

            // The key holds no finish, so without this a piece that touches an earlier one could
            // take over vertices with the wrong colour and gloss.
            known.Clear();
            foreach (SkinPoint[] facet in skin.Facets)
            {
                // A fan from the first corner, which is valid because facets are convex: five
                // corners give three triangles.
                for (int i = 2; i < facet.Length; i++)
                    AddTriangle(facet[0], facet[i - 1], facet[i], look);
            }
        }

        return new Mesh([.. vertices], [.. indices]);

        void AddTriangle(SkinPoint a, SkinPoint b, SkinPoint c, FinishLook look)
        {
            Vector3 facing = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            // Drops slivers before their corners are indexed, so they leave no unused vertices
            // behind.
            if (facing.LengthSquared() < 1e-14f)
                return;

            // When the corners wind against their normals, swapping b and c turns the triangle
            // round.
            bool isReversed = Vector3.Dot(facing, a.Normal + b.Normal + c.Normal) < 0;
            indices.Add(IndexOf(a, look));
            indices.Add(IndexOf(isReversed ? c : b, look));
            indices.Add(IndexOf(isReversed ? b : c, look));
        }

        int IndexOf(SkinPoint point, FinishLook look)
        {
            if (known.TryGetValue((point.Position, point.Normal), out int index))
                return index;

            Vector2 uv = uvAt?.Invoke(point.Position) ?? default;
            vertices.Add(
                new Vertex(point.Position, Vector3.Normalize(point.Normal), uv, look.Color, new(look.Gloss, look.Metal)));
            return known[(point.Position, point.Normal)] = vertices.Count - 1;
        }
    }

    /// <summary>A square for each halo, which the shader turns to the camera.</summary>
    public static Mesh Halos(IReadOnlyList<Halo> halos) => new(
        [
            .. halos.SelectMany(halo => HaloCorners.Select(corner =>
                new Vertex(halo.Position, halo.Facing, corner, FinishLook.Of(halo.Finish).Color, new Vector2(halo.Size, 0)))),
        ],
        [.. Enumerable.Range(0, halos.Count).SelectMany(i => Mesh.Quad.Indices.ToArray().Select(corner => i * 4 + corner))]);

    /// <summary>
    /// Flips x about the mesh's own origin, so a point at x 0.1 lands at -0.1.
    /// </summary>
    public static Mesh Mirrored(Mesh mesh) => Mesh.Combine([(mesh, Matrix4x4.CreateScale(-1, 1, 1))]);
}
