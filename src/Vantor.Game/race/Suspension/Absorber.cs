namespace Vantor.Game.Racing;

/// <summary>A suspension part that is pushed in while it touches a ramp or the road, and creeps back afterwards.</summary>
public sealed class Absorber : TriggerVolume
{
    private const float ReturnPerFrame = 0.01f;

    public CarModel car = null!;

    /// <summary>The object that is moved; this one unless set.</summary>
    public SceneObject obj = null!;

    public bool up;

    public void Up() => obj.LocalPosition -= Vector3.UnitX * (car.envSpeed / 2000);

    protected override void OnCreate() => obj ??= Owner;

    protected override void OnUpdate()
    {
        if (up)
        {
            Up();
        }
        else if (obj.LocalPosition.X < 0)
        {
            obj.LocalPosition += Vector3.UnitX * ReturnPerFrame;
        }
    }

    protected override void OnTriggerEnter(BoxCollider other)
    {
        if (IsSurface(other))
        {
            up = true;
            Up();
        }
    }

    protected override void OnTriggerExit(BoxCollider other) => up &= !IsSurface(other);

    private static bool IsSurface(BoxCollider other) => other.Owner.Tag is "Ramp" or "Road";
}
