/*
 * Sets opacity on the sprite itself or on the renderer's OwnMaterial, where a null material is
 * skipped.
 */
namespace Vantor.Game.Foundation;

/// <summary>Fades one renderer.</summary>
public static class RendererExtensions
{
    public static void SetSpriteAlpha(this SpriteRenderer renderer, float newAlpha) => renderer.Alpha = newAlpha;

    public static void SetMaterialAlpha(this Renderer renderer, float newAlpha) => renderer.OwnMaterial.SetAlpha(newAlpha);
}
