/*
 * Assembles the strip under one root: sound mixer, dusk, ground, merged roadside props, then the
 * start and finish lines with their lights and crowds. The props from the plan are placed first
 * and then grouped into modules, whose parts are combined into batches. The two lines hang
 * directly from the root, outside the merged props, so they can still be moved. Build returns them
 * together with the component that swaps the road textures.
 */
using Vantor.Content.Sound;

namespace Vantor.Content.RaceScene;

/// <summary>Builds the harbour strip at dusk, for either distance.</summary>
public static class Strip
{
    private const float ModuleLength = 64;
    /// <summary>
    /// Relative to the start line, so the lights stand 19 m beyond it in the driving direction and
    /// move with it.
    /// </summary>
    private const float StartLightsZ = -19;

    private static readonly Vector3 Origin = new(TrackLayout.CentreX, 0, TrackLayout.StartZ);
    private static readonly HarbourPlan Plan = new();
    private static readonly Prop StartLine = new("StartLine", EventProps.StartLine);
    private static readonly Prop FinishLine = new("FinishLine", EventProps.FinishLine, seed: 1);

    /// <summary>Call this from a scene's builder, with a parent at the world's origin.</summary>
    public static StripScenery Build(SceneObject parent)
    {
        SceneObject root = parent.AddChild("Strip");
        SoundRigs.AddMixer(root);
        Dusk.Build(root);
        Ground.Build(root.AddChild("Ground", Origin));
        BuildModules(root);

        SceneObject start = StartLine.Place(root, Origin);
        StartLights.Build(start.AddChild("Lights", Vector3.UnitZ * StartLightsZ));
        Crowd.Place(start, EventProps.StartCrowdZ);
        // Starts out at the quarter distance; a race over another distance has to move this
        // object.
        SceneObject finish = FinishLine.Place(root, Origin with { Z = TrackLayout.QuarterFinishZ });
        Crowd.Place(finish, EventProps.FinishCrowdZ);
        RoadTextureSwapper swapper = root.Add(new RoadTextureSwapper
        {
            groups = [Blurring(SceneryMaterials.Road), Blurring(SceneryMaterials.Streaks)],
        });
        return new StripScenery(start, finish, swapper);
    }

    /// <summary>Lets a camera see as far as the horizon.</summary>
    public static void Dress(Camera camera)
    {
        camera.Far = Dusk.ViewDistance;
        camera.Background = Color.Hex(0x1A2A66);
    }

    private static RoadTextureSwapper.TextureSwapGroup Blurring(Material material) =>
        new(SceneryTextures.Road, SceneryTextures.BlurredRoad, material);

    private static void BuildModules(SceneObject root)
    {
        ModulBuilder builder = root.AddChild("Modules", Origin).Add<ModulBuilder>();
        SceneObject props = root.AddChild("Props", Origin);
        foreach (var (prop, position, yaw) in Plan.Placements)
        {
            prop.PlaceWithLevels(props, position, yaw);
        }

        // Has to follow the placement loop, because it works on the children that are already
        // there.
        props.Add(new resetLODGroups { screenRelativeTransitionPerc = [20, 1] }).ResetInChildren();
        // Three settings that differ only in how far full detail reaches: 60, 28 or 12 m.
        builder.settingsLvl = [Quality(props, fullDetailMetres: 60), Quality(props, 28), Quality(props, 12)];
        builder.quality = 0;
        builder.AnalyzeScene();
        // The module list is read only after AnalyzeScene. Parts are batched by material and
        // visible range together, so two parts with one material but different ranges end up in
        // separate batches.
        foreach (var (module, combiner) in builder.modulesList)
        {
            // A prop's two levels share their materials, yet each level keeps to its own distances.
            combiner.combinedMesh.AddRange(module.moduleObjects
                .GroupBy(part => part!.Require<MeshRenderer>() is var mesh ? (mesh.Material, mesh.VisibleRange) : default)
                .Select(batch => new MeshCombiner.CombineData([.. batch])));
        }
    }

    /// <summary>
    /// Modules are cut along z only, every 64 m. The second distance is the view distance, so the
    /// coarser level lasts to the horizon.
    /// </summary>
    private static ModulBuilder.GraphicSettings Quality(SceneObject props, float fullDetailMetres) => new()
    {
        moduleSize = Vector3.UnitZ * ModuleLength,
        distancesForLod = [fullDetailMetres, Dusk.ViewDistance],
        rootGO = [props],
    };
}
