namespace Vantor.Engine.Input;

/// <summary>A box in its object's space that rays can hit. It may be flat.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public Bounds WorldBounds => new Bounds(Center, Size).Transformed(Owner.WorldMatrix);

    /// <summary>Tests this collider alone. What a <see cref="ClipArea"/> hides can't be hit.</summary>
    public bool IsHitBy(Ray ray, out RayHit hit)
    {
        hit = default;
        if (!Matrix4x4.Invert(Owner.WorldMatrix, out Matrix4x4 toLocal))
        {
            return false;
        }

        var local = new Ray(Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
        if (!new Bounds(Center, Size).IsHitBy(local, out float distance, out Vector3 normal))
        {
            return false;
        }

        hit = new RayHit(this, ray.PointAt(distance), Vector3.Transform(normal, Owner.Rotation), distance);
        return Owner.GetInParent<ClipArea>()?.Shows(hit.Point) ?? true;
    }

    /// <summary>Fills the list with the colliders that take rays now, in no order, and makes no garbage.</summary>
    public static void CollectEnabled(List<BoxCollider> colliders)
    {
        colliders.Clear();
        foreach (BoxCollider collider in World.Current.Colliders)
        {
            colliders.Add(collider);
        }
    }

    private protected override void SetListed(bool listed) => World.Current.Colliders.Set(this, listed);
}
