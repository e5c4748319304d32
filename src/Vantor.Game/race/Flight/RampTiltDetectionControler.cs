namespace Vantor.Game.Racing;

/// <summary>
/// A car's flight model: throws the front wheel off a ramp and lets the rear follow. It moves nothing along the track.
/// </summary>
public sealed class RampTiltDetectionControler : Component
{
    /// <summary>World units that the wheel rises in a step, for each unit of <see cref="speed"/>.</summary>
    private const float RisePerSpeed = 5;

    /// <summary>The step length for which the tuning rows state their gravity.</summary>
    private const float TunedStep = 0.004f;

    private const float LongestFlightSeconds = 60;

    public CarModel carModel = null!;
    public RampCar rampCar = null!;
    public RampTiltDetection2 front = null!;
    public RampTiltDetection2 back = null!;
    public AbsorberController? absorber;
    public DegreeJump[] degree = [];

    /// <summary>How fast the rear wheel catches up with the front in the air.</summary>
    public float speedRotation = 1e-6f;

    /// <summary>Seconds after take-off before gravity sets in, unless a car's rig sets its own.</summary>
    public const float GravityDelaySeconds = 0.5f;

    /// <summary>Seconds after take-off before gravity sets in.</summary>
    public float timeRotation = GravityDelaySeconds;

    public CarHolder? car;
    public float speed;

    /// <summary>How far the front wheel is above the rear one.</summary>
    public float differenceLowery;

    /// <summary>Take-off and predicted touchdown, on the clock <see cref="targetTime"/>.</summary>
    public float startJump;
    public float endJump;
    public float targetTime;

    /// <summary>The game time of the take-off, on the clock of the fixed steps.</summary>
    public float jumpTime;

    /// <summary>Whether a wheel was in the air in the last step: one copy times the flight, the other throws it.</summary>
    private bool jump;
    private bool lastFrontJump;

    /// <summary>The gravity that a developer has put in the preferences, read every frame; none leaves the tier's own.</summary>
    private float? developerGravity;

    /// <summary>The vertical speed lost in a step of 0.004 s.</summary>
    public float gravity => (developerGravity ?? Tuning.gravity) / 10000;

    /// <summary>The vertical speed lost in one step.</summary>
    public float speedDown => RaceControl.slow * GravityPerStep;

    private RampJumpsData Tuning => field ??= GameData.instance.RampJumps[CarManager.Instance.CurrentPlayerCarTier - 1];

    private float GravityPerStep => gravity * (Time.FixedStep / TunedStep);

    public bool isJump() => front.isJump() || back.isJump();

    public bool isJumpOrRamp() => front.isJumpOrRamp() && back.isJumpOrRamp();

    public void NextRamp()
    {
        front.NextRamp();
        back.NextRamp();
    }

    /// <summary>The timing bar's landing sweep: 0 a second before touchdown, 1 a second after the perfect window.</summary>
    public float percentFlightTime()
    {
        float grace = IndicatorRamp.maxTimeNoPerfect;
        return Math.Clamp((targetTime - (endJump - grace)) / (Tuning.landing_time_perfect + 2 * grace), 0, 2);
    }

    /// <summary>The vertical speed of a take-off at that many mph.</summary>
    public float getSpeedDown(int speed) => TakeOffRise(Tuning, speed);

    /// <summary>The vertical speed of a take-off at that many whole mph, with that tier's tuning.</summary>
    public static float TakeOffRise(RampJumpsData tuning, int mph) => tuning.jump_force / 1000 * mph / 15;

    /// <summary>The vertical speed that gravity takes in a step, with that tier's tuning and the race's slow factor.</summary>
    public static float GravityInStep(RampJumpsData tuning, float slow) =>
        slow * (tuning.gravity / 10000 * (Time.FixedStep / TunedStep));

    /// <summary>
    /// How long a wheel at that height, rising at that speed, takes to come down to the ground height, stepped as the
    /// flight itself is. Gravity sets in <see cref="timeRotation"/> after the start of the count.
    /// </summary>
    public float FlightSeconds(float height, float rise, float groundHeight) =>
        FlightSeconds(height, rise, groundHeight, GravityPerStep, timeRotation);

    /// <summary>
    /// The same for a wheel that loses that much rise in each step from <paramref name="gravityDelay"/> seconds on; a flight
    /// that never ends is cut at a minute.
    /// </summary>
    public static float FlightSeconds(float height, float rise, float groundHeight, float gravityPerStep, float gravityDelay)
    {
        float seconds = 0;
        for (; height > groundHeight && seconds < LongestFlightSeconds; seconds += Time.FixedStep)
        {
            rise -= seconds > gravityDelay ? gravityPerStep : 0;
            height += rise * RisePerSpeed;
        }

        return seconds;
    }

    public float GetspeedRotation() => speedRotation * (int)carModel.envSpeed / 40;

    public float getDegree()
    {
        Vector3 axis = front.Owner.Position - back.Owner.Position;
        return 360 - AbsorberController.FindDegree(axis.Z, axis.Y);
    }

    /// <summary>Eases the car into one of its landing tilts, and holds it there until the task is stopped.</summary>
    public IEnumerator<Wait> rotationCar(int DegreeJumpInt)
    {
        DegreeJump tilt = degree[DegreeJumpInt];
        differenceLowery = differenceLowery == 0 ? WheelHeightGap() : differenceLowery;
        float progress = 0;
        while (true)
        {
            progress = Maths.Clamp01(progress + Time.Delta / tilt.time);
            HangRearWheel(Maths.Lerp(differenceLowery, tilt.defaultHeightDifference, tilt.curve.Evaluate(progress)));
            yield return Wait.NextFrame;
        }
    }

    protected override void OnStart()
    {
        car = Owner.GetInParent<CarHolder>();
        absorber ??= carModel.Owner.GetInChildren<AbsorberController>();
        developerGravity = DebugValue.setGravity;
    }

    protected override void OnUpdate()
    {
        targetTime += Time.Delta * Time.Scale;
        developerGravity = DebugValue.setGravity;
    }

    protected override void OnFixedUpdate()
    {
        front.CheckRampPos();
        back.CheckRampPos();
        FlyFrontWheel();
        FollowWithRearWheel();
        absorber?.OverrideBodyPosition(front.GetRampBodyRotation());
    }

    private void FlyFrontWheel()
    {
        bool isAirborne = isJump();
        TimeFlight(isAirborne);
        if (isAirborne)
        {
            if (!lastFrontJump && car is not null)
            {
                TakeOff(car);
            }

            front.SetHight(speed * RisePerSpeed);
        }

        lastFrontJump = isAirborne;
    }

    /// <summary>Gravity pulls the front wheel from <see cref="timeRotation"/> after the take-off on.</summary>
    private void TimeFlight(bool isAirborne)
    {
        if (!isAirborne)
        {
            jump = false;
        }
        else if (!jump)
        {
            jump = true;
            jumpTime = Time.FixedNow;
        }
        else if (Time.FixedNow - jumpTime > timeRotation && front.isJump())
        {
            speed -= speedDown;
        }
    }

    private void TakeOff(CarHolder holder)
    {
        speed = getSpeedDown((int)(holder.Speed * RaceControl.slow));
        if (holder.isPlayer)
        {
            SetFlightTime(speed);
        }
    }

    private void SetFlightTime(float v)
    {
        startJump = targetTime;
        endJump = targetTime + FlightSeconds(front.Owner.Position.Y, v, front.startY);
    }

    private void FollowWithRearWheel()
    {
        if (!back.isJump())
        {
            differenceLowery = 0;
            return;
        }

        differenceLowery = differenceLowery == 0 ? WheelHeightGap() : MathF.Max(differenceLowery - GetspeedRotation(), 0);
        HangRearWheel(differenceLowery);
    }

    private float WheelHeightGap() => front.Wheel.LocalPosition.Y - back.Wheel.LocalPosition.Y;

    private void HangRearWheel(float belowFront) => back.SetLocalHeight(front.Wheel.LocalPosition.Y - belowFront);
}
