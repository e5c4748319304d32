namespace Vantor.Engine.Input;

/// <summary>Ray casts against the enabled colliders.</summary>
public static class Colliders
{
    private const float SameDepth = 1e-3f;

    /// <summary>While this object is active, rays pass through everything outside it, whoever casts them.</summary>
    public static SceneObject? Modal { get; set; }

    /// <summary>Finds the nearest collider; of two at one depth the younger, which is also drawn on top.</summary>
    public static bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity, Layers layers = Layers.All)
    {
        ray = ray with { Direction = Vector3.Normalize(ray.Direction) };
        SceneObject? modal = Modal is { IsDestroyed: false, IsActiveInScene: true } ? Modal : null;
        RayHit? best = null;
        foreach (BoxCollider collider in World.Current.Colliders)
        {
            if (modal is not null && !collider.Owner.IsWithin(modal))
            {
                continue;
            }

            if ((collider.Owner.Layer & layers) != 0 && collider.IsHitBy(ray, out RayHit found) && found.Distance <= maxDistance
                && (best is null || IsInFront(found, best.Value)))
            {
                best = found;
            }
        }

        hit = best.GetValueOrDefault();
        return best.HasValue;
    }

    private static bool IsInFront(RayHit a, RayHit b) =>
        MathF.Abs(a.Distance - b.Distance) < SameDepth
            ? a.Collider.Rank.Serial > b.Collider.Rank.Serial : a.Distance < b.Distance;
}
