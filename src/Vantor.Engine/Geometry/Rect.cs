/*
 * Stores a corner and a size and derives the rest; a negative size is kept as it is, which
 * FlatCanvas uses to flip texture coordinates.
 */
namespace Vantor.Engine.Geometry;

/// <summary>An upright rectangle, from its corner with the smallest coordinates.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    internal static Rect Unit => new(0, 0, 1, 1);

    public Vector2 Min => new(X, Y);

    public Vector2 Max => Min + Size;

    public Vector2 Size => new(Width, Height);

    internal Vector2 Center => Min + Size / 2;

    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>
    /// All four edges count as inside; a negative size contains nothing.
    /// </summary>
    internal bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;
}
