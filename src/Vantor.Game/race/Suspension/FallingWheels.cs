namespace Vantor.Game.Racing;

/// <summary>Lets an axle hang in the air and judder on the road. It moves along its parent's z, which points up.</summary>
public sealed class FallingWheels : Component
{
    private const float Droop = 0.2f;
    private const float JudderFromMph = 3;

    public AbsorberController absorberController = null!;
    public RampCar rampCar = null!;
    public RampTiltDetectionControler rampTiltDetectionControler = null!;
    public CarModel car = null!;

    private float globalStartY;

    /// <summary>Smooth noise about zero, within half the magnitude either way.</summary>
    public static Vector2 PerlinShake(float frequency, float magnitude, float speed)
    {
        float phase = speed / 100 * Time.Now * frequency;
        return new Vector2(Maths.Noise(phase, 0) - 0.5f, Maths.Noise(0, phase) - 0.5f) * magnitude;
    }

    /// <summary>Wires the axle from the tree of its car, while a template is prepared.</summary>
    public void Setup()
    {
        car = Owner.GetInParent<CarModel>()!;
        rampCar = Owner.GetInParent<RampCar>()!;
        absorberController = car.Owner.GetInChildren<AbsorberController>()!;
        rampTiltDetectionControler = rampCar.Owner.GetInChildren<RampTiltDetectionControler>()!;
    }

    public void SaveNewParm() => Owner.LocalPosition = Vector3.Zero;

    protected override void OnCreate()
    {
        if (MenuScenes.IsActive)
        {
            Enabled = false;
            Destroy();
        }
    }

    protected override void OnStart() => globalStartY = Owner.Position.Y;

    protected override void OnUpdate()
    {
        if (rampCar.ramps is not [var ramp, ..])
        {
            // The frame of the last touchdown may have left the axle hanging.
            Owner.LocalPosition = Vector3.Zero;
        }
        else if (rampTiltDetectionControler.isJumpOrRamp())
        {
            Hang(Maths.Clamp01(ramp.stop.Position.Z - Owner.Position.Z));
        }
        else if (car.envSpeed > JudderFromMph && Owner.Position.Y < globalStartY + Droop)
        {
            Owner.LocalPosition = new Vector3(0, 0, PerlinShake(55, 0.2f, 15).Y);
        }
    }

    private void Hang(float share)
    {
        Vector3 hanging = Owner.Parent!.ToWorld(new Vector3(0, 0, -Droop * share));
        Owner.Position = hanging with { Y = MathF.Max(hanging.Y, globalStartY) };
    }
}
