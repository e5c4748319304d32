/*
 * Takes a car through its jump over the nearest ramp: a take-off verdict goes into range, passing
 * the lip starts the flight step, and touchdown leads to a landing verdict. OnUpdate calls Judge,
 * which uses the presses of a car judged by hand and gives other cars perfect verdicts. Both ways
 * end in Land, where FinishRamp clears the state and drops the ramp if it may. For the player the
 * two verdicts also set the parts of the acceleration factor.
 */
using static Vantor.Game.Racing.Ramp;

namespace Vantor.Game.Racing;

public sealed partial class RampCar
{
    private bool IsTakeOffGiven => isInputManual ? !ui!.throttle.isPressed : ui!.launch.isPressed;

    /// <summary>
    /// Automatic input has one button for both presses and only asks whether it is down, so a
    /// launch button held from take-off to touchdown is judged as a landing made too soon.
    /// </summary>
    private bool IsLandingGiven => isInputManual ? ui!.throttle.isPressed : ui!.launch.isPressed;

    private void Judge(Ramp ramp)
    {
        if (isJudgedByHand)
        {
            JudgeTakeOff(ramp);
            StartFlight(ramp);
            JudgeTouchdown();
            JudgeLandingWindow();
        }
        else
        {
            TakeOffPerfectly();
            StartFlight(ramp);
            LandPerfectly();
        }
    }

    private void JudgeTakeOff(Ramp ramp)
    {
        // One verdict per jump: range stays set until FinishRamp clears it.
        if (range != RangeRamp.none)
        {
            return;
        }

        bool isPastZones = Owner.Position.Z < ramp.endRamp;
        // The zone is read at the front wheel. The press is a state and not an edge, so one
        // already held before the ramp counts as veryTooSoon when the wheel enters that zone.
        if (!isPastZones && !IsAirborne && IsTakeOffGiven && Range() is not RangeRamp.none and var zone)
        {
            TakeOff(zone);
        }
        else if (isPastZones && IsAirborne)
        {
            // Reached without a press in the zones, once the car is in the air beyond the last
            // one.
            TakeOff(RangeRamp.verylate);
        }
    }

    private void TakeOffPerfectly()
    {
        // A car that came down beyond the perfect zone of this ramp still has to fly off it.
        if (range == RangeRamp.none && (RangePerfect() || IsAirborne))
        {
            // Left set, it would make FeedTimingBar hold back Judge while the car is on the
            // ground.
            wasPressed = false;
            TakeOff(RangeRamp.perfect);
        }
    }

    private void TakeOff(RangeRamp verdict)
    {
        range = verdict;
        if (isPlayer)
        {
            ShowVerdict(verdict);
            DebuffyStep1 = getDebuggStep1(verdict);
        }
    }

    private void StartFlight(Ramp ramp)
    {
        // Cars drive towards -z: with the lip at z -100, an airborne car with a verdict waits at
        // -98 and starts its flight at -101.
        if (step != stepLanding.none || jump || range == RangeRamp.none || !IsAirborne
            || Owner.Position.Z >= ramp.stop.Position.Z)
        {
            return;
        }

        jump = true;
        wasPressed = false;
        t = 0;
        step = stepLanding.flight;
        if (isPlayer)
        {
            PlayFlightSound();
        }
    }

    private void JudgeTouchdown()
    {
        if (step != stepLanding.flight || IsAirborne)
        {
            return;
        }

        jump = false;
        if (IsLandingGiven)
        {
            Land(RangeRamp.tosoon);
        }
        else
        {
            t = 0;
            step = stepLanding.ride;
        }

        carHolder.carAudio?.PlayLanding();
    }

    private void JudgeLandingWindow()
    {
        if (step != stepLanding.ride || IsAirborne)
        {
            return;
        }

        t += Time.Delta;
        // Say landing_time_perfect is 0.3, max_land_time 0.5 and maxTimeNoPerfect 0.2. A press at
        // 0.2 is perfect at once, a press held from 0.4 is late when t passes 0.5, and with no
        // press the verdict waits until t passes 0.7.
        if (IsLandingGiven && t < rampData.landing_time_perfect)
        {
            Land(RangeRamp.perfect);
        }
        else if (t > rampData.max_land_time + (IsLandingGiven ? 0 : IndicatorRamp.maxTimeNoPerfect) || HasReachedNextRamp())
        {
            Land(RangeRamp.late);
        }
    }

    private void LandPerfectly()
    {
        if (step == stepLanding.flight && !IsAirborne)
        {
            jump = false;
            Land(RangeRamp.perfect);
        }
    }

    private void Land(RangeRamp verdict)
    {
        if (isPlayer)
        {
            ShowVerdict(verdict);
            getDebuggStep2(verdict);
        }

        // Must follow the factor, which needs this ramp's rampData; RefreshSettings may swap it
        // for the next ramp's.
        FinishRamp();
        PlayLandingSound(verdict);
    }

    /// <summary>A fast car can't wait out the landing window, or it would drive through the ramp that follows.</summary>
    private bool HasReachedNextRamp() => ramps.Count > 1 && WheelZ <= ramps[1].veryTooSoonVal.min;

    /// <summary>
    /// True when the nearest ramp gave no jump and never will, as when the car flew over it from the one before.
    /// </summary>
    private bool IsRampLeftBehind() =>
        step == stepLanding.none
        && rampTiltDetectionControler.front.rampState == RampTiltDetection2.RampState.After
        && !IsAirborne
        && CanDropRamp();

    /// <summary>
    /// With one ramp left, a car judged by hand keeps it (1 &gt; 1 fails) and another drops it (1
    /// &gt; 0). IsRampLeftBehind asks this too, or a kept ramp could be finished again in update
    /// after update.
    /// </summary>
    private bool CanDropRamp() => ramps.Count > (isJudgedByHand ? 1 : 0);

    private void FinishRamp()
    {
        step = stepLanding.none;
        range = RangeRamp.none;
        wasPressed = false;
        if (CanDropRamp())
        {
            ramps.RemoveAt(0);
            rampTiltDetectionControler.NextRamp();
        }

        RefreshSettings();
    }

    private void ShowVerdict(RangeRamp verdict)
    {
        ui?.clock.GasOff(verdict);
        Judged?.Invoke(verdict);
    }

    /// <summary>The take-off part of the factor.</summary>
    private float getDebuggStep1(RangeRamp verdict)
    {
        if (isJudgedByHand)
        {
            ReportTakeOff(verdict);
        }

        return verdict switch
        {
            RangeRamp.perfect => rampData.perfect_jump,
            RangeRamp.tosoon or RangeRamp.veryTooSoon => rampData.early_jump,
            RangeRamp.almost => rampData.almost_jump,
            RangeRamp.late => rampData.late_jump,
            RangeRamp.verylate => rampData.very_late_jump,
            _ => 0,
        };
    }

    /// <summary>Takes the landing part of the factor, and opens the time in which the factor holds.</summary>
    private void getDebuggStep2(RangeRamp verdict)
    {
        if (isJudgedByHand)
        {
            ReportLanding(verdict);
        }

        rampDebuff landing = verdict switch
        {
            RangeRamp.tosoon => rampData.early_land,
            RangeRamp.late => rampData.late_land,
            _ => rampData.perfect_land,
        };
        // DebuffyParametr counts DebuffyTime from here; after that the factor is 1 again.
        DebuffyT = Time.Now;
        DebuffyStep2 = landing.value;
        DebuffyTime = landing.time;
        // Tested on the sum: after two perfect verdicts both sides add the same two numbers, so
        // the exact comparison holds.
        if (DebuffyStep1 + DebuffyStep2 == rampData.perfect_jump + rampData.perfect_land.value)
        {
            perfectJump++;
            AchievementManager.Instance.AddIdealLanding();
        }
    }

    private static void ReportTakeOff(RangeRamp verdict)
    {
        switch (verdict)
        {
            case RangeRamp.perfect:
                AnalyticsManager.SendRampPerfectJumpInfo();
                break;
            case RangeRamp.tosoon or RangeRamp.veryTooSoon or RangeRamp.almost:
                AnalyticsManager.SendRampEarlyJumpInfo();
                break;
            case RangeRamp.late or RangeRamp.verylate:
                AnalyticsManager.SendRampLateJumpInfo();
                break;
        }
    }

    private static void ReportLanding(RangeRamp verdict)
    {
        // Land is only called with these three verdicts.
        switch (verdict)
        {
            case RangeRamp.perfect:
                AnalyticsManager.SendRampPerfectLandingInfo();
                break;
            case RangeRamp.tosoon:
                AnalyticsManager.SendRampEarlyLandingInfo();
                break;
            case RangeRamp.late:
                AnalyticsManager.SendRampLateLandingInfo();
                break;
        }
    }
}
