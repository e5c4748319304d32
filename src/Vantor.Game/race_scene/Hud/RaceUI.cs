/*
 * Links the player's controls, the race control and the displays. OnUpdate polls the throttle, and
 * its first press opens the race and the countdown. When SetForRaceState receives Started, the
 * reaction time begins and the start button works; StartAction then launches, by press, key or on
 * its own. startedRevving, startAction and pressStart record how far this has gone. SetCar must
 * run before the first update, since the car is read in each frame.
 */
using System.Globalization;
using Quelt;

namespace Vantor.Game.RaceScene;

/// <summary>The race HUD: turns presses into driver input, opens and launches the race, and keeps the displays current.</summary>
public sealed partial class RaceUI : Component, IEscapeBackable
{
    public const string StartButtonClip = "Button_start_green_anim";

    private const float CountdownAlmostOverSeconds = 2.5f;
    private const float LaunchButtonDelaySeconds = 2;

    public RaceControl control = null!;
    public MTouchSCamController input = null!;
    public RaceUIBoolButton throttle = null!;
    public raceUIBoolButtonLaunch launch = null!;
    public NitroButton nitroButton = null!;
    public StartButton startButton = null!;
    public ShiftButton gearUp = null!;
    public SceneObject pauseButton = null!;
    public RaceClock clock = null!;
    public RaceNitro nitroClock = null!;
    public RaceCountdown countdown = null!;
    public RaceProgressBar playerProgressBar = null!;
    public RaceProgressBar opponentProgressBar = null!;
    public TextRenderer timeDisplay = null!;
    public RacePauseWindow pauseWindow = null!;
    public SceneObject? skipIntroCollider;

    public CarHolder focusedCar = null!;
    public RaceVariant raceVariant;

    /// <summary>The first press of the throttle has opened the race.</summary>
    public bool startedRevving;

    /// <summary>The launch has begun.</summary>
    public bool startAction;

    /// <summary>The launch is registered; before it the player's car gains no speed.</summary>
    public bool pressStart;

    private bool isInputManual;
    private bool hasLaunchGame;
    private bool lastThrottleState;
    private float timeStart;

    /// <summary>A launch taken again from the line is still the same race, which earns one ideal start at most.</summary>
    private bool hasCountedIdealStart;

    public static RaceUI? instance { get => field.OrNull(); private set; }

    protected override int UpdateOrder => RaceUpdateOrder.Hud;

    /// <summary>
    /// The clock and the nitro display keep their own car, so changing focusedCar alone would leave
    /// them on the old one.
    /// </summary>
    public void SetCar(CarHolder car)
    {
        focusedCar = car;
        clock.SetCar(car);
        if (car.HasNitro)
        {
            nitroButton.SetState(0);
        }
        else
        {
            nitroButton.SetDisabled();
        }

        nitroClock.SetCar(car);
    }

    /// <summary>Shows milliseconds as seconds, as in 07.250, without making a string in every frame.</summary>
    public void SetTime(int ms)
    {
        // Twelve characters hold any int in this format, down to -2147483.648. The point is a
        // literal put before the last three digits, so 7250 becomes 07.250 with no division, and
        // minutes are not split off.
        Span<char> text = stackalloc char[12];
        ms.TryFormat(text, out int length, @"00\.000", CultureInfo.InvariantCulture);
        timeDisplay.SetText(text[..length]);
    }

    public void SetForRaceState(RaceControl.State state)
    {
        // States past Finished leave the buttons as they were.
        if (state > RaceControl.State.Finished)
        {
            return;
        }

        // The launch frees the nitro only once, so a second start after the tutorial's retry must leave it free.
        bool isStarted = state == RaceControl.State.Started;
        // The &= can only take the nitro away, never grant it; StartAction does the granting.
        nitroButton.pressable &= isStarted && pressStart;
        startButton.pressable = isStarted;
        gearUp.pressable = isStarted;
        if (!isStarted)
        {
            return;
        }

        // Must be set before StartAction below, which measures the reaction from it.
        timeStart = Time.Now;
        clock.RaceStarted();
        // Without the launch game, or with PerfectDrive at 1, the race launches itself at once.
        if (!hasLaunchGame || Car.PerfectDrive == 1)
        {
            StartAction();
        }
    }

    public void SetInputActive(bool active) => input.Toggle(active);

    public void SetSkipColliderActive(bool active) => skipIntroCollider?.SetActive(active);

    public void RaceWillEnd() => pauseButton.SetActive(false);

    public void SetForFinished(bool playerWon)
    {
        // A race that ends while paused is resumed, which also closes the pause window.
        if (control.isPaused)
        {
            ResumeAction();
        }
    }

    public void StartButtonAnimation() => StartTask(PlayStartButtonClip());

    public void MakeRaceLaunchButtonPressable() => StartTask(EnableLaunchButtonSoon());

    protected override void OnCreate()
    {
        // The race scene can be the first to run, and this can come before its controller is created.
        Global.Init();
        instance = this;
        // Read after Global.Init and kept, so both modes stay fixed for this HUD even if the
        // globals change.
        isInputManual = Global.inputManual;
        hasLaunchGame = Global.startEnable;
        ReadTutorialState();
        EscapeButtonHandler.Register(this);
        // Must be matched by the removal in OnDestroy, or the event would go on calling a
        // destroyed HUD.
        AppStateEventDispatcher.WillPause += PauseAction;

        if (!hasLaunchGame)
        {
            startButton.SetActive(false);
            nitroButton.SetActive(!IsSoloLesson);
        }

        if (!isInputManual)
        {
            // Without manual input, the throttle shows until the launch, when StartAction swaps it
            // for the launch button.
            throttle.SetActive(true);
            launch.SetActive(false);
        }
    }

    protected override void OnEnable() => AmbientAudio.Instance.Play();

    protected override void OnStart()
    {
        AnalyticsManager.gameplay_amount();
        ShowClock(true);
        opponentProgressBar.SetActive(!control.isSoloRace);
        raceVariant = control.race.RaceVariant;
        if (raceVariant is RaceVariant.Versus or RaceVariant.Daily)
        {
            pauseWindow.DisableRestartButton();
        }

        if (tutorialActive)
        {
            BeginCoaching();
        }

        PrepareTownReflections(Device.IsHardwareDecent());
    }

    protected override void OnUpdate()
    {
        // In the solo race step of the tutorial this is true in every frame, so the launch comes
        // as soon as the start button is pressable.
        bool wantsLaunch = Keys.WentDown(Key.Space) || tutorialStep == TutorialStep.SoloRace;
        if (wantsLaunch && startButton.pressable && !control.isPaused)
        {
            StartAction();
        }

        FeedThrottle();
        // In top gear there is nothing to shift up to, so the button is held at VeryEarly whatever
        // the revs say.
        gearUp.SetShift(
            focusedCar.GearNum == focusedCar.MaxGear ? Car.ShiftType.VeryEarly : focusedCar.CurrentPotentialShiftType);
        UpdateTownReflections();
        if (tutorialActive)
        {
            Coach();
        }

        SetTime(control.GetPlayerRaceTime());
        playerProgressBar.Set(Maths.Clamp01(control.player.progress));
        opponentProgressBar.Set(Maths.Clamp01(control.opponent.progress));
        // Stored last, so that code run earlier in the frame still finds the previous frame's
        // value.
        lastShiftType = focusedCar.CurrentPotentialShiftType;
    }

    protected override void OnDisable() => AmbientAudio.Instance.Stop();

    protected override void OnDestroy()
    {
        EscapeButtonHandler.Deregister(this);
        AppStateEventDispatcher.WillPause -= PauseAction;
    }

    private void FeedThrottle()
    {
        // Compares with the last frame to catch the moment of pressing, so holding the throttle
        // plays the sound once. After the launch it no longer plays.
        if (throttle.isPressed && !lastThrottleState && !pressStart)
        {
            focusedCar.carAudio?.PlayThrottle();
        }

        lastThrottleState = throttle.isPressed;
        if (throttle.isPressed && !startedRevving)
        {
            ManualStartCountdown();
        }

        focusedCar.SetThrottle(throttle.isPressed);
    }

    private void ManualStartCountdown()
    {
        // Set first, so that holding the throttle doesn't open the race again in the next frame.
        startedRevving = true;
        control.StartRace();
        StartCountdown();
    }

    private void StartCountdown()
    {
        if (countdown.IsPlaying())
        {
            return;
        }

        // A solo lesson with manual input shows no countdown, yet the control is still told that
        // one has started.
        if (!(isInputManual && IsSoloLesson))
        {
            countdown.Play(CountdownFinished, control.GetTotalRaceTime);
        }

        control.CountdownStarted();
        // Runs on its own timer from now, not on the display, so it also fires when no countdown
        // is shown.
        control.CallLater(nameof(control.CountdownAlmostFinished), CountdownAlmostOverSeconds);
        ReportTutorialCountdown();
    }

    private void ShowClock(bool show)
    {
        clock.Owner.SetActive(show);
        if (!show)
        {
            // Goes away with the clock but doesn't come back with it; showing the clock leaves it
            // alone.
            tutorialElements.perfectEssential.SetActive(false);
        }
    }

    private IEnumerator<Wait> PlayStartButtonClip()
    {
        if (startButton.Owner.Get<ClipPlayer>()?.GetClip(StartButtonClip) is not { } clip)
        {
            yield break;
        }

        for (float time = 0; time <= clip.Length;)
        {
            // Advanced before sampling, so the final sample reaches past the clip's end: a
            // one-second clip at 0.4 seconds a frame is sampled at 0.4, 0.8 and 1.2. Real time
            // keeps it independent of the game's time.
            time += Time.RealDelta;
            clip.Sample(startButton.Owner, time);
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> EnableLaunchButtonSoon()
    {
        // The wait also counts in real seconds; until it is over, this method leaves the button's
        // state untouched.
        yield return Wait.RealSeconds(LaunchButtonDelaySeconds);
        launch.pressable = true;
    }
}
