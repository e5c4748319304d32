/*
 * Keeps a mesh's triangles in a vertex buffer and an index buffer, tied together by a vertex
 * array. The constructor records the vertex layout once. After that Draw(Mesh) uploads only when
 * the mesh's Version differs from the last one sent, and then draws its whole index list. Upload
 * and Draw(int, int) can also be called directly, in which case the upload must come first.
 */
using Silk.NET.OpenGL;

namespace Vantor.Desktop.Rendering;

/// <summary>Vertices and indices in the driver's buffers.</summary>
internal sealed unsafe class GpuMesh : IGpuCopy
{
    /// <summary>The floats in each member of a <see cref="Vertex"/>.</summary>
    private static readonly int[] AttributeSizes = [3, 3, 2, 4, 2];

    private readonly GL gl;
    private readonly uint array;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private int version;

    public GpuMesh(GL gl)
    {
        this.gl = gl;
        (array, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        // The array has to be bound first, for it records the index buffer and the attribute
        // pointers set below.
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        nint offset = 0;
        for (uint i = 0; i < AttributeSizes.Length; i++)
        {
            gl.EnableVertexAttribArray(i);
            gl.VertexAttribPointer(
                i, AttributeSizes[i], VertexAttribPointerType.Float, false, (uint)sizeof(Vertex), (void*)offset);
            // Sizes 3, 3, 2, 4 and 2 give byte offsets 0, 12, 24, 32 and 48, so the order must
            // match the members of Vertex.
            offset += AttributeSizes[i] * sizeof(float);
        }
    }

    public long Bytes { get; private set; }

    public void Upload(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, BufferUsageARB usage)
    {
        Bytes = (long)vertices.Length * sizeof(Vertex) + (long)indices.Length * sizeof(int);
        gl.BindVertexArray(array);
        // The array remembers its index buffer but not this binding, so only the vertex buffer is
        // bound again.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
    }

    /// <summary>Draws the mesh that this is the copy of, as it is now.</summary>
    public void Draw(Mesh mesh)
    {
        if (version != mesh.Version)
        {
            // A mesh that changes after its first upload is taken for one that will keep changing.
            Upload(mesh.Vertices, mesh.Indices, version == 0 ? BufferUsageARB.StaticDraw : BufferUsageARB.StreamDraw);
            version = mesh.Version;
        }

        Draw(0, mesh.Indices.Length);
    }

    /// <summary>
    /// OpenGL wants the start in bytes, so a firstIndex of 6 becomes 24.
    /// </summary>
    public void Draw(int firstIndex, int indexCount)
    {
        gl.BindVertexArray(array);
        gl.DrawElements(
            PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, (void*)(firstIndex * sizeof(int)));
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(array);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
    }
}
