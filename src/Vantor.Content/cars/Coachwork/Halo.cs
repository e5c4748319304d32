namespace Vantor.Content.Cars;

/// <summary>The glow around a lamp, seen from the side that the lamp faces.</summary>
internal readonly record struct Halo(Vector3 Position, Vector3 Facing, float Size, Finish Finish);
