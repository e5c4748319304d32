namespace Vantor.Game.RaceScene;

/// <summary>Merges the groups of meshes that were prepared with the scene, so that each is drawn at once.</summary>
public sealed class MeshCombiner : MultiQuality
{
    public List<CombineData?> combinedMesh = [];

    /// <param name="order">The module's place along the track, which makes no difference.</param>
    public void Combine(int order)
    {
        foreach (CombineData? group in combinedMesh)
        {
            StaticBatch.Combine(group?.child.OfType<SceneObject>().Where(part => !part.IsDestroyed) ?? [], Owner);
        }
    }

    /// <summary>The objects of one batch.</summary>
    public sealed record CombineData(SceneObject?[] child);
}
