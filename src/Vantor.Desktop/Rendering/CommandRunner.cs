/*
 * Turns a camera's draw list into OpenGL calls. Draw collects the commands, uploads all their
 * quads in one buffer, then sets scissor, blending, culling, depth and uniforms for each command
 * before drawing its mesh or its run of quads. Cover and Clear serve whole pictures and share the
 * same state helpers. Programs, meshes and textures are made when first needed and kept until
 * swept or disposed, though programs stay until Dispose. The one set of view values is overwritten
 * as drawing goes on, so each must be set before the program that uses it.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Vantor.Engine.Diagnostics;
using static Vantor.Desktop.Rendering.ShaderSource;
using Texture = Vantor.Engine.Graphics.Texture;

namespace Vantor.Desktop.Rendering;

/// <summary>Carries out draw commands in the bound framebuffer, and owns the driver's copies of all that they need.</summary>
internal sealed class CommandRunner : IDisposable
{
    private const int IndicesPerQuad = 6;

    /// <summary>Stretches the unit square over the viewport, with the first row of its texture at the bottom.</summary>
    private static readonly Matrix4x4 WholeViewport = Matrix4x4.CreateScale(2, -2, 1);

    private readonly GL gl;
    /// <summary>
    /// By shader name; null marks a shader that failed, so that it isn't tried again.
    /// </summary>
    private readonly Dictionary<string, ShaderProgram?> programs = [];
    private readonly GpuCache<Mesh, GpuMesh> meshes;
    private readonly GpuCache<Texture, GpuTexture> textures;
    private readonly GpuMesh quads;
    /// <summary>
    /// Only ever grows: the indices of a quad depend on its place alone, so earlier ones stay valid
    /// for every later upload.
    /// </summary>
    private readonly List<int> quadIndices = [];
    private readonly ShaderValues view = new();
    private readonly DrawList list;
    private readonly Action<Texture> bind;

    public CommandRunner(GL gl)
    {
        this.gl = gl;
        meshes = new(_ => new GpuMesh(gl));
        textures = new(_ => new GpuTexture(gl), static texture => texture.IsDiscarded, static texture => !texture.KeepsPixels);
        quads = new GpuMesh(gl);
        Surfaces = new Surfaces(gl);
        // The list asks this of materials, which may compile a shader on the spot. One that can't
        // be used gives null, and so counts as not opaque.
        list = new DrawList(material => ProgramOf(material)?.Source.Blend == BlendMode.Opaque);
        // Kept as one delegate, so that drawing doesn't allocate a new one for each command.
        bind = Bind;
        // A surface at exactly the depth already stored still passes, so the same geometry can be
        // drawn over itself.
        gl.DepthFunc(DepthFunction.Lequal);
    }

    public Surfaces Surfaces { get; }

    public int MeshCount => meshes.Count;

    public int TextureCount => textures.Count + Surfaces.Count;

    public long SpriteRasterBytes => list.SpriteRasterBytes;

    public int GlyphPagesMade => list.GlyphPagesMade;

    /// <summary>Adds the driver's copies, and the pictures that the draw list keeps for sprites, to a reading.</summary>
    public void AddTo(MemoryReading reading)
    {
        reading.Add("gpu_meshes", meshes.Count);
        reading.Add("gpu_mesh_mb", meshes.Bytes / 1024.0 / 1024);
        reading.Add("gpu_textures", textures.Count);
        reading.Add("gpu_texture_mb", textures.Bytes / 1024.0 / 1024);
        reading.Add("gpu_surfaces", Surfaces.Count);
        reading.Add("gpu_sampled_buffers", Surfaces.SampledCount);
        reading.Add("gpu_surface_mb", Surfaces.Bytes / 1024.0 / 1024);
        reading.Add("gpu_programs", programs.Count);
        reading.Add("sprite_raster_cache_entries", list.SpriteRasterCount);
        reading.Add("sprite_raster_cache_mb", list.SpriteRasterBytes / 1024.0 / 1024);
        reading.Add("glyph_pages_made", list.GlyphPagesMade);
    }

    /// <param name="camera">Whose view to draw.</param>
    /// <param name="viewport">The framebuffer's pixels that the camera's picture fills.</param>
    /// <param name="usesDepth">False where there is no depth buffer, and the order of drawing decides alone.</param>
    public void Draw(Camera camera, Rect viewport, bool usesDepth)
    {
        // Must come before the upload and the loop, which read the quads and commands that it
        // gathers.
        list.Collect(camera);
        UploadQuads();
        SetView(camera.View * camera.Projection, viewport);
        view.Set(ViewUniforms.CameraPosition, camera.Owner.Position);
        Rect pixels = camera.PixelRect;
        foreach (ref readonly DrawCommand command in list.Commands)
        {
            if (ProgramOf(command.Material) is not { Source: var source } program)
            {
                continue;
            }

            // A clip is in the camera's pixels, which may differ in size from the viewport's, so
            // it goes over as shares. With a camera 800 wide from 0 and a viewport 1600 wide from
            // 0, a clip from 200 to 400 has shares 0.25 to 0.5 and becomes 400 to 800.
            Scissor(command.Clip is { } clip
                ? Within(viewport, (clip.Min - pixels.Min) / pixels.Size, (clip.Max - pixels.Min) / pixels.Size) : viewport);
            SetState(source.Blend, source.Cull, usesDepth ? source.Depth : DepthMode.Off);
            // A placement with a negative determinant mirrors the mesh and reverses its winding.
            // Swapping the front face keeps culling on the intended side.
            gl.FrontFace(command.Placement.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
            view.Set(ViewUniforms.Model, command.Placement);
            program.Use(view, command.Material, command.Texture, bind);
            if (command.Mesh is { } mesh)
            {
                meshes[mesh].Draw(mesh);
            }
            else
            {
                // Both counts are in quads: two quads from quad 3 on start at index 18 and take
                // 12.
                quads.Draw(command.FirstQuad * IndicesPerQuad, command.QuadCount * IndicesPerQuad);
            }
        }
    }

    /// <summary>Fills the viewport with a finished picture, seen through a material.</summary>
    public void Cover(Rect viewport, RenderTexture picture, Material material, bool isSeeThrough)
    {
        // With no camera the square's corners are already clip coordinates, so the scaled quad
        // fills the viewport exactly.
        SetView(Matrix4x4.Identity, viewport);
        view.Set(ViewUniforms.Model, WholeViewport);
        Scissor(viewport);
        SetState(isSeeThrough ? BlendMode.Premultiplied : BlendMode.Opaque, CullMode.None, DepthMode.Off);
        if (ProgramOf(material) is { } program)
        {
            program.Use(view, material, picture, bind);
            meshes[Mesh.Quad].Draw(Mesh.Quad);
        }
    }

    /// <summary>Clears the depth, and the colour if one is given, of some pixels or of all.</summary>
    public void Clear(Rect? area, Color? color)
    {
        // The scissor limits a clear too; with no area it is switched off and the whole
        // framebuffer is cleared.
        Scissor(area);
        (float r, float g, float b, float a) = color.GetValueOrDefault();
        // The colour is stored premultiplied: (1, 0.5, 0) at alpha 0.5 clears to (0.5, 0.25, 0,
        // 0.5). Without a colour these values go unused, as the colour bit is left out below.
        gl.ClearColor(r * a, g * a, b * a, a);
        // OpenGL skips a depth clear while depth writes are off, as the last command may have left
        // them.
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit | (color is null ? 0 : ClearBufferMask.ColorBufferBit));
    }

    /// <summary>Gives back what was not used since the last sweep.</summary>
    public void Sweep()
    {
        meshes.Sweep();
        textures.Sweep();
        Surfaces.Sweep();
    }

    /// <inheritdoc cref="GpuCache{TSource, TCopy}.DropDiscarded"/>
    public bool DropDiscarded() => textures.DropDiscarded();

    public void Dispose()
    {
        // The programs include the nulls of failed shaders, hence the nullable element type.
        foreach (IDisposable? owned in (IDisposable?[])[meshes, textures, Surfaces, quads, .. programs.Values])
        {
            owned?.Dispose();
        }
    }

    /// <summary>
    /// Maps shares of an area to its pixels, clamped so that a clip can't reach outside it. One
    /// wholly beyond an edge, say from 1.2 to 1.5, clamps to 1 at both ends and leaves an empty
    /// rectangle.
    /// </summary>
    private static Rect Within(Rect area, Vector2 minShare, Vector2 maxShare) => Rect.Between(
        area.Min + area.Size * Vector2.Clamp(minShare, Vector2.Zero, Vector2.One),
        area.Min + area.Size * Vector2.Clamp(maxShare, Vector2.Zero, Vector2.One));

    private void SetView(Matrix4x4 viewProjection, Rect viewport)
    {
        gl.Viewport((int)viewport.X, (int)viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
        view.Set(ViewUniforms.ViewProjection, viewProjection);
        view.Set(ViewUniforms.Resolution, viewport.Size);
        view.Set(ViewUniforms.Time, Time.Now);
    }

    private void Scissor(Rect? area)
    {
        Toggle(EnableCap.ScissorTest, area is not null);
        if (area is var (x, y, width, height))
        {
            gl.Scissor(Maths.RoundToInt(x), Maths.RoundToInt(y), (uint)Maths.RoundToInt(width), (uint)Maths.RoundToInt(height));
        }
    }

    /// <summary>
    /// Sets every one of these states on each call, so that nothing carries over from the command
    /// before. With the depth test off OpenGL writes no depth either.
    /// </summary>
    private void SetState(BlendMode blend, CullMode cull, DepthMode depth)
    {
        Toggle(EnableCap.Blend, blend != BlendMode.Opaque);
        Toggle(EnableCap.CullFace, cull != CullMode.None);
        Toggle(EnableCap.DepthTest, depth != DepthMode.Off);
        gl.CullFace(cull == CullMode.Front ? TriangleFace.Front : TriangleFace.Back);
        gl.DepthMask(depth == DepthMode.Write);
        (GLEnum source, GLEnum destination, bool covers) = blend switch
        {
            BlendMode.Alpha => (GLEnum.SrcAlpha, GLEnum.OneMinusSrcAlpha, true),
            BlendMode.Add => (GLEnum.SrcAlpha, GLEnum.One, false),
            BlendMode.Multiply => (GLEnum.DstColor, GLEnum.Zero, false),
            _ => (GLEnum.One, GLEnum.OneMinusSrcAlpha, true),
        };
        // Alpha is blended apart from colour, to keep the target's coverage right. Covering modes
        // add up: 0.5 over 0.5 gives 0.5 + 0.5 * 0.5 = 0.75. Add and Multiply leave the target's
        // alpha as it was.
        gl.BlendFuncSeparate(
            source, destination, covers ? GLEnum.One : GLEnum.Zero, covers ? GLEnum.OneMinusSrcAlpha : GLEnum.One);
    }

    private void Toggle(EnableCap capability, bool isOn)
    {
        if (isOn)
        {
            gl.Enable(capability);
        }
        else
        {
            gl.Disable(capability);
        }
    }

    private void UploadQuads()
    {
        // Four vertices make a quad of two triangles, so 12 vertices need 18 indices.
        int indexCount = list.QuadVertices.Length / 4 * IndicesPerQuad;
        while (quadIndices.Count < indexCount)
        {
            // The first vertex of the next quad. With 12 indices present it is 8, and the
            // triangles are 8, 9, 10 and 8, 10, 11.
            int first = quadIndices.Count / IndicesPerQuad * 4;
            quadIndices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
        }

        // The index list may be longer than this draw needs, after a fuller one, so only the part
        // in use is sent.
        quads.Upload(list.QuadVertices, CollectionsMarshal.AsSpan(quadIndices)[..indexCount], BufferUsageARB.StreamDraw);
    }

    // A render texture that no camera has drawn into yet is blank.
    private void Bind(Texture texture)
    {
        if (texture is not RenderTexture target)
        {
            textures[texture].Bind(texture);
        }
        else if (Surfaces.Find(target) is { } surface)
        {
            surface.Picture.Bind(target);
        }
        else
        {
            Bind(ShaderProgram.Nothing);
        }
    }

    /// <summary>Null for a shader that can't be used, which is reported once.</summary>
    private ShaderProgram? ProgramOf(Material material)
    {
        if (!programs.TryGetValue(material.Shader, out ShaderProgram? program))
        {
            try
            {
                program = new ShaderProgram(gl, new ShaderSource(material.Shader));
            }
            catch (Exception exception) when (exception is IOException or InvalidDataException or ArgumentException)
            {
                Log.Fault(exception, $"shaders/{material.Shader}.glsl");
            }

            // Stored even when null: later lookups find the entry, so a broken shader is neither
            // compiled nor reported again, and its commands are skipped.
            programs[material.Shader] = program;
        }

        return program;
    }
}
