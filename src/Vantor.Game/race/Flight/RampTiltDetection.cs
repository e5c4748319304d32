/*
 * Raises the parent wheel while this object's trigger touches a collider, and lets it sink back
 * afterwards. OnTriggerStay measures the overlap and sets the contact flag, OnUpdate moves the
 * wheel by it, and OnTriggerExit ends the contact and works out the height to sink to.
 */
namespace Vantor.Game.Racing;

/// <summary>The older wheel probe, which lifts its wheel out of whatever collider it runs into.</summary>
public sealed class RampTiltDetection : TriggerVolume
{
    private const float RiseSpeed = 12;
    private const float SinkSpeed = 1.5f;

    public float Up;
    public float GlobalUp;

    private Vector3 restPosition;
    private float radius;
    private Vector3? lastHit;
    private bool isInContact;

    private SceneObject Wheel => Owner.Parent!;

    protected override void OnStart()
    {
        restPosition = Wheel.LocalPosition;
        radius = Owner.Require<BoxCollider>().Size.Y / 2;
    }

    protected override void OnUpdate()
    {
        if (isInContact)
        {
            // The target is taken from the current height, so the wheel climbs anew each frame, by
            // Up or the speed limit, whichever is smaller.
            Wheel.LocalPosition =
                Maths.MoveTowards(Wheel.LocalPosition, Wheel.LocalPosition + Vector3.UnitY * Up, RiseSpeed * Time.Delta);
            return;
        }

        Wheel.LocalPosition = Maths.MoveTowards(Wheel.LocalPosition, restPosition, SinkSpeed * Time.Delta);
        Up = GlobalUp = Math.Clamp(Wheel.LocalPosition.Y - restPosition.Y, 0, 100);
    }

    protected override void OnTriggerStay(BoxCollider other)
    {
        Bounds surface = other.WorldBounds;
        Vector3 towardsContact = Vector3.Clamp(Owner.Position, surface.Min, surface.Max) - Owner.Position;
        // With the probe's centre inside the bounds there is no direction to cast a ray in, so the
        // last values stay.
        if (towardsContact == Vector3.Zero
            || !other.IsHitBy(new Ray(Owner.Position, Vector3.Normalize(towardsContact)), out RayHit hit))
        {
            return;
        }

        // Only a surface that keeps rising under the wheel lifts it.
        if (lastHit is not { } last || (hit.Point.Y >= last.Y && hit.Point.Z <= last.Z))
        {
            lastHit = hit.Point;
            // The overlap is what the radius exceeds the distance by: radius 0.5 and distance 0.3
            // give 0.2.
            Up = radius - hit.Distance;
            GlobalUp += Up;
            isInContact = true;
        }
    }

    protected override void OnTriggerExit(BoxCollider other)
    {
        isInContact = false;
        lastHit = null;
        // Subtracting the summed lift gives the height that OnUpdate then sinks to.
        restPosition = Wheel.LocalPosition - Vector3.UnitY * GlobalUp;
    }
}
