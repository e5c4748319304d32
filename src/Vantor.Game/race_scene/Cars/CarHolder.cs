/*
 * Ties one simulated car to what is seen and heard of it: setters write the race's inputs to
 * simCar, and OnUpdate reads its state back each frame to drive the model, sound and nitro trail.
 * SpawnModel must run before the SetupModel overloads and SetupModelPartGroups, which do nothing
 * while model is null. Nitro effects hang on a comparison of NitroOn with nitroEnabled, so they
 * start and stop once per change. Ramp queries go to components found under the holder and fall
 * back to neutral answers when there are none.
 */
using System.Globalization;
using Quelt;

namespace Vantor.Game.RaceScene;

/// <summary>One simulated car in the race scene: it passes the driver's inputs in, and keeps model and sound in step.</summary>
public sealed class CarHolder : Component
{
    private const float WheelDegreesPerMphSecond = 100;
    private const float SpentNitroAlpha = 0.12f;
    private const int EngineVariant = 1;

    public Car simCar = new();
    public bool isPlayer;
    public CarModel? model;
    public RampTiltDetectionControler? rampTiltDetectionControler;
    public RampCar? rampCar;
    public CarAudio? carAudio;
    public ParticleEmitter? nitroParticles;
    public bool nitroEnabled;
    public int tier;

    private bool weakHardwareMode;
    /// <summary>
    /// NaN compares unequal to every float, itself included, so the first call to Debuff is sure to
    /// parse.
    /// </summary>
    private (float Multiplier, FInt Value) lastDebuff = (float.NaN, default);

    public SceneObject tf => Owner;

    /// <summary>In miles per hour.</summary>
    public float Speed => simCar.engine.curr.speed.ToFloat();

    public int RPM => simCar.RPM;

    public int GearNum => simCar.engine.curr.gearIndex;

    public int MaxGear => simCar.MaxGear;

    public bool HasNitro => simCar.NitroMaxTime > 0;

    public bool NitroOn => simCar.engine.curr.nitroOn;

    public float NitroCurrentTime => simCar.NitroCurrentTime;

    public Car.ShiftType CurrentPotentialShiftType => simCar.CurrentPotentialShiftType;

    public bool IsShifting => simCar.IsShifting;

    private ParticleEmitter? ShownNitroParticles => weakHardwareMode ? null : nitroParticles;

    public static string GetTag() => "[CarHolder] ";

    /// <summary>Puts the model under the holder with its nose on the holder's origin.</summary>
    public void SpawnModel(string carId, string? modelId, bool player)
    {
        if (string.IsNullOrEmpty(modelId))
            return;

        model = CarModel.Spawn(modelId, player);
        if (model != null)
        {
            model.Owner.SetParent(Owner, keepWorldPlacement: false);
            // Reset before the length is read, because GetLength may measure world bounds, and
            // those change with rotation.
            model.Owner.LocalRotation = Quaternion.Identity;
            // Moves the model back by half its length: one that is 4 long sits at Z = -2, so if it
            // is centred on its own origin its nose lands on 0.
            model.Owner.LocalPosition = new Vector3(0, 0, -model.GetLength() / 2);
        }

        // Searched after the model is parented, since the new model can carry these components
        // itself.
        rampCar = Owner.GetInChildren<RampCar>();
        rampTiltDetectionControler = Owner.GetInChildren<RampTiltDetectionControler>();
    }

    public void SetupModel(CarColorPreset colorPreset, string? decalId, int mapTier, int carTier, Color decalColor)
    {
        // Setup spawns the animation data here, as SetupAnims does in the other overload, so call
        // one overload per model.
        model?.Setup(colorPreset, decalId, withAnims: true);
        model?.SetForRace(carTier);
        model?.SetDecalColor(decalColor);
    }

    public void SetupModel(int mapTier, int carTier)
    {
        model?.SetupAnims();
        model?.SetForRace(carTier);
    }

    public void SetupModelPartGroups(string carId, string? id) => model?.SetExtraPartGroup(id);

    public void SetupAudio(int nitroLevel) => carAudio?.Init(nitroLevel, EngineVariant);

    public void SetupForAI() => simCar.SetupForAI();

    public void SetupForPolice() => carAudio?.SpawnSiren();

    public void SetPosition(float pos) => Owner.LocalPosition = Owner.LocalPosition with { Z = pos };

    public void SetThrottle(bool throttle) => simCar.input.throttle = throttle;

    /// <summary>
    /// Only raises the input. Flames and sound wait in OnUpdate until the simulation reports
    /// nitroOn.
    /// </summary>
    public void StartNitro() => simCar.input.nitro = true;

    /// <summary>False when the car is already in its top gear.</summary>
    public bool ShiftUp() => simCar.ShiftUp();

    public void SetRPMToPerfect() => simCar.ForcePerfectStartRPM();

    public bool isJump() => rampTiltDetectionControler?.isJump() ?? false;

    public bool BlockGas() => rampCar?.BlockGas() ?? false;

    public bool BlockGasInPerfect() => rampCar?.BlockGasInPerfect() ?? false;

    public bool BlockGasInLate() => rampCar?.BlockGasInLate() ?? false;

    public bool BlockGasInToLate() => rampCar?.BlockGasInToLate() ?? false;

    /// <summary>The jump's multiplier, by way of its decimal text, so that 0.9 is exactly the simulation's 0.9.</summary>
    public FInt Debuff()
    {
        // Without a ramp component the multiplier is 1. The parse is repeated only when the
        // multiplier changes. The cast to decimal rounds a float to about seven digits, which
        // turns 0.89999998 back into 0.9, and it throws for NaN or infinity.
        float multiplier = rampCar?.Debuffy ?? 1;
        if (multiplier != lastDebuff.Multiplier)
            lastDebuff = (multiplier, FInt.Parse(((decimal)multiplier).ToString(CultureInfo.InvariantCulture)));
        return lastDebuff.Value;
    }

    public bool HadPerfectStart() => simCar.HadPerfectStart();

    public bool HadPerfectRun() => simCar.HadPerfectRun();

    public int GetEarlyShiftCount() => simCar.GetEarlyShiftCount();

    public int GetLateShiftCount() => simCar.GetLateShiftCount();

    public int GetPerfectJumpsCount() => rampCar?.perfectJump ?? 0;

    public void RaceStarted() => carAudio?.PlayWheelspin();

    public void OnGearShiftStart(int currentGear, Car.ShiftType shiftType)
    {
        // Only the player's car sounds the start of a shift; the exhaust at its end is played for
        // rivals as well.
        if (isPlayer)
            carAudio?.PlayGearShift();
        model?.AnimateForGearShift();
    }

    public void OnGearShiftEnd() => carAudio?.PlayExhaust();

    protected override void OnCreate() => weakHardwareMode = !Device.IsHardwareDecent();

    protected override void OnUpdate()
    {
        carAudio?.SetRPM(RPM);
        if (model != null)
            Animate(model);

        if (NitroOn && !nitroEnabled)
            ShowNitro();
        else if (!NitroOn && nitroEnabled)
            HideNitro();
    }

    private void Animate(CarModel shown)
    {
        // At 50 mph and a frame of 0.02 s this gives 50 * 0.02 * 100 = 100 degrees. RotateWheels
        // ignores the figure during wheelspin.
        shown.RotateWheels(Speed * Time.Delta * WheelDegreesPerMphSecond, simCar.HasWheelspin);
        shown.envSpeed = Speed;
        // Past this state the rev value is left alone, so a tween that settles it is not
        // overwritten in every frame.
        if (simCar.state != Car.State.Revving)
            return;

        // RPM is an int, and the cast keeps the fraction even if MaxRPM is one too: 4500 of 9000
        // gives 0.5.
        float rpmProgress = (float)RPM / simCar.MaxRPM;
        if (simCar.input.throttle)
            shown.AnimateForRevUp(rpmProgress);
        else
            shown.AnimateForRevDown(rpmProgress);
    }

    private void ShowNitro()
    {
        nitroEnabled = true;
        ShownNitroParticles?.Play();
        model?.EnableNitro();
        carAudio?.StartNitro();
    }

    private void HideNitro()
    {
        nitroEnabled = false;
        if (ShownNitroParticles is { } trail)
            trail.StartColor = trail.StartColor.WithAlpha(SpentNitroAlpha);
        model?.DisableNitro();
    }
}
