namespace Vantor.Engine.Diagnostics;

/// <summary>The kinds of things that the engine makes and that a long game could gather.</summary>
public enum ResourceKind
{
    Texture,
    SpriteRaster,
    GlyphPage,
    Mesh,
    Sound,
    SceneObject,
}
