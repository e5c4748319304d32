namespace Vantor.Game.RaceScene;

// The very first race, driven alone: it stops at every take-off and landing until the player gives the input.
public sealed partial class RaceUI
{
    /// <summary>How long the car rolls after touchdown before the landing is asked for.</summary>
    public float timeRideShowTutorial = 0.3f;

    public TutorialState tutorialStateFirstGame;

    private float timeRide;

    public enum TutorialState
    {
        Revving,
        Jump,
        Landing,
        End,
    }

    private void CoachSoloRace()
    {
        switch (control.state)
        {
            case RaceControl.State.Revving:
                StartCountdown();
                tutorialElements.rev.SetActive(false);
                break;
            case RaceControl.State.Started:
                CoachRamps();
                break;
            case RaceControl.State.Finished:
                tutorialElements.rev.SetActive(false);
                tutorialElements.noRev.SetActive(false);
                break;
        }
    }

    // Each stage can hand over to the next within one frame. A car without a ramp judge never comes to a ramp.
    private void CoachRamps()
    {
        RampCar? judge = focusedCar.rampCar;
        if (tutorialStateFirstGame == TutorialState.Revving)
        {
            CoachApproach(judge);
        }

        if (judge is not null && tutorialStateFirstGame == TutorialState.Jump)
        {
            CoachFlight(judge);
        }

        if (judge is not null && tutorialStateFirstGame == TutorialState.Landing)
        {
            CoachLanding(judge);
        }

        if (focusedCar is { CurrentPotentialShiftType: Car.ShiftType.Perfect, GearNum: 1 })
        {
            clock.ForceRefreshArrow();
        }
    }

    private void CoachApproach(RampCar? judge)
    {
        if (judge is null || !judge.RangePerfect())
        {
            WaitFor(tutorialElements.rev, isInputManual && !throttle.isPressed);
            return;
        }

        if (!isInputManual)
        {
            RaceTutorialElements.SetText(tutorialElements.noRevText, "tap_perfect_jump");
        }

        bool hasTakenOff = isInputManual ? !throttle.isPressed : judge.wasPressed;
        WaitFor(tutorialElements.noRev, !hasTakenOff && judge.RangePerfectTutorial());
        if (hasTakenOff)
        {
            tutorialStateFirstGame = TutorialState.Jump;
        }
    }

    private void CoachFlight(RampCar judge)
    {
        // A landing that was pressed too early is judged at touchdown, and leaves nothing to ask for.
        bool hasLanded = judge.step == RampCar.stepLanding.ride || judge.range == Ramp.RangeRamp.none;
        WaitFor(tutorialElements.noRev, isInputManual && throttle.isPressed && !hasLanded);
        if (hasLanded)
        {
            timeRide = 0;
            tutorialStateFirstGame = TutorialState.Landing;
        }
    }

    private void CoachLanding(RampCar judge)
    {
        if (!isInputManual)
        {
            RaceTutorialElements.SetText(tutorialElements.revText, "tap_perfect_landing");
        }

        timeRide += Time.Delta;
        bool isJudged = judge.step != RampCar.stepLanding.ride;
        WaitFor(tutorialElements.rev, !isJudged && timeRide >= timeRideShowTutorial);
        if (isJudged)
        {
            tutorialStateFirstGame = TutorialState.Revving;
        }
    }

    /// <summary>Freezes the race and shows the hint for as long as an input is due.</summary>
    private void WaitFor(SceneObject hint, bool isDue)
    {
        hint.SetActive(isDue);
        SetFrozen(isDue);
        if (isDue)
        {
            launch.ForceGreenButton();
        }
    }
}
