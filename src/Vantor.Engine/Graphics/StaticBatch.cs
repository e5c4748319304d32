namespace Vantor.Engine.Graphics;

/// <summary>Bakes meshes that will never move, so that all with one material are drawn at once.</summary>
public static class StaticBatch
{
    /// <summary>The parts stop drawing themselves; their batches hang under <paramref name="root"/>.</summary>
    public static void Combine(IEnumerable<SceneObject> parts, SceneObject root)
    {
        Matrix4x4.Invert(root.WorldMatrix, out Matrix4x4 toRoot);
        IEnumerable<MeshRenderer> meshes = parts.Select(part => part.Get<MeshRenderer>()).OfType<MeshRenderer>();
        foreach (var batch in meshes.GroupBy(part => part.Material))
        {
            Mesh mesh = Mesh.Combine(batch.Select(part => (part.Mesh, part.Owner.WorldMatrix * toRoot)));
            MeshRenderer first = batch.First();
            root.AddChild($"Batch {batch.Key.Name}").Add(new MeshRenderer(mesh, batch.Key)
            {
                SortingOrder = first.SortingOrder,
                VisibleRange = first.VisibleRange,
                Features = first.Features,
            });
            foreach (MeshRenderer part in batch)
            {
                part.Enabled = false;
            }
        }
    }
}
