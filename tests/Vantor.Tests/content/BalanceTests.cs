using static Vantor.Game.Racing.Ramp;

namespace Vantor.Tests;

public sealed class BalanceTests
{
    private static readonly DrivingStyle IgnoresTheJumps = new() { TakeOffs = [RangeRamp.none], Landings = [RangeRamp.none] };
    private static readonly DrivingStyle HoldsTheThrottle = new() { HoldsTheThrottle = true };

    public static TheoryData<int> Tiers => [1, 2, 3, 4, 5];

    [Theory]
    [MemberData(nameof(Tiers))]
    public void The_last_boss_takes_both_upgrades_and_skill(int tier) => HeadlessGame.Run(player =>
    {
        var cars = StartInTier(player, tier);
        var lastRace = RaceManager.Instance.GetTierData(tier).bossRaceGroup.races[^1];
        var bestStock = Builds(cars.MaxBy(car => car.ratingBase)!).First();
        var justEnough = Builds(cars[0]).First(car => LabelOf(lastRace, car) <= RaceDifficulty.Challenging);

        Assert.False(player.LoadRace(lastRace, bestStock).DriveRace().HasPlayerWon());
        Assert.False(player.LoadRace(lastRace, justEnough).DriveRace(IgnoresTheJumps).HasPlayerWon());
        Race green = player.LoadRace(lastRace, justEnough).DriveRace();
        Assert.True(green.HasPlayerWon());

        // An over-revved launch is still called perfect, and costs the same car a measurable part of its lead.
        Race held = player.LoadRace(lastRace, justEnough).DriveRace(HoldsTheThrottle);
        int cost = held.playerResult!.timeMillis - green.playerResult!.timeMillis;
        Assert.True(held.playerResult.perfectStart && cost >= 50, $"Holding the throttle costs {cost} ms");
    });

    /// <summary>
    /// Each race is run in the weakest car that is told "easy", and in the strongest that is told "impossible".
    /// </summary>
    [Theory]
    [MemberData(nameof(Tiers))]
    public void The_difficulty_labels_hold_right_up_to_their_edges(int tier) => HeadlessGame.Run(player =>
    {
        var cars = StartInTier(player, tier);
        var groups = RaceManager.Instance.GetTierData(tier);
        RaceData[] races =
            [.. groups.influenceRaceGroup.races[6..], .. groups.bossRaceGroup.races[6..], groups.modifiedGroup.races[1]];
        var surprises = new List<string>();

        foreach (var (index, race) in races.Index())
        {
            var builds = Builds(cars[index % cars.Length]).ToList();
            var style = new DrivingStyle { TimingErrorSeconds = 0.06f, Seed = index };
            CarParams?[] edges =
            [
                builds.Find(car => LabelOf(race, car) == RaceDifficulty.Easy),
                builds.FindLast(car => LabelOf(race, car) == RaceDifficulty.Impossible),
            ];

            foreach (var car in edges.OfType<CarParams>())
            {
                var result = player.LoadRace(race, car).DriveRace(style);
                if (result.HasPlayerWon() != (LabelOf(race, car) == RaceDifficulty.Easy))
                    surprises.Add($"{race} in {car}: {result.GetTimeDifference()} ms");
            }
        }

        Assert.True(surprises.Count <= 1, string.Join('\n', surprises));
    });

    /// <summary>A chase lends a first-tier car, while its jumps are tuned for the player's own.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void The_daily_chain_can_be_won_whatever_the_player_owns(int tier) => HeadlessGame.Run(player =>
    {
        StartInTier(player, tier);
        var style = new DrivingStyle { TimingErrorSeconds = 0.06f };

        foreach (var chase in RaceManager.Instance.GetTierData(1).dailyRaceGroup.races[4..])
            Assert.True(player.LoadRace(chase).DriveRace(style).HasPlayerWon(), $"Day {chase.day} was lost.");
    });

    /// <summary>Jumps are tuned by the tier of the car that the player owns. Gives the cars that the dealer has there.</summary>
    private static CarData[] StartInTier(Playthrough player, int tier)
    {
        player.StartAfterTutorial(carId: $"7{tier}");
        return [.. CarManager.Instance.GetCarsByTier($"{tier}", excludeOwned: false)];
    }

    private static RaceDifficulty LabelOf(RaceData race, CarParams car) =>
        RaceManager.Instance.CalcRelativeDifficultyByTime(race.Tier, race.targetTime, car.GetSimTime());

    /// <summary>The car from stock to fully upgraded, one stage of one type at a time.</summary>
    private static IEnumerable<CarParams> Builds(CarData car)
    {
        var types = UpgradeVals.Types.Count;
        for (var bought = 0; bought <= types * UpgradeVals.MaxStage; bought++)
        {
            int[] stages = [.. Enumerable.Range(0, types).Select(type => (bought + types - 1 - type) / types)];
            yield return new CarParams { id = car.id, colorId = 0, upgradeLevels = new UpgradeVals(stages) };
        }
    }
}
