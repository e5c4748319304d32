namespace Vantor.Game.RaceScene;

/// <summary>Scene preparation: switches off the costly render features of some objects, but leaves their culling alone.</summary>
public sealed class DeactivateMeshRendererSettings : Component
{
    public SceneObject?[] moduleObjects = [];

    public void DisableMeshSettings() => Disable(moduleObjects, RenderFeatures.All & ~RenderFeatures.DynamicOcclusion);

    internal static void Disable(SceneObject?[] objects, RenderFeatures features)
    {
        foreach (MeshRenderer mesh in objects.OfType<SceneObject>().SelectMany(MeshesUnder))
        {
            mesh.Features &= ~features;
        }
    }

    private static List<MeshRenderer> MeshesUnder(SceneObject root) => root.GetAllInChildren<MeshRenderer>(includeInactive: true);
}
