namespace Vantor.Tools.DevTools;

/// <summary>Logs the materials in use under its object.</summary>
public sealed class AllObjectsOfKind : Component
{
    public List<Material> allMat = [];

    public void AnalyzeScene()
    {
        allMat = [];
        foreach (MeshRenderer renderer in Owner.GetAllInChildren<MeshRenderer>(includeInactive: true))
            Log.Info($"{renderer.Owner.Path}: {renderer.Material.Name}");
    }
}
