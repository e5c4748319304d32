/*
 * Works in two stages that share the settings of the chosen quality. AnalyzeScene picks the
 * meshes, measures the box around their centres and has ReSetModules cut that box along z, create
 * a child object for each slice and hand it its meshes. OnCreate later rebuilds the stored modules
 * and destroys the scenery they were picked from. The quality must be the same in both stages,
 * because the roots to destroy are looked up through it again.
 */
namespace Vantor.Game.RaceScene;

/// <summary>
/// Turns hand-placed scenery into a cheap form: one level of detail for each prop, cut into modules along the track.
/// <see cref="AnalyzeScene"/> runs while the scene is prepared; the modules are built when this is created.
/// </summary>
public sealed partial class ModulBuilder : Component
{
    public const string ModuleTag = "ModuleParent";

    public int quality;
    public GraphicSettings[] settingsLvl = [new(), new(), new()];

    /// <summary>From the largest z downwards.</summary>
    public moduleObj[] modulesList = [];
    public List<SceneObject> objWithLOD = [];

    private GraphicSettings Settings => settingsLvl[quality];

    public void AnalyzeScene()
    {
        SelectQualityMeshes(Settings);
        Settings.qualityMeshesCount = Settings.qualityMeshes.Count;
        objWithLOD = [];
        // With nothing picked, the modules of the last analysis stay in place.
        if (Settings.qualityMeshesCount == 0)
        {
            return;
        }

        // Starts the box at a real mesh centre; starting from zero would stretch it to the world's
        // origin.
        Settings.dimmensions = new sceneDim(Owner.Position, Settings.qualityMeshes[0].WorldBounds.Center);
        Settings.qualityMeshes.ForEach(mesh => Settings.dimmensions.Include(mesh.WorldBounds.Center));
        ReSetModules();
    }

    public void ReSetModules()
    {
        recalcGizmo();
        // Goes through a copy, since destroying a child changes the collection. All children go,
        // so nothing else should be kept under this object.
        foreach (SceneObject oldModule in Owner.Children.ToArray())
        {
            oldModule.DestroyNow();
        }

        float length = Settings.moduleSize.Z;
        // Rounds up so that the last, partly filled slice gets a module: a depth of 120 and a
        // length of 50 make 3. Without a positive length, or with all centres at one z, there are
        // none.
        int count = length > 0 ? Maths.CeilToInt(Settings.gizmoSize.Z / length) : 0;
        modulesList = [.. Enumerable.Range(0, count).Select(CreateModule)];
        // Has to follow the assignment of modulesList, whose length ModuleIndexOf uses as its
        // upper limit.
        ILookup<int, SceneObject> objects = Settings.qualityMeshes.ToLookup(ModuleIndexOf, mesh => mesh.Owner);
        foreach (Module module in modulesList.Select(entry => entry.module))
        {
            module.moduleObjects = [.. objects[module.orderNr]];
            objWithLOD.AddRange(
                objects[module.orderNr].Select(mesh => mesh.GetInParent<LodGroup>()?.Owner).OfType<SceneObject>());
            module.SetBuilder();
        }
    }

    public void recalcGizmo()
    {
        Settings.gizmoCenter = (Settings.dimmensions.minVal + Settings.dimmensions.maxVal) / 2;
        Settings.gizmoSize = Vector3.Abs(Settings.dimmensions.maxVal - Settings.dimmensions.minVal);
    }

    /// <summary>Makes the distances positive; it does not sort them.</summary>
    public void orderDisForLOD() => Settings.distancesForLod = [.. Settings.distancesForLod.Select(MathF.Abs)];

    protected override void OnCreate()
    {
        foreach (moduleObj entry in modulesList)
        {
            // The modules refer to objects picked from under the roots, so they are rebuilt before
            // the groups and roots are destroyed.
            entry.module.RebuildModule();
        }

        objWithLOD.ForEach(group => group.DestroyNow());
        foreach (SceneObject? root in Settings.rootGO.Concat(Settings.RootGOToRemove))
        {
            root?.Destroy();
        }
    }

    // A mesh on a boundary belongs to the module after it, unless there is none.
    private int ModuleIndexOf(Renderer mesh) => Math.Min(
        Maths.FloorToInt((Settings.dimmensions.maxVal.Z - mesh.WorldBounds.Center.Z) / Settings.moduleSize.Z),
        modulesList.Length - 1);

    private moduleObj CreateModule(int index)
    {
        Vector3 size = Settings.gizmoSize with { Z = Settings.moduleSize.Z };
        // Counts down from the largest z: with a maximum of 120 and a length of 50, module 0 is
        // centred on 95 and spans 70 to 120. Module 2 spans -30 to 20, so the last one may reach
        // beyond the box.
        Vector3 centre = Settings.gizmoCenter with { Z = Settings.dimmensions.maxVal.Z - (index + 0.5f) * size.Z };
        SceneObject holder = Owner.AddChild($"Module:{index + 1:000}");
        holder.Position = centre;
        holder.Tag = ModuleTag;
        Module module = holder.Add(new Module
        {
            orderNr = index,
            gizmoCenter = centre,
            gizmoSize = size,
            boundryMin = centre - size / 2,
            boundryMax = centre + size / 2,
        });
        return new moduleObj(module, holder.Add<MeshCombiner>());
    }
}
