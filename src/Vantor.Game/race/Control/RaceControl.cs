/*
 * Carries a race from scene start to finish through its state. OnStart builds the race and leaves
 * it NotStarted; StartRace opens Revving and lets time flow into the simulation; OnUpdate moves on
 * to Started once the simulation reports its racing phase, and at last checks for the finish. The
 * simulation advances in fixed steps, and autoraceTime holds the time not yet stepped, which is
 * used to place the cars and show the clock between steps. Input and pausing stay closed until the
 * loader has gone or the intro cameras have finished.
 */
namespace Vantor.Game.Racing;

/// <summary>Runs the race scene: sets the race up, steps the simulation with the frames, and ends it.</summary>
public sealed partial class RaceControl : Component
{
    private const float LoaderHandOverSeconds = 1;
    /// <summary>
    /// On a track of 0.25 miles this is about 0.2425 miles from the start.
    /// </summary>
    private const float FinishSoundProgress = 0.97f;
    private const float RoadBlurMph = 20;

    private static RaceControl? instance;

    public TrackVariant quarterVariant = null!;
    public TrackVariant halfVariant = null!;
    public RaceUI ui = null!;
    public Racer player = new();
    public Racer opponent = new();
    public SceneObject? startLine;
    public SceneObject? finishLine;
    public RoadTextureSwapper? roadTextureSwapper;
    public DebugRaceAsset? debugRaceAsset;
    public SceneObject? targetCameraObject;
    public SceneObject? targetCamTargetPositionObject;

    public Race race = null!;
    public TrackVariant currentTrackVariant = null!;
    public State state;
    /// <summary>
    /// Set by SetupOpponent. While true, the opponent racer holds the player's own car, so code
    /// that handles both racers must leave it out.
    /// </summary>
    public bool isSoloRace;
    public bool isPaused;
    public bool pausable;
    public int mapTier;
    public RaceFinishedOverlay finishedOverlay = null!;
    public SimRace simRace = new();

    /// <summary>
    /// StartRace turns this on and nothing here turns it off, so the cars roll on beyond the line
    /// after the finish.
    /// </summary>
    private bool autoraceOn;
    private bool autoracePaused;
    /// <summary>
    /// Frame time not yet simulated; less than one step once StepSimulation has run its loop.
    /// </summary>
    private FInt autoraceTime;

    /// <summary>True on pausing, false on resuming.</summary>
    public static event Action<bool>? PausedEvent;

    public static event Action? WillEndEvent;

    public static event Action? StartRaceAction;

    public enum State
    {
        NotStarted,
        Revving,
        Started,
        Finished,
        Stopped,
    }

    public static RaceControl? Instance => instance.OrNull();

    /// <summary>
    /// The share of their speed at which the cars cover the track; 1 outside a race and on a track without ramps.
    /// </summary>
    public static float slow
    {
        get
        {
            // A missing controller, car or ramp car fails this pattern just as an empty ramp list
            // does, so callers always get a usable factor.
            if (Instance is not { player.car.rampCar: { ramps.Count: > 0 } judge } control)
            {
                return 1;
            }

            bool isDaily = control.race.RaceVariant == RaceVariant.Daily;
            // The data holds percentages: 80 gives 0.8.
            return (isDaily ? judge.rampData.slow_car_daily : judge.rampData.slow_car) / 100f;
        }
    }

    protected override int UpdateOrder => RaceUpdateOrder.Simulation;

    public string GetTag() => "[RaceControl] ";

    public Race GetCurrentRace() => race;

    /// <summary>Opens the revving phase, at the player's first press of the throttle.</summary>
    public void StartRace()
    {
        autoraceOn = true;
        simRace.StartRace();
        StartRaceAction?.Invoke();
        state = State.Revving;
        // Counting the loss now means that a race left halfway stays counted; only a win takes it
        // back.
        TutorialLossCount.CountInAdvance(race.RaceVariant);
    }

    /// <summary>
    /// Both cars back on the line and the revving phase from its first step, for the tutorial's quick restart of a
    /// missed launch. The countdown runs on the race's clock, so it takes its full time again.
    /// </summary>
    public void BackToTheLine()
    {
        simRace.ResetRace();
        foreach (Car car in simRace.cars)
        {
            (car.isRaceStarted, car.timeStart) = (false, 0);
            (car.engine.startRace, car.engine.timeRace) = (false, 0);
            car.car?.model?.dust?.SetActive(false);
        }

        simRace.StartRevvingPhase();
        // A leftover from the missed launch would otherwise count towards the first new step and
        // place the cars ahead of it.
        autoraceTime = 0;
        Racer[] racers = isSoloRace ? [player] : [player, opponent];
        // The finish flag, time and speed are not cleared, so this is only for a launch after
        // which nobody has reached the line.
        foreach (Racer racer in racers)
        {
            (racer.distance, racer.progress, racer.timeTo60, racer.timeTo100) = (0, 0, null, null);
            racer.car.SetPosition(currentTrackVariant.worldCoordStart);
        }

        IndicatorRamp.StartRace = false;
        IndicatorRamp.Instance?.stats = IndicatorRamp.StatsEnum.start;
        SetState(State.Revving);
    }

    public void CountdownStarted() => RaceCameraV2.HideBlend();

    /// <summary>A cue for a scene's cameras; the controller itself has nothing to do at it.</summary>
    public void CountdownAlmostFinished()
    {
    }

    /// <inheritdoc cref="CountdownAlmostFinished"/>
    public void SkipIntroCameras()
    {
    }

    /// <inheritdoc cref="CountdownAlmostFinished"/>
    public void RevvingPhaseStarted()
    {
    }

    public void IntroCamerasFinished()
    {
        pausable = true;
        ui.FadeFromBlack();
        ui.SetSkipColliderActive(false);
    }

    /// <summary>
    /// The clock to show, in milliseconds. With automatic input, asking for it is also what holds the throttle.
    /// </summary>
    public int GetPlayerRaceTime()
    {
        // Outside the running race this is the stored time: 0 before the start, the result after
        // the finish.
        if (state != State.Started || player.finished)
        {
            return player.time;
        }

        if (!Global.inputManual)
        {
            ui.throttle.isPressed = true;
        }

        // Adding the time not yet stepped lets the clock run smoothly, not in jumps of one step.
        return simRace.GetRaceTime(autoraceTime);
    }

    /// <summary>Milliseconds since the first press of the throttle, revving included.</summary>
    public int GetTotalRaceTime() => (int)(simRace.totalTime * 1000);

    public bool CanPause() => pausable && state != State.Finished;

    public void Pause()
    {
        if (pausable)
        {
            SetPaused(true);
        }
    }

    /// <summary>
    /// Has no condition, because quitting and restarting call it whether or not the race is paused.
    /// PausedEvent can therefore report a resume without a pause before it.
    /// </summary>
    public void Unpause() => SetPaused(false);

    /// <summary>Called by the scene shortly before the line.</summary>
    public void RaceWillEnd()
    {
        ui.RaceWillEnd();
        // From here to the line the race can no longer be paused.
        pausable = false;
        WillEndEvent?.Invoke();
    }

    protected override void OnCreate()
    {
        FirebaseHelper.InitConfigDefaults();
        Global.Init();
        instance = this;
        // Input stays off until LoaderHidden turns it on, so nothing can be pressed behind the
        // loader.
        ui.SetInputActive(false);
        // The event belongs to the type and outlives the scene; without the removal in OnDestroy
        // it would go on calling a destroyed controller.
        RaceLoader.LoaderHidden += LoaderHidden;
    }

    protected override void OnStart()
    {
        Global.LateInit();
        // Has to come first: the lines below read the race and the player's car that it sets up.
        LoadCurrentRace();
        SetState(State.NotStarted);
        ui.SetCar(player.car);
        StartAmbience();
        HandleLoader();
        // The scale is global, and a pause may have left it at 0.
        Time.Scale = 1;
        // Made in advance and kept hidden, since the ways of ending a race all expect it to exist.
        finishedOverlay = RaceFinishedOverlay.Create(race.RaceVariant == RaceVariant.Daily);
        finishedOverlay.SetActive(false);
        RaceLogFile.WarmUp();
    }

    protected override void OnUpdate()
    {
        // The loop in StepSimulation ends only if the step is above zero, so nothing runs without
        // a valid one.
        if (state == State.NotStarted || !simRace.IsTimestepValid())
        {
            return;
        }

        StepSimulation();
        // The simulation decides when racing begins, and the state follows in the same frame,
        // before the racers are processed.
        if (state == State.Revving && simRace.phase == SimRace.Phase.Racing)
        {
            RacingPhaseStarted();
        }

        ProcessRacer(PlayerIndex, player);
        if (!isSoloRace)
        {
            ProcessRacer(OpponentIndex, opponent);
        }

        if (roadTextureSwapper is { swapped: false } && player.car.Speed > RoadBlurMph)
        {
            roadTextureSwapper.SwapTexture();
        }

        // Comes after both racers, so that two finishes within one frame are both known and the
        // rival's time is not estimated needlessly.
        CheckForFinish();
    }

    protected override void OnDestroy() => RaceLoader.LoaderHidden -= LoaderHidden;

    private static void StartAmbience()
    {
        AmbientAudio.EnsureCreated();
        if (Stage.ActiveScene.Name.Contains("Carrier", StringComparison.Ordinal))
        {
            AmbientAudio.Instance.SetForCarrier();
        }
    }

    private void SetState(State newState)
    {
        state = newState;
        ui.SetForRaceState(newState);
    }

    private void SetPaused(bool paused)
    {
        // Raised before the fields change, so listeners should use the argument: isPaused still
        // has its old value.
        PausedEvent?.Invoke(paused);
        Time.Scale = paused ? 0 : 1;
        autoracePaused = paused;
        isPaused = paused;
    }

    private void HandleLoader()
    {
        if (RaceLoader.instance is { } loader)
        {
            loader.GameLoadedAfterDelay(LoaderHandOverSeconds);
        }
        else
        {
            // Without a loader nobody would raise LoaderHidden, and input would stay off; a timer
            // calls the method instead.
            CallLater(nameof(LoaderHidden), LoaderHandOverSeconds);
        }
    }

    private void LoaderHidden()
    {
        ui.SetSkipColliderActive(true);
        ui.SetInputActive(true);
        pausable = true;
    }

    private void StepSimulation()
    {
        if (!autoraceOn || autoracePaused)
        {
            return;
        }

        autoraceTime += FInt.Create(Time.Delta);
        // Fixed steps keep the result from depending on frame length. With a step of 0.010 s and
        // 0.004 s left over, a frame of 0.020 s makes 0.024 s: two ticks, and 0.004 s is left
        // again.
        while (autoraceTime >= simRace.TimeStep)
        {
            autoraceTime -= simRace.TimeStep;
            simRace.Tick();
        }
    }

    /// <summary>
    /// Runs once per launch, since it ends the Revving state that leads here; after BackToTheLine
    /// it runs again.
    /// </summary>
    private void RacingPhaseStarted()
    {
        ui.StartButtonAnimation();
        SetState(State.Started);
        player.car.RaceStarted();
        if (!isSoloRace)
        {
            opponent.car.RaceStarted();
        }

        AnalyticsManager.SendCarStartingInfo(player.car.HadPerfectStart());
    }

    private void ProcessRacer(int index, Racer racer)
    {
        // The position is projected past the last step by the leftover time, then turned from
        // metres into miles. About 201 m is 0.125 miles, which is a progress of 0.5 on a track of
        // 0.25 miles.
        racer.distance = racer.car.simCar.GetPositionAfter(autoraceTime.ToFloat()) / GameUtils.Miles2Meters;
        racer.progress = racer.distance / currentTrackVariant.distance;
        ReportProgress(racer);
        if (!racer.finished)
        {
            // Speed marks come before the finish, because neither is looked at again once the
            // racer has finished. The position below is still updated.
            RecordSpeedMarks(index, racer);
            RecordFinish(index, racer);
        }

        racer.car.SetPosition(currentTrackVariant.WorldCoordAt(racer.progress));
    }

    private static void ReportProgress(Racer racer)
    {
        if (!racer.car.isPlayer)
        {
            RaceCameraV2.StepOpponent(racer.progress);
            return;
        }

        RaceCameraV2.Step(racer.progress);
        // True on each frame from here on, so PlayMeta is called repeatedly, not once.
        if (racer.progress > FinishSoundProgress)
        {
            racer.car.carAudio?.PlayMeta();
        }
    }

    private void RecordSpeedMarks(int index, Racer racer)
    {
        FInt speed = racer.car.simCar.Speed;
        // Only one mark is taken per frame. A car that passes 60 and 100 together gets the second
        // on the next frame, with the time still asked from the simulation and not read off the
        // frame.
        if (racer.timeTo60 is null && speed > 60)
        {
            racer.timeTo60 = simRace.GetTimeToSpeed(index, 60);
        }
        else if (racer.timeTo100 is null && speed > 100)
        {
            racer.timeTo100 = simRace.GetTimeToSpeed(index, 100);
        }
    }

    private void RecordFinish(int index, Racer racer)
    {
        if (simRace.IsRacerFinished(index))
        {
            racer.finished = true;
            // Rounded down to a whole number, 123.9 to 123, so two finishes recorded here at 123.2
            // and 123.9 count as equally fast in a dead heat.
            racer.finishSpeed = MathF.Floor(simRace.GetFinishSpeed(index));
            racer.time = simRace.GetFinishTime(index);
        }
    }
}
