namespace Vantor.Engine.Bodies;

/// <summary>An upright box in the xy plane that moves in the fixed step, without gravity, and bounces off fixed bodies.</summary>
public sealed class Body2D : Component
{
    /// <summary>Raised after the bounce on both bodies, each with the other.</summary>
    public event Action<Body2D>? Collided;

    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Velocity { get; set; }

    public float Mass { get; set; } = 1;

    /// <summary>A fixed body is moved only by its owner, and nothing pushes it.</summary>
    public bool IsFixed { get; set; }

    /// <summary>Pushes for the length of one fixed step.</summary>
    public void AddForce(Vector2 force) => Velocity += force * Time.FixedStep / Mass;

    protected override void OnFixedUpdate()
    {
        if (IsFixed)
        {
            return;
        }

        Owner.Position += new Vector3(Velocity * Time.Delta, 0);
        foreach (Body2D other in World.Current.Bodies)
        {
            if (other.IsFixed && TryBounceOff(other))
            {
                Collided?.Invoke(other);
                other.Collided?.Invoke(this);
                return;
            }
        }
    }

    private protected override void SetListed(bool listed) => World.Current.Bodies.Set(this, listed);

    private bool TryBounceOff(Body2D other)
    {
        Vector2 offset = (Owner.Position - other.Owner.Position).AsVector2();
        Vector2 overlap = (Size + other.Size) / 2 - Vector2.Abs(offset);
        int axis = overlap.X < overlap.Y ? 0 : 1;
        if (overlap[axis] <= 0 || Velocity[axis] * offset[axis] >= 0)
        {
            return false;
        }

        Velocity = Velocity.WithElement(axis, -Velocity[axis]);
        return true;
    }
}
