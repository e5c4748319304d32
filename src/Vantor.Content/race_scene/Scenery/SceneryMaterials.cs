namespace Vantor.Content.RaceScene;

/// <summary>The materials of the strip, which last for the whole run, and how far each surface is drawn.</summary>
internal static class SceneryMaterials
{
    /// <summary>Drawn after other opaque things, the costly ground and sky are shaded only where they show.</summary>
    public const int GroundOrder = 1;
    public const int BackdropOrder = 2;
    public const int SkyOrder = 3;

    /// <summary>Reflections lie on the road, under every other transparent thing.</summary>
    private const int StreakOrder = -20;

    public static readonly Material Streaks = new("scenery_streak") { MainTexture = SceneryTextures.Road };

    private static readonly Dictionary<Surface, Material> Surfaces = new()
    {
        [Surface.Solid] = new("scenery"),
        [Surface.Roadside] = new("scenery"),
        [Surface.Trim] = new("scenery"),
        [Surface.Facade] = new("scenery_facade") { MainTexture = SceneryTextures.Windows },
        [Surface.Sign] = new("scenery_sign") { MainTexture = SignAtlas.Texture },
        [Surface.Halo] = new("scenery_halo"),
        [Surface.Streak] = Streaks,
    };

    public static Material Road { get; } = new("road") { MainTexture = SceneryTextures.Road };

    public static Material Water { get; } = new("water") { MainTexture = SceneryTextures.Billows };

    public static Material Sky { get; } = new("sky") { MainTexture = SceneryTextures.Billows };

    public static MeshRenderer Draw(SceneObject owner, Mesh mesh, Surface surface) =>
        owner.Add(new MeshRenderer(mesh, Surfaces[surface])
        {
            SortingOrder = surface == Surface.Streak ? StreakOrder : 0,
            VisibleRange = (0, DrawDistanceOf(surface)),
        });

    private static float DrawDistanceOf(Surface surface) => surface switch
    {
        Surface.Trim => 130,
        Surface.Streak => 260,
        Surface.Roadside or Surface.Sign => 420,
        _ => 1000,
    };
}
