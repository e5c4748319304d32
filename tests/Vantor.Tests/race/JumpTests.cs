/*
 * Checks ramp jumps: how a press is judged by where the car is, what the verdicts do to the race,
 * how cars fly, and how the timing bar and the animation prototype keep up. Most tests load a race
 * between twin cars and give it to a RaceDriver, whose DrivingStyle names the zone to aim at for
 * take-offs and landings. Its Verdicts then list what the game judged, take-off and landing in
 * turn. Tests that need each frame hook player.Stepped, or give DriveUntil a condition that also
 * records. Cars drive towards falling z, so a later place has a smaller z.
 */
using System.Globalization;
using Vantor.Tools.Import;
using static Vantor.Game.Racing.Ramp;
using static Vantor.Game.Racing.Ramp.RangeRamp;

namespace Vantor.Tests;

public sealed class JumpTests
{
    /// <summary>
    /// Presses for neither take-off nor landing. The game judges such a jump all the same: the
    /// take-off comes out as verylate and the landing as late.
    /// </summary>
    private static DrivingStyle Missing => new() { TakeOffs = [none], Landings = [none] };

    [Fact]
    public void The_zones_follow_the_tuning_row_and_a_border_belongs_to_the_better_one() => HeadlessGame.Run(_ =>
    {
        var row = new RampJumpsData
        {
            point_a = 10,
            point_a_range = 4,
            tosoon = 1,
            almost_range = 1,
            late_range = 1,
            verylate_range = 2,
        };
        // The centre of the perfect zone lies 10 past the start at 100, so at 90, and the range of
        // 4 makes it run from 92 to 88. The zones before it begin at 96 and 94, and those after it
        // end at 87, 86 and 84.
        var ramp = new Ramp { start = new SceneObject("Start", localPosition: new Vector3(0, 0, 100)) };
        ramp.SetSettings(row, 1, 1);
        ramp.Init();

        // Goes through the borders in driving order. 94 lies between veryTooSoon and tosoon and
        // counts as tosoon, 88 still counts as perfect, and just outside 96 and 84 there is no
        // zone.
        float[] places = [96.1f, 96, 94, 92, 88, 87, 86, 84, 83.9f];
        Assert.Equal([none, veryTooSoon, tosoon, perfect, perfect, almost, late, verylate, none], places.Select(ramp.Range));
        // The share runs from 0 at 96 to 1 at 84 and is 0 outside. At 94 it is 2 of 12 metres,
        // which times 6 gives 1.
        Assert.Equal(
            [0, 1, 3, 5, 0], new float[] { 97, 94, 90, 86, 83 }.Select(z => MathF.Round(ramp.RangePercent(z)!.Value * 6, 3)));

        // The first factor moves the centre to 100 - 10 * 1.5 = 85, and the second widens the half
        // zone to 2 * 1.2 = 2.4, giving 87.4 and 82.6. Here min is the larger number, because it
        // is reached first.
        ramp.SetSettings(row, 1.5f, 1.2f);
        ramp.Init();
        Assert.Equal(87.4, ramp.perfectVal.min, 0.001);
        Assert.Equal(82.6, ramp.perfectVal.max, 0.001);
    });

    [Theory]
    [InlineData(false, 50)]
    [InlineData(false, 170)]
    [InlineData(true, 170)]
    public void Every_verdict_comes_from_timing_alone_whether_the_player_leads_or_trails(bool manualInput, int opponentEngine) =>
        HeadlessGame.Run(
            player =>
            {
                player.StartAfterTutorial();
                // The verdicts interleave the two lists: the first take-off, its landing, the
                // second take-off, and so on.
                Expect([perfect, tosoon, almost], [tosoon, late, perfect], [perfect, tosoon, tosoon, late, almost, perfect]);
                // Includes a take-off and a landing that are never pressed, which come out as
                // verylate and late.
                Expect([veryTooSoon, late, none], [none, perfect, tosoon], [veryTooSoon, late, late, perfect, verylate, tosoon]);

                void Expect(RangeRamp[] takeOffs, RangeRamp[] landings, RangeRamp[] verdicts)
                {
                    player.LoadTwinRace(TwinRace.CarOf(tier: 1), RaceDistance.Half, opponentEngine);

                    // With a manual throttle, a landing that is never pressed is one whose throttle is never taken up again.
                    var style = new DrivingStyle
                    {
                        TakeOffs = takeOffs,
                        Landings = [.. landings.Select(aim => aim == none && manualInput ? late : aim)],
                    };
                    var driver = new RaceDriver(player, style);
                    Race race = driver.Finish();
                    Assert.Equal(verdicts, driver.Verdicts);
                    // An engine of 50 makes the opponent lose and one of 170 makes it win, so both
                    // positions are covered. No jump here pairs a perfect take-off with a perfect
                    // landing, hence 0 perfect jumps.
                    Assert.Equal((opponentEngine < 100, 0), (race.HasPlayerWon(), race.playerResult!.perfectJumps));
                }
            },
            RaceOptions.With(manualInput));

    [Theory]
    [InlineData(RaceDistance.Quarter)]
    [InlineData(RaceDistance.Half)]
    public void In_every_tier_perfect_jumps_clearly_beat_missed_ones(RaceDistance distance) => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial();
        for (int tier = 1; tier <= 5; tier++)
        {
            var driver = new RaceDriver(player.LoadTwinRace(TwinRace.CarOf(tier, stage: 5), distance));
            RampCar judge = driver.Control.player.car.rampCar!;
            // Copied before the race is driven, so the checks below don't depend on what the race
            // does to the list.
            List<Ramp> ramps = [.. judge.ramps];
            Race.Result best = driver.Finish().playerResult!;
            Race.Result missed = player.LoadTwinRace(TwinRace.CarOf(tier, stage: 5), distance).DriveRace(Missing).playerResult!;

            // The tier stands on both sides only so that a failure shows which one it was.
            Assert.Equal((tier, ramps.Count, 0), (tier, best.perfectJumps, missed.perfectJumps));
            Assert.True(missed.timeMillis - best.timeMillis > 400, $"Tier {tier}: {best.timeMillis} against {missed.timeMillis}");
            // 0.447 turns miles per hour into metres per second. The last ramp is reckoned at the
            // finish speed: at 200 mph, or 89.4 m/s, a zone of 12 m lasts about 0.13 s, enough for
            // the higher tiers but not for the first.
            float shortestSeconds = ramps[^1].rangePerfect / (best.finishSpeed * 0.447f);
            Assert.True(shortestSeconds >= (tier == 1 ? 0.24 : 0.12), $"Tier {tier}: the perfect zone lasts {shortestSeconds} s");
            // The perfect zone has to end before the ramp does. With z falling, that means a
            // larger z than the stop.
            Assert.All(ramps, ramp => Assert.True(ramp.perfectVal.max > ramp.stop.Position.Z));
        }
    });

    /// <summary>After a perfect take-off, the factor on the acceleration once the landing is judged, and the race time.</summary>
    [Fact]
    public void A_perfect_landing_pays_best_and_a_late_or_missing_one_less_than_an_early_one() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial();
        RangeRamp[] landings = [tosoon, perfect, late, none];
        // ToArray drives the four races once. Left lazy, the query would drive them again each
        // time runs is read.
        var runs = landings.Select(landing => FirstLanding(player, landing)).ToArray();
        RampJumpsData row = GameData.instance.RampJumps[0];

        // A late or missing landing puts the factor at 1, so even the gain of the perfect take-off
        // is gone.
        Assert.Equal(
            [row.perfect_jump + row.early_land.value, row.perfect_jump + row.perfect_land.value, 1, 1],
            runs.Select(run => run.Factor));
        Assert.True(runs[1].Factor - runs[0].Factor >= 0.5f, "The perfect landing is not clearly best.");
        // Sorted by race time. The sort is stable, so late may come before none with an equal
        // time, but not with a longer one.
        Assert.Equal([perfect, tosoon, late, none], landings.OrderBy(landing => runs[Array.IndexOf(landings, landing)].Millis));
    });

    [Fact]
    public void Only_a_perfect_take_off_with_a_perfect_landing_adds_up_to_the_perfect_sum() => HeadlessGame.Run(player =>
    {
        player.StartToMenu();
        foreach (RampJumpsData row in GameData.instance.RampJumps)
        {
            float best = row.perfect_jump + row.perfect_land.value;
            float[] takeOffs = [row.perfect_jump, row.early_jump, row.almost_jump, row.late_jump, row.very_late_jump];
            float[] landings = [row.perfect_land.value, row.early_land.value, row.late_land.value];
            Assert.True(best > 1);
            // Five take-offs with three landings give 15 sums, and just one may reach the best. A
            // second one would make a lesser jump worth as much as a perfect one.
            Assert.Single(takeOffs.SelectMany(_ => landings, (takeOff, landing) => takeOff + landing), sum => sum >= best);
        }
    });

    [Theory]
    [InlineData(60, 1)]
    [InlineData(20, 1)]
    [InlineData(20, 5)]
    public void Both_cars_fly_off_every_ramp_and_come_down_even_with_long_frames_and_no_presses(int framesPerSecond, int tier) =>
        HeadlessGame.Run(player =>
        {
            var driver = new RaceDriver(player.StartAfterTutorial().LoadTwinRace(TwinRace.CarOf(tier, stage: 5)), Missing);
            CarHolder[] cars = [driver.Control.player.car, driver.Control.opponent.car];
            int ramps = cars[0].rampCar!.ramps.Count;
            List<float>[] flights = [[], []];
            float[] airborne = [0, 0];
            // At 20 frames a second a step is 0.05 s, three times that at 60, so a car covers far
            // more track between two checks of its place.
            App.TargetFrameRate = framesPerSecond;
            player.Stepped += () =>
            {
                for (int i = 0; i < cars.Length; i++)
                {
                    // Time adds up while the car is in the air. The first frame back on the ground
                    // stores the flight and sets the sum to 0.
                    if (!cars[i].isJump() && airborne[i] > 0)
                        flights[i].Add(airborne[i]);

                    airborne[i] = cars[i].isJump() ? airborne[i] + Time.Delta : 0;
                }
            };

            driver.Finish();
            // A flight is stored only once the car is down, so one still in the air at the end
            // gets time to land.
            player.WaitSeconds(0.5f);

            // Each car must have one flight for each ramp. A ramp driven through without a jump,
            // or a flight split in two, changes the count.
            Assert.All(flights, seconds => Assert.Equal(ramps, seconds.Count));
            Assert.All(flights.SelectMany(seconds => seconds), seconds => Assert.InRange(seconds, 0.85f, 1.45f));
        });

    /// <summary>The import refuses a ramp whose jump it reckons to come down at or past the line, so it reckons as the race flies.</summary>
    [Theory]
    [InlineData(1, RaceDistance.Quarter)]
    [InlineData(5, RaceDistance.Half)]
    public void Each_car_comes_down_where_the_import_reckons_from_its_take_off_speed(int tier, RaceDistance distance) =>
        HeadlessGame.Run(player =>
        {
            var driver = new RaceDriver(player.StartAfterTutorial().LoadTwinRace(TwinRace.CarOf(tier, stage: 5), distance));
            CarHolder[] cars = [driver.Control.player.car, driver.Control.opponent.car];
            // Sorted by distance because the ids need not be in track order, while the code below
            // matches the nth landing with the nth lip. Single throws on an id that is unknown or
            // listed twice.
            float[] lips = [.. driver.Control.race.raceData.RampID.Split(';')
                .Select(id => GameData.instance.RampGen.Single(ramp => ramp.id_ramp == short.Parse(id, CultureInfo.InvariantCulture)).distance_ramp)
                .Order()];
            RampJumpsData tuning = GameData.instance.RampJumps[tier - 1];
            List<(float Reckoned, float Flown)>[] landings = [[], []];
            float?[] takeOffMph = [null, null];
            player.Stepped += () =>
            {
                for (int i = 0; i < cars.Length; i++)
                {
                    if (cars[i].isJump())
                    {
                        // Only the first frame in the air sets the speed, and later frames keep
                        // it. It goes back to null on landing, ready for the next ramp.
                        takeOffMph[i] ??= cars[i].Speed;
                    }
                    else if (takeOffMph[i] is { } mph)
                    {
                        // The number of landings so far is the index of the ramp just flown: with
                        // none stored yet, it is the first lip.
                        float lip = lips[landings[i].Count];
                        landings[i].Add((JumpLanding.Touchdown(lip, mph, tuning, RaceControl.slow), cars[i].simCar.position.ToFloat()));
                        takeOffMph[i] = null;
                    }
                }
            };

            driver.Finish();
            player.WaitSeconds(0.5f);

            // The nose, which the race places, leads the front wheel that leaves the lip; a frame moves a car a metre or two.
            Assert.All(landings, each => Assert.Equal(lips.Length, each.Count));
            Assert.All(landings.SelectMany(each => each), each => Assert.InRange(each.Flown - each.Reckoned, -0.5f, 4));
        });

    [Fact]
    public void A_car_that_flies_over_a_whole_ramp_goes_on_to_the_next() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial();
        // Works on a clone, so the tier's own race keeps its distance and ramps.
        RaceData race = RaceManager.Instance.GetTierData(1).influenceRaceGroup.races[0].Clone();
        race.distance = RaceDistance.Half;
        race.RampID = "2;14;6";
        // Puts ramp 14 only 20 past ramp 2, so close that the jump off the first carries the car
        // over it.
        GameData.instance.RampGen.Single(ramp => ramp.id_ramp == 14).distance_ramp =
            GameData.instance.RampGen.Single(ramp => ramp.id_ramp == 2).distance_ramp + 20;

        var driver = new RaceDriver(player.LoadRace(race, TwinRace.CarOf(tier: 1)));
        driver.Finish();

        // Three ramps would give six verdicts. The one flown over gives none, so there are four: a
        // take-off and a landing for each of the other two.
        Assert.Equal([perfect, late, perfect, perfect], driver.Verdicts);
    });

    [Fact]
    public void Gravity_pulls_from_half_a_second_after_the_take_off_which_the_flight_keeps_as_its_start() =>
        HeadlessGame.Run(player =>
        {
            var driver = new RaceDriver(player.StartAfterTutorial().LoadTwinRace(TwinRace.CarOf(tier: 1)));
            RampTiltDetectionControler flight = driver.Control.player.car.rampCar!.rampTiltDetectionControler;
            float frameStart = 0;
            driver.DriveUntil(() =>
            {
                // Until the take-off frameStart follows the clock, and then it stays at the last
                // frame on the ground. The take-off must lie between that and now.
                bool isTakingOff = flight.isJump();
                frameStart = isTakingOff ? frameStart : Time.Now;
                return isTakingOff;
            });
            (float takeOff, float rise) = (flight.jumpTime, flight.speed);
            Assert.InRange(takeOff, frameStart, Time.Now);

            var speeds = new List<(float Seconds, float Rise)>();
            driver.DriveUntil(() =>
            {
                // Recorded before the check, so the frame of the landing is in the list too.
                speeds.Add((Time.Now - takeOff, flight.speed));
                return !flight.isJump();
            });

            Assert.Equal(takeOff, flight.jumpTime);
            // Frames within 0.02 s of timeRotation are left out, because a frame near that moment
            // may fall on either side of it. Before it the rise must not change at all, and after
            // it must be lower.
            Assert.All(speeds.Where(each => each.Seconds < flight.timeRotation - 0.02f), each => Assert.Equal(rise, each.Rise));
            Assert.All(speeds.Where(each => each.Seconds > flight.timeRotation + 0.02f), each => Assert.True(each.Rise < rise));
        });

    [Fact]
    public void The_flight_takes_a_gravity_that_a_developer_sets_from_the_next_frame_on() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial();
        Assert.Equal(0.61f, DebugValue.gravity);
        // The shipped value is measured first, since the second call changes the static
        // DebugValue.gravity and does not put it back.
        var (shipped, shippedSeconds) = FirstFlight(player, developerGravity: null);
        var (heavier, heavierSeconds) = FirstFlight(player, developerGravity: 2.44f);

        // The flight uses a ten-thousandth of the set value: 0.61 becomes 0.000061, and 2.44, four
        // times as much, becomes 0.000244.
        Assert.Equal(0.000061, shipped, 1e-9);
        Assert.Equal(0.000244, heavier, 1e-9);
        Assert.True(heavierSeconds < shippedSeconds - 0.2f, $"{heavierSeconds} s against {shippedSeconds} s");
    });

    /// <summary>A landing left unpressed is judged so late that the car is already on its way into the next ramp.</summary>
    [Fact]
    public void After_a_missed_landing_the_timing_bar_still_turns_green_in_the_next_perfect_zone() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial();
        for (int tier = 1; tier <= 5; tier++)
        {
            var driver = new RaceDriver(player.LoadTwinRace(TwinRace.CarOf(tier, stage: 5)), Missing);
            RampCar judge = driver.Control.player.car.rampCar!;
            var (inZone, green) = (0, 0);
            driver.DriveUntil(() =>
            {
                // Counts a frame only when the car is on the ground in a perfect zone and no
                // landing is pending, which is when the bar should be green for a take-off.
                if (judge is { step: RampCar.stepLanding.none } && judge.RangePerfect() && !judge.rampTiltDetectionControler.isJump())
                    (inZone, green) = (inZone + 1, green + (IndicatorRamp.Instance!.isIndicatorInPerfect ? 1 : 0));

                // The condition never holds, so it serves only to look at each frame until the
                // race is over.
                return false;
            });

            // Without a minimum, a race in which no frame was counted would pass the comparison
            // below as 0 against 0.
            Assert.True(inZone > 30, $"Tier {tier}: {inZone} frames in perfect zones");
            Assert.Equal((tier, inZone), (tier, green));
        }
    });

    [Fact]
    public void The_prototype_plays_its_animations_in_the_order_of_the_track() => HeadlessGame.Run(player =>
    {
        // The fraction is dropped towards zero first, then the next variant up is taken. So 40.9
        // counts as 40 and gives 40, while 41 gives 80. -0.5 counts as 0 and gives 40, -3 gives 0,
        // and anything above 200 stays at 200.
        Assert.Equal([40, 80, 200, 200, 0, 40], new[] { 40.9f, 41, 200.5f, 250, -3, -0.5f }.Select(Jump.SpeedVariant));
        GlobalRampValue.Init();
        // Placed out of order on purpose. From a car at 40, the point at 50 is already behind, and
        // the other two must come as 30, then 10.
        foreach (float z in (float[])[10, 50, 30])
            new SceneObject("Marker", localPosition: new Vector3(0, 0, z)).Add(new JumpPoint
            {
                rampSize = JumpPoint.SizeEnum.Large,
            });

        var car = new SceneObject("Car", localPosition: new Vector3(0, 0, 40));
        AnimationController animator = car.Add<AnimationController>()
            .AddState(AnimationClip.Still("drive"))
            .AddState(AnimationClip.Still("Jump_120_Large_1"));
        // A speed of 100 calls for the 120 variant, and the points are Large, which together make
        // up the name of the state expected below.
        Jump jump = car.Add(new Jump { animatorController = animator, frontWheel = car, envSpeed = 100 });
        player.Step(3);

        Assert.Equal("Jump_120_Large_1", animator.State!.Name);
        Assert.Equal([30, 10], jump.ramps.Select(ramp => ramp.z()));
    });

    /// <summary>The gravity of the player's first flight, and its length in seconds.</summary>
    private static (float Gravity, float Seconds) FirstFlight(Playthrough player, float? developerGravity)
    {
        var driver = new RaceDriver(player.LoadTwinRace(TwinRace.CarOf(tier: 1)), Missing);
        RampTiltDetectionControler flight = driver.Control.player.car.rampCar!.rampTiltDetectionControler;
        // The gravity is changed with the race already running and before the first take-off, to
        // show that it is taken up without loading anew.
        driver.DriveFor(1);
        if (developerGravity is { } value)
            DebugValue.gravity = value;

        driver.DriveUntil(flight.isJump);
        (float gravity, float start) = (flight.gravity, Time.Now);
        driver.DriveUntil(() => !flight.isJump());
        float seconds = Time.Now - start;
        driver.Finish();
        return (gravity, seconds);
    }

    private static (float Factor, int Millis) FirstLanding(Playthrough player, RangeRamp landing)
    {
        var driver = new RaceDriver(player.LoadTwinRace(TwinRace.CarOf(tier: 1)), new() { Landings = [landing] });
        RampCar judge = driver.Control.player.car.rampCar!;
        // The second verdict is that of the first landing. The factor is read right then, before
        // the next ramp can change it, and only afterwards is the race driven to its end for the
        // time.
        driver.DriveUntil(() => driver.Verdicts.Count == 2);
        float factor = judge.Debuffy;
        return (factor, driver.Finish().playerResult!.timeMillis);
    }
}
