namespace Vantor.Game.Racing;

/// <summary>A ramp's surface, as a height profile for the wheel probes to follow.</summary>
public sealed class RampaDataController : Component
{
    public SceneObject rampStart = null!;
    public SceneObject rampEnd = null!;

    /// <summary>The share of the ramp's height, from its foot (0) to its lip (1).</summary>
    public Curve rampCurve = null!;

    /// <summary>How the body is lifted along the ramp, scaled by <see cref="bodyRotPower"/>.</summary>
    public Curve bodyRotation = null!;

    public float bodyRotPower = 0.1f;

    /// <summary>How far before the foot the wheels begin to climb.</summary>
    public float rampStartOffset;

    public float lenght;
    public float height;

    // Only an editor's drawing of the ramp reads these three; the game has no such drawing.
    public Curve? offsetCurve;
    public float radius;
    public float debugPos;

    /// <summary>Takes the surface's ends from the markers of the ramp on the same object.</summary>
    public void Setup()
    {
        Ramp ramp = Owner.Require<Ramp>();
        rampStart = ramp.start;
        rampEnd = ramp.stop;
    }

    public float GetRampPosition(float wheelPosZ) => (rampEnd.Position.Z + rampStartOffset - wheelPosZ) / lenght + 1;

    public Vector3 GetPosition(Vector3 wheelPos) =>
        wheelPos with { Y = rampStart.Position.Y + rampCurve.Evaluate(GetRampPosition(wheelPos.Z)) * height };

    public float GetBodyRot(Vector3 wheelPos) => bodyRotation.Evaluate(GetRampPosition(wheelPos.Z)) * bodyRotPower;

    protected override void OnCreate()
    {
        Vector3 span = Vector3.Abs(rampEnd.Position - rampStart.Position);
        lenght = span.Z;
        height = span.Y;
    }
}
