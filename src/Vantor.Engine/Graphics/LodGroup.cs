namespace Vantor.Engine.Graphics;

/// <summary>Shows one of several versions of an object, the finest first, by how large it would look.</summary>
public sealed class LodGroup : Component
{
    public IReadOnlyList<LodLevel> Levels { get; set; } = [];

    // Through a usual lens, an object fills the screen's height from about as far away as it is large.
    protected override void OnStart()
    {
        List<Renderer> all = [.. Levels.SelectMany(level => level.ExistingRenderers)];
        float size = all.Count > 0 ? all.Max(renderer => renderer.WorldBounds.Size.Length()) : 0;
        float near = 0;
        foreach (LodLevel level in Levels.Where(level => level.ExistingRenderers.Any()))
        {
            float far = size / level.ScreenShare;
            foreach (Renderer renderer in level.ExistingRenderers)
            {
                renderer.VisibleRange = (near, far);
            }

            near = far;
        }
    }
}
