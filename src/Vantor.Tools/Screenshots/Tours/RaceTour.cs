/*
 * Drives one race and takes pictures as its moments come. Shoot drives until a condition holds,
 * drives on a little if asked, and takes the picture. The conditions read the race's clock, the
 * car's ramp state and the driver's verdicts, so the calls must stay in the order in which the
 * race reaches them.
 */
using Vantor.Tools.Playtest;
using static Vantor.Game.Racing.Ramp;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>A race from its loading view to its verdict.</summary>
internal sealed class RaceTour : Tour
{
    public override void Run(Playthrough game)
    {
        game.StartAfterTutorial().LoadTwinRace(TwinRace.CarOf(tier: 2, stage: 1), opponentEnginePercent: 85).Snap("loading");
        // The take-offs are planned, one for each ramp in turn, and the nitro is left to the key
        // press below.
        var driver = new RaceDriver(game, new()
        {
            FiresNitro = false,
            TakeOffs = [RangeRamp.perfect, RangeRamp.tosoon, RangeRamp.late],
        });
        RaceControl race = driver.Control;
        RampCar judge = race.player.car.rampCar!;
        game.Snap("intro").WaitSeconds(4.5f).Snap("grid");

        Shoot("count_3", () => race.GetTotalRaceTime() > 300);
        Shoot("count_2", () => race.GetTotalRaceTime() > 1300);
        Shoot("launch", () => race.GetTotalRaceTime() > 3300);
        // Positions fall along the track: with the zone's edge at 100, this holds once the front
        // wheel is below 112.
        Shoot("approach", () => judge.frontWheel.Position.Z < judge.ramps[0].veryTooSoonVal.min + 12);
        Shoot("take_off", judge.RangePerfect);
        Shoot("ramp", () => judge.rampTiltDetectionControler.back.collision && judge.frontWheel.Position.Y > 0.9f);
        Shoot("flight", () => judge.jump && judge.rampTiltDetectionControler.speed < 0);
        // Verdicts add up over the race: the second comes with the first landing, the third with
        // the next take-off.
        Shoot("landing", () => driver.Verdicts.Count == 2, laterSeconds: 0.2f);
        game.Press(Key.N);
        Shoot("nitro", () => race.player.car.NitroOn, laterSeconds: 0.6f);
        Shoot("too_soon", () => driver.Verdicts.Count == 3, laterSeconds: 0.3f);
        Shoot("last_flight", () => driver.Verdicts.Count == 5, laterSeconds: 0.8f);
        driver.Finish();
        game.WaitSeconds(0.3f).Snap("finish").WaitSeconds(1.2f).Snap("verdict");

        void Shoot(string name, Func<bool> when, float laterSeconds = 0)
        {
            driver.DriveUntil(when).DriveFor(laterSeconds);
            game.Snap(name);
        }
    }
}
