using System.Runtime.CompilerServices;
using Vantor.Engine.Diagnostics;

namespace Vantor.Engine.Graphics;

/// <summary>Triangles. Seen from its front a triangle a, b, c runs clockwise, and faces along cross(b - a, c - a).</summary>
public sealed class Mesh
{
    private readonly Vertex[] vertices;
    private readonly int[] indices;
    private int vertexCount;
    private int indexCount;

    /// <summary>The mesh keeps the arrays: change them, then call <see cref="MarkChanged"/>.</summary>
    public Mesh(Vertex[] vertices, int[] indices)
    {
        this.vertices = vertices;
        this.indices = indices;
        MarkChanged(vertices.Length, indices.Length);
        ResourceCensus.Made(this, ResourceKind.Mesh, (long)vertices.Length * Unsafe.SizeOf<Vertex>() + indices.Length * sizeof(int));
    }

    /// <summary>A unit square in the xy plane, facing -z.</summary>
    public static Mesh Quad { get; } = new([Corner(0, 1), Corner(0, 0), Corner(1, 0), Corner(1, 1)], [0, 1, 2, 0, 2, 3]);

    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, vertexCount);

    public ReadOnlySpan<int> Indices => indices.AsSpan(0, indexCount);

    public int TriangleCount => indexCount / 3;

    public Bounds Bounds { get; private set; }

    /// <summary>Grows with each change, so that the host knows when to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Bakes placed meshes into one.</summary>
    public static Mesh Combine(IEnumerable<(Mesh Mesh, Matrix4x4 Placement)> pieces)
    {
        List<Vertex> allVertices = [];
        List<int> allIndices = [];
        foreach ((Mesh mesh, Matrix4x4 placement) in pieces)
        {
            mesh.AppendTo(allVertices, allIndices, placement);
        }

        return new Mesh([.. allVertices], [.. allIndices]);
    }

    /// <summary>Says that the arrays have changed, and how much of each is now in use.</summary>
    internal void MarkChanged(int usedVertices, int usedIndices)
    {
        (vertexCount, indexCount) = (usedVertices, usedIndices);
        Vector3 min = usedVertices > 0 ? vertices[0].Position : Vector3.Zero;
        Vector3 max = min;
        foreach (ref readonly Vertex vertex in Vertices)
        {
            min = Vector3.Min(min, vertex.Position);
            max = Vector3.Max(max, vertex.Position);
        }

        Bounds = Bounds.Between(min, max);
        Version++;
    }

    private static Vertex Corner(float u, float v) =>
        new(new Vector3(u - 0.5f, 0.5f - v, 0), -Vector3.UnitZ, new Vector2(u, v), Color.White);

    private void AppendTo(List<Vertex> allVertices, List<int> allIndices, Matrix4x4 placement)
    {
        Matrix4x4 forNormals = Matrix4x4.Invert(placement, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : placement;
        bool isMirrored = placement.GetDeterminant() < 0;
        for (int i = 0; i < indexCount; i++)
        {
            allIndices.Add(allVertices.Count + indices[isMirrored ? indexCount - 1 - i : i]);
        }

        foreach (Vertex vertex in Vertices)
        {
            var normal = Vector3.TransformNormal(vertex.Normal, forNormals);
            allVertices.Add(vertex with
            {
                Position = Vector3.Transform(vertex.Position, placement),
                Normal = normal == Vector3.Zero ? normal : Vector3.Normalize(normal),
            });
        }
    }
}
