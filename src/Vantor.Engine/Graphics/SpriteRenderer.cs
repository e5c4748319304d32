namespace Vantor.Engine.Graphics;

/// <summary>Draws a sprite at its own size or a given one; a sprite with a border is stretched as nine slices.</summary>
public sealed class SpriteRenderer : FlatRenderer
{
    private Vector2? size;

    public Sprite? Sprite { get; set; }

    /// <summary>In the object's units. Until it is set, it is the sprite's.</summary>
    public Vector2 Size
    {
        get => size ?? Sprite?.Size ?? Vector2.Zero;
        set => size = value;
    }

    /// <summary>Fits the sprite into <see cref="Size"/> without distorting it.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>The point of the picture that sits on the object: (0, 0) is its lower left, (1, 1) its upper right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public override Bounds LocalBounds => Bounds.Of(Area);

    private Rect Area
    {
        get
        {
            Vector2 shown = KeepAspect && Sprite is { Size: var own } ? own * MathF.Min(Size.X / own.X, Size.Y / own.Y) : Size;
            return Rect.Between(-shown * Pivot, shown * (Vector2.One - Pivot));
        }
    }

    private protected override void AddQuads(FlatCanvas canvas, Color tint)
    {
        if (Sprite is not null && Size is { X: > 0, Y: > 0 })
        {
            canvas.DrawSprite(Sprite, Area, tint);
        }
    }
}
