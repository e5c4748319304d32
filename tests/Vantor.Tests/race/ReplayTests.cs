/*
 * Checks that recorded input reproduces a race exactly and survives being stored as JSON or as a
 * sheet row. DriveByHand records a player's run, and the replay built from its input frames is fed
 * to an identical grid from SimulationTests. The simulation advances in fixed steps of 1/64 s, or
 * 15.625 ms, so input is kept by step number and written out as milliseconds.
 */
namespace Vantor.Tests;

public sealed class ReplayTests
{
    /// <summary>
    /// The column order must match what ToTSV writes, because its output is read back under this
    /// header.
    /// </summary>
    private const string Header =
        "throttle_times|gear1_time|gear2_time|gear3_time|gear4_time|gear5_time|gear6_time|nitro_time|car_id|upgrades|rating|" +
        "color_id|decal_id|decal_color_id|part_group_id|distance|name|total_time";

    [Fact]
    public void A_recorded_race_replays_to_the_same_raw_position_at_every_step() => HeadlessGame.Run(_ =>
    {
        var driven = DriveByHand();
        var replay = new SimCarReplay { inputs = [.. driven.inputFrames] };
        // The same inputs go through three forms: as they are, through JSON and through a row. A
        // single step lost to rounding would shift the frames compared below.
        SimCarReplay[] forms = [replay, SimCarReplay.FromJson(replay.ToJson(true))!, FromRow(replay.ToTSV())];

        Assert.All(forms, form =>
        {
            // The grid must equal the one in DriveByHand, including the three revving seconds, or
            // the same inputs would give another race.
            var race = SimulationTests.Grid(3);
            race.SetAllAI();
            race.cars[0].SetReplayMode([.. form.inputs]);
            SimulationTests.RunToTheLine(race);

            Assert.Equal(driven.carFrames, race.cars[0].carFrames);
        });
    });

    [Fact]
    public void Shifts_are_released_a_step_later_and_nitro_stays_on()
    {
        var replay = new SimCarReplay
        {
            inputs =
                [new() { frame = 200, shift = true }, new() { frame = 260, shift = true }, new() { frame = 230, nitro = true }],
        };

        // EnsureValid sorts the inputs, adds a release one step after a shift (200 gives 201) and
        // carries nitro forward, so the shift at 260 has it on although its own entry did not.
        replay.EnsureValid();

        Assert.Equal(
            [(200, true, false), (201, false, false), (230, false, true), (260, true, true), (261, false, true)],
            replay.inputs.Select(input => (input.frame, input.shift, input.nitro)));
    }

    [Fact]
    public void A_row_is_read_to_the_step_and_written_with_exact_times()
    {
        // 100 ms / 15.625 is 6.4, read as step 6 and written back as 93.75; 300.5 becomes step 19,
        // or 296.875. The x among the upgrades becomes 0, and the decimal comma a point.
        var replay = FromRow("100,300.5,2984.375|3015.625|5000||||||7|543210x|180|2|4|1|702|0,25|Ada|14000");

        Assert.Equal([(6, true), (19, false), (191, true)], replay.inputs[..3].Select(input => (input.frame, input.throttle)));
        Assert.Equal(
            "93.75,296.875,2984.375|3015.625|5000||||||7|5432100|180|2|4|1|702|0.25|Ada|14000",
            replay.ToTSV().Replace('\t', '|'));
    }

    [Theory]
    [InlineData("junk")]
    [InlineData("{}")]
    [InlineData("null")]
    public void Text_that_is_no_replay_gives_none(string json) => Assert.Null(SimCarReplay.FromJson(json));

    private static SimCarReplay FromRow(string row) => GameData.GetReplayFromRow(SheetTests.Parse(Header, Header, row)[0]);

    /// <summary>The player blips the throttle, launches on the lights, shifts early once and fires the nitro late.</summary>
    private static Car DriveByHand()
    {
        var race = SimulationTests.Grid(3, isPlayer: true);
        SimulationTests.RunToTheLine(race, car =>
        {
            // The throttle is open for steps 0 to 39, closed until 159 and open again from 160, so
            // it is held when the launch comes at step 192, which is 3 s × 64.
            car.SetThrottle(car.framesPlayed is < 40 or >= 160);
            if (car.framesPlayed == 192)
                car.RaceStartedPlater();

            if (car.framesPlayed == 310)
                car.ShiftUp();

            if (car.framesPlayed == 500)
                car.StartNitro();
        });

        return race.cars[0];
    }
}
