/*
 * Adds smooth noise to the local position, the local rotation or both, according to type. The
 * noise comes from SmoothRandom and depends on time and speed alone, so with equal speeds the
 * position and rotation follow the same curve.
 */
namespace Vantor.Game.RaceScene;

/// <summary>The slow wobble of a hand-held camera.</summary>
public sealed class SteadyCam : Component
{
    public float positionShakeSpeed = 0.1f;
    public Vector3 positionShakeRange = new(0.1f);
    public float rotationShakeSpeed = 0.1f;
    public Vector3 rotationShakeRange = new(4);
    public NoiseType type = NoiseType.Dual;

    private Vector3 position;
    private Vector3 initialEuler;

    [Flags]
    public enum NoiseType
    {
        None = 0,
        Position = 1,
        Rotation = 2,
        Dual = Position | Rotation,
    }

    /// <summary>
    /// Offsets are added to this stored pose in each frame, so the wobble cannot drift. A position
    /// or rotation set elsewhere later is overwritten if type covers it.
    /// </summary>
    protected override void OnStart() => (position, initialEuler) = (Owner.LocalPosition, Owner.LocalEuler);

    protected override void OnUpdate()
    {
        if (type is NoiseType.Position or NoiseType.Dual)
        {
            // The range scales each axis separately, and an axis with range 0 stays still.
            Owner.LocalPosition = position + SmoothRandom.GetVector3(positionShakeSpeed) * positionShakeRange;
        }

        if (type is NoiseType.Rotation or NoiseType.Dual)
        {
            Owner.LocalEuler = initialEuler + SmoothRandom.GetVector3(rotationShakeSpeed) * rotationShakeRange;
        }
    }
}
