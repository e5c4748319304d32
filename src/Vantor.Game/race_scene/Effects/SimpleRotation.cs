namespace Vantor.Game.RaceScene;

/// <summary>Spins its object about its own x axis.</summary>
public sealed class SimpleRotation : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed = 10;

    protected override void OnUpdate() => Owner.Rotate(Vector3.UnitX * speed * Time.Delta);
}
