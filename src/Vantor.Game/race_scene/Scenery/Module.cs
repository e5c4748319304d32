/*
 * Moves a module's objects directly under its owner, disables their own render features, then has
 * the combiner build the result under orderNr. SetBuilder looks the combiner up and must come
 * before RebuildModule, which without one stops after the first two steps.
 */
namespace Vantor.Game.RaceScene;

/// <summary>One stretch of the scenery along the track.</summary>
public sealed class Module : Component
{
    public int orderNr;
    public MeshCombiner? moduleCombiner;
    public Vector3 boundryMin;
    public Vector3 boundryMax;
    public Vector3 gizmoCenter;
    public Vector3 gizmoSize;
    public SceneObject?[] moduleObjects = [];

    public void SetBuilder() => moduleCombiner ??= Owner.GetInChildren<MeshCombiner>();

    public void RebuildModule()
    {
        FlatHierarchy();
        DisableMeshSettings();
        moduleCombiner?.Combine(orderNr);
    }

    public void FlatHierarchy()
    {
        foreach (SceneObject? mesh in moduleObjects)
        {
            mesh?.SetParent(Owner);
        }
    }

    public void DisableMeshSettings() => DeactivateMeshRendererSettings.Disable(moduleObjects, RenderFeatures.All);
}
