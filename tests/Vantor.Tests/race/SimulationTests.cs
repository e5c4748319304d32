/*
 * Tests the race simulation on its own, without scenes or a headless game. Engine turns a set of
 * stats into engine parameters, Grid puts one such car into a race, and RunToTheLine starts that
 * race and ticks it to the finish. Tests of a single rule skip the run: they set state, speed or
 * revs directly, tick once and read the result. Numbers are fixed point and time moves in steps of
 * 1/64 s, so many expected values are exact, and a change in rounding or in the order of
 * operations can break them.
 */
namespace Vantor.Tests;

public sealed class SimulationTests
{
    /// <summary>
    /// One step is 1/64 s, as the 192 steps for three seconds show; the expected times are
    /// therefore multiples of 15.625 ms cut to whole milliseconds, such as 1023 steps = 15984.375,
    /// given as 15984.
    /// </summary>
    private static readonly FInt Step = GameUtils.SimRaceTimestep;

    /// <summary>Times and raw finishing positions from a separate model of the same rules, written in C.</summary>
    [Theory]
    [InlineData(230, 3450, 3000, 500, "36 58 84 112 140", 0, RaceDistance.Quarter, 15984, 105556108)]
    [InlineData(230, 3450, 3000, 500, "36 58 84 112 140", 3, RaceDistance.Half, 22890, 210964427)]
    [InlineData(320, 3050, 4200, 420, "44 70 100 132 168", 0, RaceDistance.Half, 19265, 211077186)]
    [InlineData(320, 3050, 4200, 420, "44 70 100 132 168", 3, RaceDistance.Quarter, 12515, 105585177)]
    [InlineData(485, 3200, 6000, 350, "50 80 114 150 188 225", 0, RaceDistance.Quarter, 11031, 105660849)]
    [InlineData(485, 3200, 6000, 350, "50 80 114 150 188 225", 3, RaceDistance.Half, 15953, 210996811)]
    [InlineData(700, 3200, 12000, 250, "58 94 134 178 220 262", 0, RaceDistance.Quarter, 8984, 105631942)]
    [InlineData(700, 3200, 12000, 250, "58 94 134 178 220 262", 3, RaceDistance.Half, 13187, 211083791)]
    [InlineData(1000, 3300, 25000, 150, "66 108 156 205 250 295", 0, RaceDistance.Half, 11281, 211051707)]
    [InlineData(1000, 3300, 25000, 150, "66 108 156 205 250 295", 3, RaceDistance.Quarter, 7296, 105858935)]
    public void An_offline_race_is_exact_to_the_last_bit(
        int power, int weight, int grip, int gearbox, string tops, int nitroSeconds,
        RaceDistance distance, int millis, long position)
    {
        var simulator = new GameSimulator();
        simulator.Setup(new CarParams(), distance, GameSimulator.NoRating);
        var car = Engine(new StatGroup(power, weight, grip, gearbox, nitroSeconds, 100), tops);

        // The raw position is compared as well, since two runs may agree on the time while their
        // arithmetic already differs in the last bits.
        Assert.Equal((millis, position), (simulator.SimulateCompletionTime(car), simulator.simCar!.position.RawValue));
        // A second run on the same simulator must give the same time, so nothing may carry over
        // from the first.
        Assert.Equal(millis, simulator.SimulateCompletionTime(car));
    }

    [Fact]
    public void A_car_that_cannot_finish_is_given_up_at_thirty_seconds() =>
        Assert.Equal(30000, new GameSimulator().SimulateCompletionTime(Engine(new StatGroup(0, 3000, 3000, 500, 0, 0))));

    /// <summary>
    /// The percentages follow 80 + 20 × rating / 1000, cut to a whole number. A rating of 1500
    /// would give exactly 110, but the fixed-point fraction falls just short and 109 remains; 500
    /// gives 90 without loss.
    /// </summary>
    [Theory]
    [InlineData(1000, 100)]
    [InlineData(2000, 119)]
    [InlineData(1500, 109)]
    [InlineData(1100, 101)]
    [InlineData(900, 97)]
    [InlineData(500, 90)]
    [InlineData(0, 80)]
    public void Power_follows_rating_with_fixed_point_truncation(int rating, int percent) =>
        Assert.Equal(percent, GameUtils.GetPowerMultiplierPercent(rating, 1000));

    /// <summary>
    /// The fraction of the speed is dropped before the distance is worked out: 0.5 mph does not
    /// move the car, and 60.9 moves it exactly as far as 60.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1, 1609)]
    [InlineData(60, 109435)]
    [InlineData(60.9f, 109435)]
    public void A_car_moves_by_its_whole_miles_per_hour(float mph, long rawMetres)
    {
        var car = Grid(0).cars[0];
        car.ForceSpeed(mph);

        car.Tick(Step, 0);

        Assert.Equal(rawMetres, car.position.RawValue);
    }

    /// <summary>
    /// Nitro adds its 100 to the car's 215 power, so the second figure is about 315/215, or 1.465
    /// times, the first.
    /// </summary>
    [Theory]
    [InlineData(false, 13.5626)]
    [InlineData(true, 19.8706)]
    public void Acceleration_is_power_over_weight_times_the_gear_factor(bool nitro, double mphPerSecond)
    {
        // State, gear and speed are set by hand to reach a car already racing in first gear, with
        // no launch and hence no wheelspin to distort the figure.
        var car = Grid(0).cars[0];
        (car.state, car.engine.curr.gearIndex, car.input.nitro) = (Car.State.Started, 1, nitro);
        car.ForceSpeed(28);

        car.Tick(Step, 0);

        Assert.Equal(mphPerSecond, car.engine.curr.acceleration.ToDouble(), tolerance: 1e-4);
    }

    /// <summary>
    /// The perfect launch begins at 6250 rpm: one less drops the factor from 1.2 to 1.0. Wheelspin
    /// is 2.2888 s there and up to twice that at the ends; 3100 rpm lies 40 percent of the way from
    /// 1000 to 6250, so it gets 1.6 times, 3.6621 s. At 8000 the factor is still 1.2 and only the
    /// wheelspin is worse.
    /// </summary>
    [Theory]
    [InlineData(1000, 0.6, 3, 4.5776)]
    [InlineData(3100, 0.8, 2, 3.6621)]
    [InlineData(6249, 1.0, 0, 2.2893)]
    [InlineData(6250, 1.2, 2, 2.2888)]
    [InlineData(8000, 1.2, 2, 4.5776)]
    public void The_rpm_at_the_start_decides_the_launch(int rpm, double factor, int fadeSeconds, double wheelspinSeconds)
    {
        var race = Grid(0);
        var engine = race.cars[0].engine;
        engine.ForceRPM(rpm);

        race.StartRace();
        // Wheelspin is read before the tick because StartRace already sets it, with no revving
        // time on this grid; the shift factor is read after the tick.
        Assert.Equal(wheelspinSeconds, engine.curr.wheelspinTime.ToDouble(), 3);
        race.Tick();

        Assert.Equal(factor, engine.curr.shiftFactor.ToDouble(), 4);
        Assert.Equal((1, fadeSeconds), (engine.curr.gearIndex, (int)engine.curr.shiftFactorTime));
    }

    /// <summary>A starting gear of 1000 to 8000 rpm with its perfect window from 5900 to 7400.</summary>
    [Theory]
    [InlineData(500, 2.0)]
    [InlineData(1000, 2.0)]
    [InlineData(3450, 1.5)]
    [InlineData(5900, 1.0)]
    [InlineData(7399, 1.0)]
    [InlineData(7700, 1.5)]
    [InlineData(8000, 2.0)]
    public void The_launch_wheelspin_is_halved_in_the_perfect_window_and_doubled_at_either_end(int rpm, double multiplier) =>
        Assert.Equal(
            multiplier,
            CarEngine.GetInitialWheelspinTimeMultiplier(rpm, 1000, 5900, 7400, 8000, FInt.Create(0.5)).ToDouble(),
            3);

    [Fact]
    public void Revs_rise_under_throttle_and_fall_by_a_fixed_point_fifth_of_the_rev_power()
    {
        var car = Grid(3, revPower: 452).cars[0];

        car.Tick(Step, 0);
        // One step without throttle takes 140.4 × 60/64 = 131.625 off the revs, leaving 868.375,
        // which is below the 1000 the car started with.
        Assert.Equal(1000 - 140.4 * 60 / 64, car.engine.curr.rpm.ToDouble(), 3);

        car.engine.ForceRPM(4000);
        car.SetThrottle(true);
        car.Tick(Step, 0);
        // With the throttle open the gain is half the rev power, scaled the same way: 452 × 0.5 ×
        // 60/64 = 211.875, giving 4211.875.
        Assert.Equal(4000 + 452 * 0.5 * 60 / 64, car.engine.curr.rpm.ToDouble(), 3);
    }

    [Fact]
    public void The_race_begins_at_step_192_and_three_seconds_of_nitro_burn_for_as_many()
    {
        var race = Grid(3);
        race.SetAllAI();
        // Engine frames are looked up below, so logging must be switched on before the race runs.
        race.cars[0].logEngineFrames = true;

        RunToTheLine(race);

        var frames = race.cars[0].engineFrames;
        Assert.Equal(192, frames.FindIndex(frame => frame.gearIndex == 1));
        // Nitro first shows one step after first gear, at index 193, and its 3 s last 3 × 64 = 192
        // steps.
        Assert.Equal((193, 192), (frames.FindIndex(frame => frame.nitroOn), frames.Count(frame => frame.nitroOn)));
    }

    /// <summary>
    /// The limit itself is not low enough: 1999 rpm shifts second down to first, 2000 keeps it, and
    /// in first gear low revs start no shift.
    /// </summary>
    [Theory]
    [InlineData(1999, 2, 1)]
    [InlineData(2000, 2, 2)]
    [InlineData(1999, 1, 1)]
    public void The_gearbox_shifts_down_below_2000_rpm_but_never_out_of_first(int rpm, int gear, int gearAfter)
    {
        var car = Grid(0).cars[0];
        (car.state, car.engine.curr.gearIndex) = (Car.State.Started, gear);
        car.engine.ForceRPM(rpm);

        car.Tick(Step, 0);

        Assert.Equal((gearAfter, gearAfter != gear), (car.GearNum, car.IsShifting));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void The_finish_time_is_the_step_before_the_line_also_for_a_car_exactly_on_it(long rawBeyond)
    {
        var race = Grid(3);
        var car = race.cars[0];
        car.position = race.targetDistance + new FInt(rawBeyond);
        // The last two frames are made by hand: one short of the line at 15 s minus a step, one on
        // or just past it at 15 s.
        car.carFrames = [new CarFrame(99, 402, 15 - Step), new CarFrame(100, car.position, 15)];

        // The earlier frame counts, even when the later one is exactly on the line: 15 − 0.015625
        // − 3 s of revving is 11.984375 s, or 11984 ms, and the speed is that frame's 99.
        Assert.Equal((11984, 99f), (race.GetFinishTime(0), race.GetFinishSpeed(0)));
    }

    [Theory]
    [InlineData(6249, false)]
    [InlineData(6250, true)]
    public void A_perfect_run_needs_a_perfect_launch(int rpm, bool isPerfect)
    {
        var car = Grid(0).cars[0];
        car.isPlayer = true;
        car.engine.ForceRPM(rpm);

        // The launch is judged from the revs at this call, so they must be forced first. No shift
        // has been made yet, so the run is perfect exactly when the launch is.
        car.RaceStartedPlater();

        Assert.Equal((isPerfect, isPerfect), (car.HadPerfectStart(), car.HadPerfectRun()));
    }

    [Fact]
    public void A_copy_runs_ahead_to_the_same_finish_without_moving_the_race()
    {
        var race = Grid(0);
        race.SetAllAI();
        race.StartRace();
        while (race.totalTime < 5)
            race.Tick();

        var (position, ahead) = (race.cars[0].position, race.Clone());
        // The copy is run to the end first; if it shared changing state with the race, the
        // position check or the frame comparison below would fail.
        while (!ahead.IsRaceFinished())
            ahead.Tick();

        Assert.Equal(position, race.cars[0].position);
        while (!race.IsRaceFinished())
            race.Tick();

        Assert.Equal(race.cars[0].carFrames, ahead.cars[0].carFrames);
    }

    /// <summary>One car with 3 s of nitro, waiting for the start.</summary>
    internal static SimRace Grid(int revvingSeconds, int revPower = 450, bool isPlayer = false)
    {
        // These stats and the default top speeds underlie the expected numbers of the tests that
        // use the grid, and ReplayTests needs two grids to be identical, so changing them affects
        // both classes.
        var engine = Engine(new StatGroup(215, 2679, 3174, 510, 3, 100));
        engine.revPower = revPower;

        var race = new SimRace { revvingTime = revvingSeconds };
        race.SetupCar(0, engine, isPlayer);
        return race;
    }

    internal static void RunToTheLine(SimRace race, Action<Car>? beforeEachStep = null)
    {
        race.StartRace();
        while (!race.IsRaceFinished())
        {
            // Stops a car that never arrives from looping forever.
            Assert.True(race.totalTime < GameSimulator.TimeLimitSeconds);
            // The callback runs before the tick, so input given at a step number takes effect in
            // that same step.
            beforeEachStep?.Invoke(race.cars[0]);
            race.Tick();
        }
    }

    /// <summary>
    /// Top speeds come as a space-separated list, one for each gear, so the length of the list sets
    /// the number of gears.
    /// </summary>
    private static CarEngineParams Engine(StatGroup stats, string topSpeeds = "36 58 84 112 140") => new()
    {
        stats = stats,
        powerMultiplier = 1,
        engineProfile = EngineProfile.FromTopSpeeds([.. Helper.ParseStringToIntArray(topSpeeds, ' ').Cast<int?>()]),
    };
}
