namespace Vantor.Engine.Graphics;

/// <summary>A placed mesh or, when <see cref="Mesh"/> is null, a run of world-space quads that share a texture.</summary>
/// <param name="Clip">The pixels that may be drawn to, or null for all.</param>
public readonly record struct DrawCommand(
    Material Material, Mesh? Mesh, Matrix4x4 Placement, Texture? Texture, int FirstQuad, int QuadCount, Rect? Clip);
