namespace Vantor.Game.RaceScene;

public sealed partial class ModulBuilder
{
    /// <summary>A group with this tag and a single level is kept however far it stands from the track.</summary>
    public const string BuildingTag = "Building";

    /// <summary>A group with this tag and a single level is kept as far out as the settings force it.</summary>
    public const string ForcedTag = "ForceAddAsQualityMesh";

    private const int NoBand = -1;

    /// <summary>Picks from every group the level that suits its distance from the track, and every loose mesh.</summary>
    public void SelectQualityMeshes(GraphicSettings settings)
    {
        List<Renderer> grouped = [.. AllUnderRoots<LodGroup>(settings).SelectMany(group => Pick(group, settings))];
        IEnumerable<Renderer> loose =
            AllUnderRoots<MeshRenderer>(settings).Where(mesh => mesh.Owner.Parent?.Get<LodGroup>() is null);
        settings.qualityMeshes = [.. grouped, .. loose.Except(grouped)];
    }

    private static IEnumerable<T> AllUnderRoots<T>(GraphicSettings settings) where T : Component =>
        settings.rootGO.SelectMany(root => root?.GetAllInChildren<T>(includeInactive: true) ?? []);

    private static bool IsKeptAnyway(LodGroup group, int band, GraphicSettings settings) =>
        group.Levels.Count == 1 && group.Owner.Tag switch
        {
            BuildingTag => true,
            ForcedTag => settings.forceAll0LOD && band != NoBand && band <= settings.RangeOfForceAll0LOD,
            _ => false,
        };

    private IEnumerable<Renderer> Pick(LodGroup group, GraphicSettings settings)
    {
        int band = group.Levels
            .SelectMany(level => level.ExistingRenderers)
            .Select(mesh => BandOf(mesh, settings.distancesForLod))
            .LastOrDefault(found => found != NoBand, NoBand);
        if (band != NoBand && band < group.Levels.Count)
        {
            return group.Levels[band].ExistingRenderers;
        }

        return IsKeptAnyway(group, band, settings) ? group.Levels[0].ExistingRenderers : [];
    }

    private int BandOf(Renderer mesh, float[] limits)
    {
        float sideways = MathF.Abs(Owner.Position.X - mesh.WorldBounds.Center.X);
        return Array.FindIndex(limits, limit => sideways < limit);
    }
}
