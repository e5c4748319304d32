namespace Vantor.Game.Racing;

/// <summary>A car's jump judge: turns the timing of take-off and landing into a short-lived factor on its acceleration.</summary>
public sealed partial class RampCar : Component
{
    /// <summary>How far into the perfect zone the tutorial lets the car roll before it asks for the press.</summary>
    private const float TutorialLeadIn = 3;

    public SceneObject frontWheel = null!;
    public AnimationController front = null!;
    public AnimationController back = null!;
    public AnimationController body = null!;
    public RampTiltDetectionControler rampTiltDetectionControler = null!;

    /// <summary>
    /// The ramps still ahead, nearest first. The player's last one stays, and keeps the throttle cut to the line.
    /// </summary>
    public List<Ramp> ramps = [];

    public RampJumpsData rampData = new();
    public bool isPlayer;
    public RaceUI? ui;

    /// <summary>The take-off verdict of the jump under way; none between jumps.</summary>
    public Ramp.RangeRamp range;

    /// <summary>With automatic input: the take-off was pressed, and the car has yet to leave the ramp.</summary>
    public bool wasPressed;

    public bool jump;
    public stepLanding step = stepLanding.none;

    /// <summary>Seconds since touchdown.</summary>
    public float t;

    public float DebuffyStep1;
    public float DebuffyStep2;
    public float DebuffyTime;
    public float DebuffyT;

    /// <summary>The factor on the car's acceleration: the take-off part plus the landing part for a while, otherwise 1.</summary>
    public float Debuffy = 1;

    public int perfectJump;

    private CarModel car = null!;
    private CarHolder carHolder = null!;
    private bool isJudgedByHand;
    private bool isInputManual;

    /// <summary>Raised for each verdict on the player's take-offs and landings.</summary>
    public event Action<Ramp.RangeRamp>? Judged;

    public enum stepLanding
    {
        flight,
        touchGground,
        ride,
        none,
        end,
    }

    protected override int UpdateOrder => RaceUpdateOrder.Judge;

    private bool HasRampAhead => ramps.Count > 0;

    private bool IsAirborne => rampTiltDetectionControler.isJump();

    private float WheelZ => frontWheel.Position.Z;

    private float FrontZ => front.Owner.Position.Z;

    public Ramp.RangeRamp Range() => HasRampAhead ? ramps[0].Range(WheelZ) : Ramp.RangeRamp.none;

    public bool RangePerfect() => Range() == Ramp.RangeRamp.perfect;

    public bool RangePerfectTutorial() => HasRampAhead && ramps[0].Range(WheelZ + TutorialLeadIn) == Ramp.RangeRamp.perfect;

    public bool BlockGas() => HasRampAhead && ramps[0].tosoonVal.min >= FrontZ;

    public bool BlockGasInPerfect() => HasRampAhead && ramps[0].tosoonVal.max >= FrontZ;

    public bool BlockGasInLate() => HasRampAhead && ramps[0].perfectVal.max >= FrontZ;

    public bool BlockGasInToLate() => HasRampAhead && ramps[0].lateVal.max >= FrontZ;

    public void RefreshSettings() => rampData = HasRampAhead ? ramps[0].RampDate : rampData;

    public void DebuffyParametr() => Debuffy = Time.Now - DebuffyT < DebuffyTime ? DebuffyStep1 + DebuffyStep2 : 1;

    public void setUI(RaceUI? hud) => ui = hud;

    /// <summary>The car's own set-up. The judge needs nothing from it: it finds the car and its ramps when it starts.</summary>
    public void SetupCar()
    {
    }

    protected override void OnCreate()
    {
        if (MenuScenes.IsActive)
        {
            Enabled = false;
            Destroy();
        }
    }

    protected override void OnStart()
    {
        car = Owner.Require<CarModel>();
        if (Owner.GetInParent<CarHolder>() is not { } holder)
        {
            Enabled = false;
            return;
        }

        carHolder = holder;
        ramps = [.. Stage.FindComponents<Ramp>().OrderByDescending(ramp => ramp.Owner.Position.Z)];
        RefreshSettings();
        isPlayer = holder.isPlayer;
        ui = isPlayer ? RaceControl.Instance?.ui : null;
        isJudgedByHand = ui is not null && Car.PerfectDrive != 1;
        isInputManual = Global.inputManual;
        IndicatorRamp.StartRace = false;
        RememberRestingHeights();
    }

    protected override void OnUpdate()
    {
        PresentFlight();
        if (HasRampAhead && IsRampLeftBehind())
        {
            FinishRamp();
        }

        if (!HasRampAhead)
        {
            return;
        }

        if (ui is null || FeedTimingBar())
        {
            Judge(ramps[0]);
        }

        DebuffyParametr();
    }
}
