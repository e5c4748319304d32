namespace Vantor.Game.Racing;

/// <summary>One racer of the simulation: an engine, the controls that a driver works, and the record of its run.</summary>
public sealed partial class Car
{
    private const int SecondsInHour = 3600;

    private static readonly FInt Miles2Metres = (FInt)GameUtils.Miles2Centimeters / 100;

    public int index;
    public bool isPlayer;
    public State state;

    /// <summary>Metres from the start line.</summary>
    public FInt position;

    /// <summary>Steps run since the last reset. A car that is still waiting to launch runs none.</summary>
    public int framesPlayed;

    public CarEngine engine = new();

    /// <summary>The controls, shared with the engine.</summary>
    public CarInputFrame input = new();

    /// <summary>The driver of any car that the player doesn't drive.</summary>
    public CarAI? ai;

    /// <summary>The car on screen, in a race scene.</summary>
    public CarHolder? car;

    /// <summary>The quality of the last gear change.</summary>
    public ShiftType? shiftToDisplay;

    /// <summary>Raised after a gear change, with the new gear and the change's quality.</summary>
    public event Action<int, ShiftType>? GearShiftStartEvent;

    public enum State
    {
        Idle,
        Revving,
        Started,
        Finished,
    }

    public enum ShiftType
    {
        VeryEarly,
        Early,
        Good,
        Perfect,
        Late,
        VeryLate,
    }

    /// <summary>The developers' preference that launches and jumps for the player.</summary>
    public static int PerfectDrive => Preferences.GetInt("PerfectDrive", 0);

    public bool isAiEnabled => ai is not null;

    /// <summary>Miles per hour.</summary>
    public FInt Speed => engine.curr.speed;

    public int DisplaySpeed => (int)Speed;

    public int RPM => (int)engine.curr.rpm;

    public int MaxRPM => (int)CurrentGear.maxRPM;

    public CarGear CurrentGear => engine.CurrentGear;

    public int GearNum => engine.curr.gearIndex;

    public int MaxGear => engine.gears.Length - 1;

    public ShiftType CurrentPotentialShiftType => engine.currentPotentialShiftType;

    public bool HasWheelspin => engine.curr.wheelspinTime > 0;

    public bool HasNitroInstalled => NitroMaxTime > 0;

    public float NitroMaxTime => engine.baseNitroTime.ToFloat();

    public bool HasNitroRemaining => engine.curr.nitroRemainingTime > 0;

    public bool NitroOn => engine.curr.nitroOn;

    public float NitroCurrentTime => engine.curr.nitroRemainingTime.ToFloat();

    public bool IsShifting => engine.curr.shiftTime > 0;

    public bool IsRaceStarted => state == State.Started;

    public bool IsRevvingUp => input.throttle;

    public bool IsReplaying => ai is { IsReplaying: true };

    public void Setup(CarEngineParams engineParams, bool isPlayer)
    {
        if (RaceControl.Instance is { } control)
            car = (isPlayer ? control.player : control.opponent)?.car;

        this.isPlayer = isPlayer;
        engine.Setup(engineParams);
        ConnectEngine();
    }

    public void SetupForAI()
    {
        ai = new CarAI();
        ai.Init(this);
    }

    public void SetReplayMode(List<CarInputFrame> inputFrames) => ai?.SetReplay(inputFrames);

    public List<CarInputFrame>? GetReplayInputs() => ai?.ReplayFrames;

    public void DisableReplayMode() => ai?.ClearReplay();

    public void Reset()
    {
        engine.Reset();
        position = 0;
        state = State.Idle;
        framesPlayed = 0;
        ResetRecords();
    }

    public void Tick(FInt deltaTime, FInt totalTime)
    {
        if (car is not null && IsInRaceScene && WaitsAtTheLine(deltaTime))
            return;

        if (isPlayer)
            AssistPlayer();

        input.frame = framesPlayed;
        input.frameTime = totalTime;
        ai?.Tick(deltaTime);
        RecordInput();

        engine.Tick(deltaTime, totalTime);
        if (logEngineFrames)
            engineFrames.Add(engine.curr);

        ReportGearChange();
        Advance(deltaTime);
        carFrames.Add(new CarFrame(Speed, position, totalTime));
        framesPlayed++;
    }

    /// <summary>Asks for the next gear; false in the top one.</summary>
    public bool ShiftUp()
    {
        if (!engine.CanShiftUp)
            return false;

        input.shift = true;
        return true;
    }

    public void SetThrottle(bool pressed) => input.throttle = pressed;

    public void StartNitro() => input.nitro = true;

    public void SetCurrentInput(CarInputFrame frame) => input.SetFrom(frame);

    /// <summary>For each gear, the rpm above which the car shifts up by itself.</summary>
    public int[] GetPerfectShiftRPMs() => Array.ConvertAll(engine.gears, gear => gear.AutoShiftRPM);

    public void ForcePerfectStartRPM() => engine.ForceRPM(engine.gears[0].AutoShiftRPM);

    /// <summary>Metres from the start line some seconds after the last step, for drawing the car between steps.</summary>
    public float GetPositionAfter(float time) =>
        position.ToFloat() + Speed.ToFloat() * RaceControl.slow / SecondsInHour * time * GameUtils.Miles2Meters;

    public void ForceSpeed(float speed) => engine.curr.speed = FInt.Create(speed);

    public void DebugSetGearToMax() => engine.curr.gearIndex = MaxGear;

    public void DrawDebugButtons(int startRow, int startColumn)
    {
        GUIGrid.Box(startColumn, startRow, FormattableString.Invariant($"Spd:\n{Speed.ToFloat():f2}"));
        GUIGrid.Box(startColumn + 1, startRow, FormattableString.Invariant($"RPM:\n{RPM:f2}"));
    }

    /// <summary>A copy that drives on by itself. It shares the car on screen and the record of inputs.</summary>
    public Car Clone()
    {
        var copy = (Car)MemberwiseClone();
        copy.input = input.Clone();
        copy.ai = ai?.Clone(copy);
        copy.engine = engine.Clone();
        copy.ConnectEngine();
        copy.engineFrames = [.. engineFrames];
        copy.carFrames = [.. carFrames];
        return copy;
    }

    public string GetTag() => $"[Car/{index}] ";

    private void ConnectEngine() => (engine.car, engine.input) = (this, input);

    /// <summary>The player's car shifts out of the starting gear, and out of any gear that it overruns, by itself.</summary>
    private void AssistPlayer()
    {
        if (state != State.Started)
        {
            if (PerfectDrive == 1)
                engine.ForceRPM(CurrentGear.AutoShiftRPM);
        }
        else if (RPM > CurrentGear.AutoShiftRPM || GearNum == 0)
        {
            ShiftUp();
        }
    }

    private void ReportGearChange()
    {
        if (engine.prev.gearIndex == GearNum)
            return;

        shiftToDisplay = engine.prev.shiftType;
        GearShiftStartEvent?.Invoke(GearNum, engine.prev.shiftType);
    }

    /// <summary>Moves the car by its whole miles per hour: below 1 mph it stands still.</summary>
    private void Advance(FInt deltaTime)
    {
        FInt wholeMph = (Speed.ToFloat() * RaceControl.slow).ToFloorInt();
        position += wholeMph / SecondsInHour * deltaTime * Miles2Metres;
    }
}
