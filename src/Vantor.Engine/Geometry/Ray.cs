namespace Vantor.Engine.Geometry;

/// <summary>A half-line; distances along it count in lengths of <see cref="Direction"/>.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    internal Vector3 PointAt(float distance) => Origin + Direction * distance;
}
