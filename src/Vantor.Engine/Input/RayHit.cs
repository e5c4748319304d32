namespace Vantor.Engine.Input;

/// <summary>Where a ray met a collider, in world space.</summary>
public readonly record struct RayHit(BoxCollider Collider, Vector3 Point, Vector3 Normal, float Distance);
