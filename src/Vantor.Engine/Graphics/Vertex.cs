namespace Vantor.Engine.Graphics;

/// <summary>A corner of a mesh or a sprite. <see cref="Extra"/> means whatever its shader wants.</summary>
public record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color, Vector2 Extra = default);
