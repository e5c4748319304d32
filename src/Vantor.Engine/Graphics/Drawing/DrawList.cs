using System.Runtime.InteropServices;

namespace Vantor.Engine.Graphics;

/// <summary>Turns what one camera sees into culled, sorted and batched commands that a host only has to carry out.</summary>
/// <param name="isOpaque">Whether a material hides what is behind it, which only its shader knows.</param>
public sealed class DrawList(Func<Material, bool> isOpaque)
{
    private readonly List<(Renderer Renderer, (bool IsBlended, int Order, float Depth, long Serial) Key)> visible = [];
    private readonly List<DrawCommand> commands = [];
    private readonly List<Vertex> quadVertices = [];
    private Camera camera = null!;

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    /// <summary>Four for each quad, clockwise from the lower left.</summary>
    public ReadOnlySpan<Vertex> QuadVertices => CollectionsMarshal.AsSpan(quadVertices);

    internal SpriteRasters Sprites { get; } = new();

    /// <summary>
    /// What the pictures kept for the sprites take: a cache, which forgets nothing that the screen's size can show while
    /// it is small, and is bounded when large.
    /// </summary>
    public long SpriteRasterBytes => Sprites.Bytes;

    /// <summary>How many pictures are kept for the sprites, one for each sprite and size.</summary>
    public int SpriteRasterCount => Sprites.Count;

    /// <summary>How many pages of glyphs have been made, each of them 4 MB: a cache of at most eight at a time.</summary>
    public int GlyphPagesMade => Glyphs.PagesMade;

    internal GlyphAtlas Glyphs { get; } = new();

    public void Collect(Camera seenBy)
    {
        camera = seenBy;
        commands.Clear();
        quadVertices.Clear();
        Sprites.ForgetUnused();
        FindVisible();
        visible.Sort(static (a, b) => a.Key.CompareTo(b.Key));
        foreach ((Renderer renderer, _) in visible)
        {
            renderer.AddTo(this);
        }

        visible.Clear();
    }

    internal void AddMesh(Mesh mesh, Material material, Matrix4x4 placement)
    {
        if (mesh.TriangleCount > 0)
        {
            commands.Add(new DrawCommand(material, mesh, placement, null, 0, 0, null));
        }
    }

    internal FlatCanvas BeginFlat(FlatRenderer renderer)
    {
        Matrix4x4 placement = renderer.Owner.WorldMatrix;
        float distance = MathF.Max(Vector3.Distance(placement.Translation, camera.Owner.Position), 1);
        float pixelsPerWorldUnit = camera.PixelRect.Height / 2 / camera.HalfSizeAt(distance).Y;
        Rect? clip = renderer.Owner.GetInParent<ClipArea>() is { WorldBounds: var area }
            ? Rect.Between(camera.WorldToScreen(area.Min).AsVector2(), camera.WorldToScreen(area.Max).AsVector2())
            : null;
        var pixelsPerUnit = new Vector2(placement.X.Length(), placement.Y.Length()) * pixelsPerWorldUnit;
        return new FlatCanvas(this, renderer.Material, placement, pixelsPerUnit, clip);
    }

    internal void AddQuad(Material material, Texture texture, Rect? clip, ReadOnlySpan<Vertex> corners)
    {
        if (commands is [.., var last] && last.Texture == texture && last.Material == material && last.Clip == clip)
        {
            commands[^1] = last with { QuadCount = last.QuadCount + 1 };
        }
        else
        {
            commands.Add(new DrawCommand(material, null, Matrix4x4.Identity, texture, quadVertices.Count / 4, 1, clip));
        }

        quadVertices.AddRange(corners);
    }

    /// <summary>
    /// Whether a camera at the eye draws a renderer of a layer that it sees, at the renderer's level of detail and in its
    /// view, and how far from the eye the renderer's box lies.
    /// </summary>
    internal static bool MaySee(in Frustum frustum, Vector3 eye, Renderer renderer, Bounds box, out float gap)
    {
        gap = Vector3.Distance(eye, Vector3.Clamp(eye, box.Min, box.Max));
        return gap >= renderer.VisibleRange.Near && gap < renderer.VisibleRange.Far && frustum.MaySee(box);
    }

    /// <summary>Where a blended renderer comes in the order of a camera at the eye: later ones are drawn over earlier ones.</summary>
    internal static (int Order, float Depth, long Serial) BlendedKey(Vector3 eye, Vector3 ahead, Renderer renderer, Bounds box) =>
        (renderer.SortingOrder, BlendedDepth(eye, ahead, box), renderer.Rank.Serial);

    private static float BlendedDepth(Vector3 eye, Vector3 ahead, Bounds box) => -MathF.Round(Vector3.Dot(box.Center - eye, ahead), 2);

    private void FindVisible()
    {
        var frustum = new Frustum(camera.View * camera.Projection);
        Vector3 eye = camera.Owner.Position;
        Vector3 ahead = camera.Owner.Forward;
        foreach (Renderer renderer in World.Current.Renderers)
        {
            if ((renderer.Owner.Layer & camera.Sees) == 0)
            {
                continue;
            }

            Bounds box = renderer.WorldBounds;
            if (MaySee(frustum, eye, renderer, box, out float gap))
            {
                // Opaque meshes go from near to far, so that hidden pixels are never shaded.
                bool isBlended = renderer is FlatRenderer || !isOpaque(renderer.Material);
                float depth = isBlended ? BlendedDepth(eye, ahead, box) : gap;
                visible.Add((renderer, (isBlended, renderer.SortingOrder, depth, renderer.Rank.Serial)));
            }
        }
    }
}
