namespace Vantor.Engine.Graphics;

/// <summary>
/// Cuts the sprites, texts and colliders on and under its object to an upright rectangle. The nearest one counts.
/// </summary>
public sealed class ClipArea : Component
{
    public Vector2 Center { get; set; }

    public Vector2 Size { get; set; }

    internal Bounds WorldBounds => new Bounds(new Vector3(Center, 0), new Vector3(Size, 0)).Transformed(Owner.WorldMatrix);

    internal bool Shows(Vector3 worldPoint) =>
        Rect.Between(Center - Size / 2, Center + Size / 2).Contains(Owner.ToLocal(worldPoint).AsVector2());
}
