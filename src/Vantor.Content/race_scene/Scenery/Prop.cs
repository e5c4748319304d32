namespace Vantor.Content.RaceScene;

/// <summary>A piece of scenery. Its meshes are generated once, and shared by every copy in every race.</summary>
/// <param name="plainFromMetres">
/// Where given, the strip shows the prop in full detail only up to this distance from the camera, and plainer beyond;
/// otherwise the strip's builder picks one level by the prop's distance from the track.
/// </param>
internal sealed class Prop(string name, Action<PropBuilder> build, int seed = 0, float? plainFromMetres = null)
{
    private readonly Lazy<List<(Surface Surface, Mesh Mesh)>> detailed = new(() => Generate(build, seed, isDetailed: true));
    private readonly Lazy<List<(Surface Surface, Mesh Mesh)>> plain = new(() => Generate(build, seed, isDetailed: false));

    public IReadOnlyList<(Surface Surface, Mesh Mesh)> Meshes => detailed.Value;

    /// <summary>Places a copy in full detail.</summary>
    public SceneObject Place(SceneObject parent, Vector3 position = default, float yawDegrees = 0)
    {
        SceneObject copy = parent.AddChild(name, position);
        copy.LocalEuler = new Vector3(0, yawDegrees, 0);
        AddLevel(copy, 0, detailed.Value);
        return copy;
    }

    /// <summary>Places a copy with both levels of detail, which change with distance as the prop asks.</summary>
    public void PlaceWithLevels(SceneObject parent, Vector3 position, float yawDegrees = 0)
    {
        if (plainFromMetres is { } metres)
        {
            PlaceFading(parent, position, yawDegrees, metres);
            return;
        }

        SceneObject copy = Place(parent, position, yawDegrees);
        AddLevel(copy, 1, plain.Value);
        copy.Add<LodGroup>();
    }

    /// <summary>Places a copy whose plainer level takes over from <paramref name="plainFromMetres"/> away from the camera.</summary>
    public void PlaceFading(SceneObject parent, Vector3 position, float yawDegrees, float plainFromMetres)
    {
        SceneObject copy = Place(parent, position, yawDegrees);
        foreach (MeshRenderer part in copy.GetAllInChildren<MeshRenderer>())
        {
            part.VisibleRange = part.VisibleRange with { Far = MathF.Min(part.VisibleRange.Far, plainFromMetres) };
        }

        foreach (MeshRenderer part in AddLevel(copy, 1, plain.Value))
        {
            part.VisibleRange = part.VisibleRange with { Near = plainFromMetres };
        }
    }

    private static List<(Surface, Mesh)> Generate(Action<PropBuilder> build, int seed, bool isDetailed)
    {
        var builder = new PropBuilder(seed, isDetailed);
        build(builder);
        return builder.ToMeshes();
    }

    private static List<MeshRenderer> AddLevel(SceneObject copy, int level, List<(Surface Surface, Mesh Mesh)> meshes) =>
        [.. meshes.Select(part => SceneryMaterials.Draw(copy.AddChild($"{part.Surface}_LOD{level}"), part.Mesh, part.Surface))];
}
