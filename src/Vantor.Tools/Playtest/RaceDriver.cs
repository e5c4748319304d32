using static Vantor.Game.Racing.Ramp;

namespace Vantor.Tools.Playtest;

/// <summary>
/// Drives the race that is loading or running, through the same clicks or keys as a player. It obeys the tutorial.
/// </summary>
public sealed class RaceDriver
{
    private const float PatienceSeconds = 120;
    private const float LandingReactionSeconds = 0.15f;
    private const float MetresPerSecondPerMph = 0.447f;

    private readonly Playthrough game;
    private readonly DrivingStyle style;
    private readonly RaceHands hands;
    private readonly Random errors;
    private readonly RaceUI hud;
    /// <summary>None for a car without a model, which goes over no ramps.</summary>
    private readonly RampCar? judge;
    private readonly Ramp[] ramps;
    private (Ramp? Ramp, RangeRamp TakeOff, float TakeOffError, RangeRamp Landing, float LandingError) plan;

    /// <summary>Waits until the loading view has gone and the race takes input.</summary>
    public RaceDriver(Playthrough game, DrivingStyle? style = null)
    {
        game.WaitUntil(
            () => RaceUI.instance is { } ui && ui.input.IsActive() && ui.control.state != RaceControl.State.Finished, "a race");
        this.game = game.Step();
        this.style = style ?? DrivingStyle.Perfect;
        hud = RaceUI.instance!;
        hands = new RaceHands(game, hud, this.style.UsesKeys);
        errors = new Random(this.style.Seed);
        judge = hud.focusedCar.rampCar;
        judge?.Judged += Verdicts.Add;
        ramps = [.. judge?.ramps ?? []];
    }

    public RaceControl Control => hud.control;

    /// <summary>The verdicts so far: each ramp's take-off, then its landing.</summary>
    public List<RangeRamp> Verdicts { get; } = [];

    private bool IsOver => Control.state == RaceControl.State.Finished;

    /// <summary>
    /// Drives to the line, and returns at once; the finish overlay and the way back to the menu are still to come.
    /// </summary>
    public Race Finish()
    {
        DriveUntil(() => IsOver);
        hands.LetGo();
        return Control.race;
    }

    /// <summary>Drives until the condition holds or the race is over. Whatever is being held stays held.</summary>
    public RaceDriver DriveUntil(Func<bool> condition)
    {
        float deadline = Time.RealNow + PatienceSeconds;
        while (!condition() && !IsOver)
        {
            if (Time.RealNow > deadline)
            {
                throw game.Stuck($"The race got no further than {Control.player.progress:P0}");
            }

            Drive();
            game.Step();
        }

        return this;
    }

    public RaceDriver DriveFor(float seconds)
    {
        float end = Time.RealNow + seconds;
        return DriveUntil(() => Time.RealNow >= end);
    }

    /// <summary>Lifts every finger, so that the script can use the mouse for something else.</summary>
    public RaceDriver LetGo()
    {
        hands.LetGo();
        return this;
    }

    /// <summary>Decides on the input for the next frame.</summary>
    private void Drive()
    {
        if (!hud.pressStart)
        {
            hands.Work(hud.throttle, !hud.startedRevving || IsRevvingDue(), IsLaunchDue() ? hud.startButton : null);
        }
        else if (hud.launch.Owner.IsActive)
        {
            hands.Work(hud.launch, IsLandingDue() || (IsTakeOffDue() && judge?.range == RangeRamp.none), ButtonDue());
        }
        else
        {
            hands.Work(hud.throttle, IsLandingDue() || !(IsTakeOffDue() || IsWaitingToLand()), ButtonDue());
        }
    }

    /// <summary>Holds the throttle while the needle is below the middle of the green band, as a player who watches it.</summary>
    private bool IsRevvingDue()
    {
        CarGear gear = hud.focusedCar.simCar.CurrentGear;
        int middle = ((int)gear.perfectRPM + (int)gear.perfectMaxRPM) / 2;
        return style.Revs && (style.HoldsTheThrottle || hud.focusedCar.RPM < middle);
    }

    private bool IsLaunchDue() =>
        hud.startButton.pressable && (Time.Scale == 0 || Control.simRace.GetRaceTime() >= style.LaunchSeconds * 1000);

    private MultiTouchable? ButtonDue()
    {
        if (hud.tutorialElements.tooFastTap.IsActive)
        {
            return hud.tutorialElements.tooFastTap.GetInChildren<RaceUIButton>();
        }

        if ((style.FiresNitro || hud.tutorialElements.nitro.IsActive)
            && hud.nitroButton is { pressable: true, Owner.IsActive: true })
        {
            return hud.nitroButton;
        }

        bool isGreen = hud.gearUp.currentState == 2
            && hud.focusedCar is { GearNum: > 0, IsShifting: false, simCar.input.shift: false };
        return style.ShiftsByHand && isGreen ? hud.gearUp : null;
    }

    private bool IsWaitingToLand() => judge is not null && judge.range != RangeRamp.none && plan.Landing != RangeRamp.none;

    private bool IsTakeOffDue()
    {
        if (judge?.ramps is not [var ramp, ..])
        {
            return false;
        }

        if (ramp != plan.Ramp)
        {
            int index = Array.IndexOf(ramps, ramp);
            RangeRamp takeOff = style.TakeOffs[index % style.TakeOffs.Length];
            RangeRamp landing = style.Landings[index % style.Landings.Length];
            plan = (ramp, takeOff, NextError(), landing, NextError());
        }

        float wheelZ = judge.frontWheel.Position.Z;
        float speed = hud.focusedCar.Speed * MetresPerSecondPerMph;

        // A press is seen in the next frame, by when the car has moved on.
        float pressZ = wheelZ - speed * (Time.Delta - plan.TakeOffError);
        return hud.tutorialElements.noRev.IsActive || (wheelZ > ramp.stop.Position.Z && pressZ <= AimZ(ramp));
    }

    private float AimZ(Ramp ramp)
    {
        RangeVal? zone = plan.TakeOff switch
        {
            RangeRamp.veryTooSoon => ramp.veryTooSoonVal,
            RangeRamp.tosoon => ramp.tosoonVal,
            RangeRamp.perfect => ramp.perfectVal,
            RangeRamp.almost => ramp.almostVal,
            RangeRamp.late => ramp.lateVal,
            RangeRamp.verylate => ramp.verylateVal,
            _ => null,
        };
        return zone is null ? float.NegativeInfinity : (zone.min + MathF.Max(zone.max, ramp.stop.Position.Z)) / 2;
    }

    private bool IsLandingDue()
    {
        if (judge is null)
        {
            return hud.tutorialElements.rev.IsActive;
        }

        float aim = plan.Landing switch
        {
            RangeRamp.perfect => LandingReactionSeconds,
            RangeRamp.tosoon => -LandingReactionSeconds,
            RangeRamp.late => judge.rampData.max_land_time + LandingReactionSeconds,
            _ => float.PositiveInfinity,
        };
        RampTiltDetectionControler flight = judge.rampTiltDetectionControler;
        bool isLanding = judge.step is RampCar.stepLanding.flight or RampCar.stepLanding.ride;
        return hud.tutorialElements.rev.IsActive || (isLanding && flight.targetTime - flight.endJump >= aim + plan.LandingError);
    }

    /// <summary>A normally distributed error, by the Box-Muller transform.</summary>
    private float NextError() =>
        style.TimingErrorSeconds
        * MathF.Sqrt(-2 * MathF.Log(1 - errors.NextSingle()))
        * MathF.Cos(MathF.Tau * errors.NextSingle());
}
