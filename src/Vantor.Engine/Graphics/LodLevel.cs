namespace Vantor.Engine.Graphics;

/// <summary>One level of detail, shown down to a share of the screen's height.</summary>
public sealed record LodLevel(float ScreenShare, IReadOnlyList<Renderer?> Renderers)
{
    public IEnumerable<Renderer> ExistingRenderers => Renderers.OfType<Renderer>().Where(renderer => !renderer.IsDestroyed);
}
