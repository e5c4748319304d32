namespace Vantor.Tests;

/// <summary>The road is never empty for long: the first ramp comes soon after the start, and the next soon after each landing.</summary>
public sealed class RampSpacingTests
{
    private const float LongestWaitForTheFirstRamp = 8.5f;
    private const float LongestWaitForTheNextRamp = 5.5f;

    public static TheoryData<int> Tiers => [1, 2, 3, 4, 5];

    /// <summary>Each ramp group of the tier, driven faultlessly in a middling car of the tier, half upgraded.</summary>
    [Theory]
    [MemberData(nameof(Tiers))]
    public void Every_race_of_a_tier_reaches_each_ramp_without_a_long_empty_stretch(int tier) => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial(carId: $"7{tier}");
        var cars = CarManager.Instance.GetCarsByTier($"{tier}", excludeOwned: false).OrderBy(car => car.ratingBase).ToArray();
        int[] halfway = [.. Enumerable.Repeat(UpgradeVals.MaxStage / 2, UpgradeVals.Types.Count)];
        var car = new CarParams { id = cars[cars.Length / 2].id, colorId = 0, upgradeLevels = new UpgradeVals(halfway) };

        // The chases of the daily chain live in the first tier, and lend a car of their own.
        var races = RaceManager.Instance.GetTierData(tier).Groups
            .Where(group => tier == 1 || group.Variant != RaceVariant.Daily)
            .SelectMany(group => group.Races)
            .DistinctBy(race => (race.distance, race.RampID));
        var waits = new List<string>();

        foreach (var race in races)
        {
            var (first, longestGap) = Waits(player.LoadRace(race, car));
            // A ramp that is never reached leaves its time unknown, and fails as well.
            if (!(first <= LongestWaitForTheFirstRamp && longestGap <= LongestWaitForTheNextRamp))
                waits.Add($"{race} with ramps {race.RampID}: first after {first:0.0} s, then a gap of {longestGap:0.0} s");
        }

        Assert.True(waits.Count == 0, string.Join('\n', waits));
    });

    /// <summary>Seconds from the green light to the first take-off zone, and the longest from a landing to the next zone.</summary>
    private static (float First, float LongestGap) Waits(Playthrough player)
    {
        var driver = new RaceDriver(player);
        RampCar judge = driver.Control.player.car.rampCar!;
        Ramp[] ramps = [.. judge.ramps];
        float[] reached = [.. ramps.Select(_ => float.NaN)];
        float[] landed = [.. ramps.Select(_ => float.NaN)];

        driver.DriveUntil(() =>
        {
            float now = driver.Control.simRace.GetRaceTime() / 1000f;
            float wheelZ = judge.frontWheel.Position.Z;
            bool isDown = judge.step is RampCar.stepLanding.touchGground or RampCar.stepLanding.ride;
            for (int i = 0; i < ramps.Length; i++)
            {
                if (float.IsNaN(reached[i]) && ramps[i].Range(wheelZ) != Ramp.RangeRamp.none)
                    reached[i] = now;
                if (float.IsNaN(landed[i]) && isDown && wheelZ < ramps[i].stop.Position.Z)
                    landed[i] = now;
            }

            return false;
        });

        float longestGap = 0;
        for (int i = 1; i < ramps.Length; i++)
            longestGap = MathF.Max(longestGap, reached[i] - landed[i - 1]);
        return (reached[0], longestGap);
    }
}
