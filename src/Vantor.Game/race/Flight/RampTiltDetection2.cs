namespace Vantor.Game.Racing;

/// <summary>A wheel probe: carries its parent, the wheel, over the ramp ahead and knows whether it is in the air.</summary>
public sealed class RampTiltDetection2 : Component
{
    private const float HighestFlight = 99;

    public RampTiltDetectionControler rampTiltDetectionControler = null!;
    public float Radius;

    public bool isFrontWheel;
    public RampaDataController? nextRamp;
    public RampState rampState;

    /// <summary>True while the wheel is on a ramp.</summary>
    public bool collision;

    public float startY;
    public Vector3 startLocalPosition;

    private float startYWheel;

    public enum RampState
    {
        Before,
        On,
        After,
    }

    public SceneObject Wheel => Owner.Parent!;

    private bool IsRaised => Wheel.LocalPosition.Y > startLocalPosition.Y;

    public bool isJump() => !collision && IsRaised;

    public bool isJumpOrRamp() => collision || IsRaised;

    public float GetAbsDistanceToRampStart() => Owner.Position.Z - nextRamp!.rampStart.Position.Z;

    public float GetAbsDistanceToRampEnd() => Owner.Position.Z - nextRamp!.rampEnd.Position.Z;

    public float GetRampBodyRotation() => isFrontWheel && rampState == RampState.On ? nextRamp!.GetBodyRot(Owner.Position) : 0;

    /// <summary>Aims at the judge's nearest ramp, unless the wheel has already flown over it.</summary>
    public void NextRamp()
    {
        if (rampTiltDetectionControler.rampCar.ramps is [var nearest, ..])
        {
            nextRamp = nearest.rampDataController;
            rampState = GetAbsDistanceToRampEnd() < 0 ? RampState.After : RampState.Before;
        }
    }

    public void CheckRampPos()
    {
        if (nextRamp is null)
        {
            return;
        }

        if (rampState == RampState.Before && GetAbsDistanceToRampStart() < nextRamp.rampStartOffset)
        {
            collision = true;
            rampState = RampState.On;
        }
        else if (rampState == RampState.On)
        {
            collision = GetAbsDistanceToRampEnd() >= 0;
            rampState = collision ? RampState.On : RampState.After;
            SetPos(nextRamp.GetPosition(Owner.Position).Y);
        }
    }

    /// <summary>Stands the wheel on a surface at that world height.</summary>
    public void SetPos(float height) => SetLocalHeight(startLocalPosition.Y + Radius + height - startYWheel);

    /// <summary>Raises the wheel by that much, or lowers it as far as the road.</summary>
    public void SetHight(float hight) => SetLocalHeight(Wheel.LocalPosition.Y + hight);

    public void SetLocalHeight(float y) => Wheel.SetLocalPositionY(Math.Clamp(y, startLocalPosition.Y, HighestFlight));

    protected override void OnCreate()
    {
        startLocalPosition = Wheel.LocalPosition;
        isFrontWheel = Wheel.Name.Contains("Front", StringComparison.Ordinal);
    }

    protected override void OnEnable() => RaceControl.StartRaceAction += NextRamp;

    protected override void OnStart()
    {
        startY = Owner.Position.Y;
        startYWheel = Wheel.Position.Y;
        NextRamp();
    }

    protected override void OnDisable() => RaceControl.StartRaceAction -= NextRamp;
}
