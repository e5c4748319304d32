/*
 * Guides a new player through a race with hints, freezes and retry popups. ReadTutorialState loads
 * the flags, BeginCoaching shows the opening hint, and Coach then runs the lesson for
 * tutorialStep, while CountdownFinished, CoachShift and CoachNitroFired judge single moments.
 * Lessons, notices, popups and the pause share one time scale, so a step that thaws the race has
 * to respect the others. Some checks ask TutorialManager for the current step instead of using
 * tutorialStep.
 */
namespace Vantor.Game.RaceScene;

// The first-run tutorial's layer on the HUD: it freezes the race wherever an input is due, and explains mistakes.
public sealed partial class RaceUI
{
    private const int NitroLessonGear = 3;
    private const int ForgivenEarlyShifts = 2;
    private const float EarlyNoticeDelaySeconds = 0.2f;
    private const float LateNoticeDelaySeconds = 1;

    public RaceTutorialElements tutorialElements = null!;

    public bool tutorialActive;
    public bool bossTutorialActive;

    /// <summary>The tutorial's step when the scene was loaded.</summary>
    public TutorialStep tutorialStep;

    /// <summary>The retry popup's: a click and Return together would load the race twice.</summary>
    private readonly PopupAnswer retryAnswer = new();
    private int tutorialFails;
    private bool tutorialNitroShiftBlock;
    private bool isNitroRequested;
    /// <summary>
    /// Has to hold the previous frame's type, since CoachOverdueShift compares it with the current
    /// one to find the moment a shift becomes late.
    /// </summary>
    private Car.ShiftType lastShiftType;

    private bool IsSoloLesson => tutorialActive && tutorialStep == TutorialStep.SoloRace;

    /// <summary>
    /// Reads the hints themselves, so hiding them is enough to let Coach carry on.
    /// </summary>
    private bool IsLessonWaitingForAnswer =>
        tutorialElements.tooFastTap.IsActive || tutorialElements.tooFast.IsActive
            || tutorialElements.tutorialRestartPopup.IsActive;

    public void ShowTutorialPopup(string textId, string action = nameof(TutorialRestartAction))
    {
        // Comes first because it sets the default action, which the given one then replaces.
        ShowTutorialPopup();
        RaceTutorialElements.SetText(tutorialElements.tutorialPopupText, textId);
        tutorialElements.tutorialPopupButton.methodToCall = action;
        SetInputActive(true);
    }

    public void ShowTutorialPopup()
    {
        // The opponent's finish shot hides the whole HUD from a player who never moved.
        Owner.SetActive(true);
        SetFrozen(true);
        tutorialElements.tutorialRestartPopup.SetActive(true);
        tutorialElements.tutorialPopupButton.methodToCall = nameof(TutorialRestartAction);
    }

    /// <summary>Loads the race again, for no fuel.</summary>
    public void TutorialRestartAction()
    {
        if (!retryAnswer.TryTake())
        {
            return;
        }

        SetInputActive(false);
        Race.SetRestart();
        RaceLoader.LoadMap();
        // The time scale is static and not part of the HUD, so the popup's freeze could otherwise
        // carry over into the new race.
        SetFrozen(false);
    }

    /// <summary>Takes the missed launch again: the cars go back on the line, and the countdown starts over.</summary>
    public void TutorialQuickRestartAction()
    {
        if (!retryAnswer.TryTake())
        {
            return;
        }

        control.BackToTheLine();
        UndoLaunch();
        StartCountdown();
        // No scene is loaded on this path, so the popup has to be hidden here; Coach does nothing
        // while it is up.
        tutorialElements.tutorialRestartPopup.SetActive(false);
        SetFrozen(false);
    }

    public void TutorialEarlyNoticeHide()
    {
        // The notice's timer runs in real time and can end during a pause, in which case the race
        // must stay frozen.
        SetFrozen(control.isPaused);
        clock.TutorialNoticeEnded();
        tutorialElements.tooFast.SetActive(false);
        tutorialElements.tooFastTap.SetActive(false);
        gearUp.pressable = true;
        // Undoes the hiding done for the notice, except in the Tutorial variant, where
        // BeginCoaching hid the button for the race.
        pauseButton.SetActive(raceVariant != RaceVariant.Tutorial);
    }

    public void TutorialLateNoticeShow() => tutorialElements.gearShiftReminder.SetActive(true);

    public void TutorialLateNoticeHide() => tutorialElements.gearShiftReminder.SetActive(false);

    public void TutorialNitroPromptShow()
    {
        SetFrozen(true);
        tutorialElements.nitro.SetActive(true);
        tutorialNitroShiftBlock = true;
    }

    /// <summary>
    /// Keeps no count of who asked for the freeze: the last call wins.
    /// </summary>
    private static void SetFrozen(bool frozen) => Time.Scale = frozen ? 0 : 1;

    private void ReadTutorialState()
    {
        TutorialManager tutorial = TutorialManager.Instance;
        // Turns false once ZeroRacesAfterRanking is done, even if the tutorial as a whole is not.
        // The boss flag ignores that step and can still be true.
        tutorialActive = !tutorial.IsDone() && !tutorial.StepIsDone(TutorialStep.ZeroRacesAfterRanking);
        bossTutorialActive = !tutorial.IsDone() && !TutorialManager.hasWonBossRace;
        tutorialStep = tutorial.Step;
    }

    private void BeginCoaching()
    {
        if (IsSoloLesson)
        {
            startButton.SetActive(false);
        }

        if (raceVariant == RaceVariant.Tutorial)
        {
            pauseButton.SetActive(false);
        }

        OpeningHint().SetActive(true);
        ReportFirstTutorialRace();
    }

    /// <summary>
    /// The arms are tried in order: manual input gets rev in the solo race and perfectEssential
    /// otherwise, while automatic input gets perfectEssential in the first two lessons and
    /// keepGreen after them.
    /// </summary>
    private SceneObject OpeningHint() => (isInputManual, tutorialStep) switch
    {
        (true, TutorialStep.SoloRace) => tutorialElements.rev,
        (true, _) or (false, TutorialStep.SoloRace or TutorialStep.InitialOpponentRace) => tutorialElements.perfectEssential,
        _ => tutorialElements.keepGreen,
    };

    private void Coach()
    {
        // The reminder sets no time scale, and has to go at the finish even when a loss brings the retry popup.
        if (tutorialStep == TutorialStep.InitialOpponentRace)
        {
            CoachOverdueShift();
        }

        // The lessons set the time scale in every frame, which would thaw a pause or a notice, or freeze the finish.
        if (control.isPaused || IsLessonWaitingForAnswer)
        {
            return;
        }

        if (tutorialStep == TutorialStep.InitialOpponentRace)
        {
            CoachFirstRace();
        }
        else if (tutorialStep == TutorialStep.SoloRace)
        {
            CoachSoloRace();
        }
    }

    private void CountdownFinished()
    {
        if (!tutorialActive)
        {
            return;
        }

        tutorialElements.keepGreen.SetActive(false);
        TutorialManager tutorial = TutorialManager.Instance;
        bool missedLaunch = tutorial.Step == TutorialStep.InitialOpponentRace
            && focusedCar.CurrentPotentialShiftType != Car.ShiftType.Perfect;
        // Only a missed launch is counted. With maxPerfectRetries at 3, the first and second
        // misses bring the popup, and after the third the race goes on.
        if (missedLaunch && ++tutorial.timesFailedPerfectStart < GameData.instance.tutorialData.maxPerfectRetries)
        {
            ShowTutorialPopup("tutorial_perfect_start_try_again", nameof(TutorialQuickRestartAction));
        }
    }

    private void CoachFirstRace()
    {
        bool isRacing = control.state == RaceControl.State.Started;
        if (isRacing && hasLaunchGame)
        {
            // Time stands still until pressStart is set, and the start hint follows the same flag.
            SetFrozen(!pressStart);
            tutorialElements.start.SetActive(!pressStart);
            tutorialElements.perfectEssential.SetActive(false);
        }

        // Comes after the launch lesson, which thaws the race once pressStart is set. While this
        // holds, the prompt freezes it again in each frame, until nitro is requested or none is
        // left.
        if (isRacing && focusedCar.GearNum == NitroLessonGear && !isNitroRequested && focusedCar.NitroCurrentTime > 0)
        {
            TutorialNitroPromptShow();
        }
    }

    private void CoachOverdueShift()
    {
        bool isLate = focusedCar.CurrentPotentialShiftType == Car.ShiftType.Late;
        bool wasLate = lastShiftType == Car.ShiftType.Late;
        // Only the change to Late schedules the reminder, and gear 0 is exempt.
        if (isLate && !wasLate && focusedCar.GearNum != 0)
        {
            this.Reinvoke(nameof(TutorialLateNoticeShow), LateNoticeDelaySeconds);
        }
        else if ((wasLate && !isLate) || control.state == RaceControl.State.Finished)
        {
            // The shift may come within the one-second delay, so the pending call has to be
            // cancelled as well as the reminder hidden.
            CancelCall(nameof(TutorialLateNoticeShow));
            TutorialLateNoticeHide();
        }
    }

    private void CoachShift(Car.ShiftType verdict)
    {
        // Everything but Perfect and Late counts as early, including any value later added to
        // ShiftType.
        bool isEarly = verdict is not (Car.ShiftType.Perfect or Car.ShiftType.Late);
        switch (tutorialStep)
        {
            case TutorialStep.SoloRace:
                SetFrozen(false);
                tutorialElements.shift.SetActive(false);
                WarnSoonIf(isEarly);
                break;
            case TutorialStep.InitialOpponentRace:
                // Early shifts below gear index 2 pass without a warning in this lesson.
                WarnSoonIf(isEarly && focusedCar.GearNum >= 2);
                break;
            default:
                // Both hints are set on each shift, so the one left from the last verdict
                // disappears.
                MarkPerfectPoint(tutorialElements.shortTooFast, isEarly);
                MarkPerfectPoint(tutorialElements.shortTooLate, verdict == Car.ShiftType.Late);
                break;
        }
    }

    private void WarnSoonIf(bool shiftedEarly)
    {
        if (shiftedEarly)
        {
            this.Reinvoke(nameof(TutorialEarlyNoticeShow), EarlyNoticeDelaySeconds);
        }
    }

    private void MarkPerfectPoint(SceneObject hint, bool shown)
    {
        hint.SetActive(shown);
        // Takes X and Y from the dial's perfect point and keeps the hint's own Z.
        hint.Position = clock.perfectPoint.Position with { Z = hint.Position.Z };
    }

    private void TutorialEarlyNoticeShow()
    {
        // Past the line the input is off, and nothing could end the freeze.
        if (control.state == RaceControl.State.Finished)
        {
            return;
        }

        SetFrozen(true);
        // Counts before comparing: the first two early shifts get a notice, and the third, 3 > 2,
        // brings the retry popup.
        if (++tutorialFails > ForgivenEarlyShifts)
        {
            ShowTutorialPopup("tutorial_too_fast_popup");
            return;
        }

        clock.TutorialShiftedTooFast();
        // Blocks further shifts while the race is frozen; TutorialEarlyNoticeHide allows them
        // again.
        gearUp.pressable = false;
        pauseButton.SetActive(false);
        if (TutorialManager.Instance.Step == TutorialStep.SoloRace)
        {
            MarkPerfectPoint(tutorialElements.tooFastTap, true);
        }
        else
        {
            MarkPerfectPoint(tutorialElements.tooFast, true);
            // The time scale is 0 here, so a timer in game time would not run out and the notice
            // would stay up.
            Tween.After(this, GameData.instance.tutorialData.changedTooFastDuration, TutorialEarlyNoticeHide).InRealTime();
        }
    }

    private void CoachNitroFired()
    {
        if (TutorialManager.Instance.Step == TutorialStep.InitialOpponentRace)
        {
            TutorialManager.Instance.TutorialEventCompleted(TutorialEvent.NitroUsed);
            // Nitro must not thaw a race that a notice or the retry popup is still holding.
            SetFrozen(IsLessonWaitingForAnswer);
            tutorialElements.nitro.SetActive(false);
            tutorialNitroShiftBlock = false;
        }
    }

    private void ReportFirstTutorialRace()
    {
        int? number = raceVariant switch
        {
            RaceVariant.Zone when !TutorialManager.hasWonContestRace => 3,
            RaceVariant.Influence when !TutorialManager.hasWonInfluenceRace => 4,
            RaceVariant.Boss when !TutorialManager.hasWonInfluenceRace => 5,
            _ => null,
        };
        string sentKey = $"raceTutorial{number}";
        // A Zone race before the first contest win gives 3 and the key raceTutorial3, and the
        // stored 1 stops a second report. Without a number the key is not used.
        if (number is not null && Preferences.GetInt(sentKey) != 1)
        {
            AnalyticsManager.race_tutorial(number.Value);
            Preferences.SetInt(sentKey, 1);
        }
    }

    private void ReportTutorialCountdown()
    {
        // Stores no mark, so each call in a matching step sends its event again.
        switch (raceVariant, tutorialStep)
        {
            case (RaceVariant.Influence, TutorialStep.InfluenceRace or TutorialStep.InfluenceRaceExplained) when tutorialActive:
                AnalyticsManager.race_tutorial(4);
                break;
            case (RaceVariant.Boss, TutorialStep.BossRace or TutorialStep.BossRaceExplained) when tutorialActive:
                AnalyticsManager.race_tutorial(5);
                break;
        }
    }
}
