/*
 * Carries out what the player's buttons ask for: launch, shift, nitro, pause, and leaving the
 * race. StartAction is the centre: it swaps the controls, has the launch judged and tells the car
 * to go, while UndoLaunch puts the controls back for another try. Pausing and resuming go through
 * the race control, with the pause window opened or closed alongside.
 */
namespace Vantor.Game.RaceScene;

public sealed partial class RaceUI
{
    /// <summary>The launch. Only the first call of a race counts.</summary>
    public void StartAction()
    {
        if (startAction)
        {
            return;
        }

        startAction = true;
        ShowClock(false);
        if (!isInputManual)
        {
            // The throttle button is hidden next, so it is held down here in the player's place;
            // FeedThrottle passes that on to the car in each frame.
            throttle.isPressed = true;
            throttle.SetActive(false);
            launch.SetActive(true);
        }

        // Judged before the car is told of the start, so the revs read are those at the line.
        JudgeLaunch();
        nitroButton.SetActive(!IsSoloLesson);
        startButton.SetActive(false);
        pressStart = true;
        nitroButton.pressable = focusedCar.NitroCurrentTime > 0;
        focusedCar.simCar.RaceStartedPlater();
    }

    public void GearUpAction()
    {
        // During the tutorial's block ShiftUp isn't even tried, and a refused shift leaves the
        // clock and the coaching alone.
        if (tutorialNitroShiftBlock || !focusedCar.ShiftUp())
        {
            return;
        }

        clock.UseArrowSpeed();
        if (tutorialActive)
        {
            CoachShift(focusedCar.CurrentPotentialShiftType);
        }
    }

    public void NitroAction()
    {
        StartNitro();
        CoachNitroFired();
    }

    public void PauseAction()
    {
        if (control.CanPause())
        {
            control.Pause();
            pauseWindow.SetActive(true);
        }
    }

    public void ResumeAction()
    {
        // If the window doesn't close, the race stays paused.
        if (pauseWindow.TryClose())
        {
            control.Unpause();
            // Unpausing must not set a lesson going that still waits for the player's answer, so
            // the freeze is set again from the lesson's state.
            SetFrozen(IsLessonWaitingForAnswer);
        }
    }

    public void QuitAction()
    {
        pauseWindow.SetActive(false);
        control.QuitToMain();
    }

    public void QuitToShop()
    {
        pauseWindow.SetActive(false);
        control.QuitToShop();
    }

    public void Restart() => control.RestartRace();

    public void SkipIntroAction() => control.SkipIntroCameras();

    public void LoadMenu() => control.LoadMenu();

    public void EscapeButtonAction()
    {
        // One press does one thing: a loaded loader is hidden first, then a paused race resumes,
        // and otherwise it pauses. With input inactive, only the loader responds.
        if (RaceLoader.instance is { isLoaded: true } loader)
        {
            loader.Hide();
        }
        else if (input.IsActive() && control.isPaused)
        {
            ResumeAction();
        }
        else if (input.IsActive())
        {
            PauseAction();
        }
    }

    /// <summary>The controls as they were before the launch, for a start that is taken again.</summary>
    private void UndoLaunch()
    {
        (startAction, pressStart) = (false, false);
        // Mirrors StartAction in reverse. hasCountedIdealStart is left as it is, so a second try
        // can't earn another ideal start.
        ShowClock(true);
        startButton.SetActive(hasLaunchGame);
        tutorialElements.start.SetActive(false);
        if (!isInputManual)
        {
            throttle.isPressed = false;
            throttle.SetActive(true);
            launch.SetActive(false);
        }
    }

    private void JudgeLaunch()
    {
        if (!IsSoloLesson)
        {
            JudgeReaction(Time.Now - timeStart, focusedCar.rampCar?.rampData ?? RampTuningOfTheTier());
        }

        if (!(isInputManual && tutorialStep == TutorialStep.SoloRace))
        {
            // Revs under the gear's perfect value count as almost, and those at or above it as
            // perfect.
            bool areRevsLow = focusedCar.RPM < focusedCar.simCar.CurrentGear.perfectRPM;
            clock.GasOff(areRevsLow ? Ramp.RangeRamp.almost : Ramp.RangeRamp.perfect);
        }
    }

    /// <summary>What the ramp judge would hold, for a car that has none: the tuning its tier's ramps get.</summary>
    private static RampJumpsData RampTuningOfTheTier() =>
        GameData.instance.RampJumpsOfTier(CarManager.Instance.CurrentPlayerCarTier) ?? new RampJumpsData();

    private void JudgeReaction(float seconds, RampJumpsData tuning)
    {
        // Both limits are inclusive and the second adds to the first. With ranges 0.2 and 0.3, a
        // reaction of 0.15 seconds is Perfect, 0.45 is Late and 0.6 is VeryLate.
        Car.ShiftType verdict = seconds <= tuning.perfect_range_launch ? Car.ShiftType.Perfect
            : seconds <= tuning.perfect_range_launch + tuning.almost_range_launch ? Car.ShiftType.Late
            : Car.ShiftType.VeryLate;
        clock.ShowShiftText(verdict);
        clock.AnimForShift(verdict);
        if (verdict == Car.ShiftType.Perfect && !hasCountedIdealStart)
        {
            hasCountedIdealStart = true;
            AchievementManager.Instance.AddIdealStart();
        }
    }

    private void StartNitro()
    {
        isNitroRequested = true;
        focusedCar.StartNitro();
        // The button stays in its active state for the nitro time the car reports now, then
        // NitroEnded disables it.
        CallLater(nameof(NitroEnded), focusedCar.NitroCurrentTime);
        nitroButton.SetState(1);
        nitroButton.pressable = false;
    }

    private void NitroEnded()
    {
        nitroButton.SetDisabled();
        nitroClock.NitroStopped();
    }
}
