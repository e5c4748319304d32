using Vantor.Content.Meshes;

namespace Vantor.Content.RaceScene;

/// <summary>Builds one level of detail of a prop: a mesh for each surface that it uses.</summary>
internal sealed class PropBuilder(int seed, bool isDetailed)
{
    private const float StoreyHeight = 3.6f;
    private const float WindowSpacing = 3f;

    private readonly MeshBuilder[] surfaces = [.. Enum.GetValues<Surface>().Select(_ => new MeshBuilder())];

    /// <summary>Rolls the same for every level, so that they all show the same prop.</summary>
    public Random Dice { get; } = new(seed);

    public bool IsDetailed => isDetailed;

    public MeshBuilder Solid => this[Surface.Solid];

    public MeshBuilder Roadside => this[Surface.Roadside];

    /// <summary>Left out of the plainer level.</summary>
    public MeshBuilder Trim => this[Surface.Trim];

    private MeshBuilder this[Surface surface] => surfaces[(int)surface];

    /// <summary>Builds a part around an origin of its own.</summary>
    public void At(Vector3 origin, float yawDegrees, Action<PropBuilder> build)
    {
        Matrix4x4 outer = Solid.Placement;
        Place(Matrix4x4.CreateRotationY(yawDegrees * Angles.ToRadians) * Matrix4x4.CreateTranslation(origin) * outer);
        build(this);
        Place(outer);
    }

    /// <summary>A block with a window in every room.</summary>
    public void Building(Vector3 foot, Vector3 size, int rgb, float windowScale = 1)
    {
        var tiles = new Vector2(1 / WindowSpacing, 1 / StoreyHeight) / windowScale;
        var firstWindow = new Vector2(Dice.Next(SceneryTextures.WindowsAcross), Dice.Next(SceneryTextures.WindowsAcross));
        this[Surface.Facade].Block(foot, size, new Coat(rgb, 0, tiles, FootShade: 0.25f) { FirstTile = firstWindow });
    }

    /// <summary>A sign as wide as asked, and as high as its picture makes it.</summary>
    public void Sign(Sign sign, Vector3 centre, Vector3 facing, float width, float glow = 0) => this[Surface.Sign].Panel(
        centre, facing, new Vector2(width, width / SignAtlas.AspectOf(sign)), new Coat(0xFFFFFF, glow), SignAtlas.AreaOf(sign));

    public void Halo(Vector3 centre, float radius, int rgb, float strength = 1) =>
        this[Surface.Halo].Billboard(centre, radius, new Coat(rgb, strength));

    /// <summary>Mirrors a light in the road.</summary>
    public void Streak(Vector3 light, float radius, int rgb, float strength = 1) =>
        this[Surface.Streak].Billboard(light, radius, new Coat(rgb, strength));

    public List<(Surface Surface, Mesh Mesh)> ToMeshes() =>
    [
        .. Enum.GetValues<Surface>()
            .Where(surface => !this[surface].IsEmpty && (isDetailed || surface != Surface.Trim))
            .Select(surface => (surface, this[surface].ToMesh())),
    ];

    private void Place(Matrix4x4 placement)
    {
        foreach (MeshBuilder surface in surfaces)
        {
            surface.Placement = placement;
        }
    }
}
