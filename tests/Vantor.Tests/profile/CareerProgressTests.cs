/*
 * Checks in a headless game how race results move the career on, and how a test race takes its
 * opponent and time from a replay. Enter makes a race the current one before its result is
 * reported. Both tests build on the state that StartAfterTutorial leaves, and the first needs its
 * player's car.
 */
namespace Vantor.Tests;

public sealed class CareerProgressTests
{
    private static RaceManager Career => RaceManager.Instance;

    [Fact]
    public void The_ninth_boss_win_unlocks_the_next_tier_and_a_forfeit_counts_only_by_its_kind() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial();
        RaceTier first = Career.GetTierData(1);

        Career.RaceForfeited(Enter(first.zoneRaceGroup.GetCurrentRace()));
        Career.RaceFinished(Enter(first.bossRaceGroup.GetCurrentRace()), hasWon: false);
        Assert.True(PromotionManager.Instance.firstBossRaced);
        for (int win = 0; win < 9; win++)
        {
            // Checked before each win, so the tier is still 1 after eight of them.
            Assert.Equal(1, Career.UnlockedTier);
            Career.RaceFinished(Enter(first.bossRaceGroup.GetCurrentRace()), hasWon: true);
        }

        // One lost and nine won boss races make 10; the forfeited zone race adds only to the
        // street count.
        Assert.Equal((10, 1), (Career.TotalRacesCompleted, Career.TotalStreetRacesCompleted));
        Assert.StartsWith("1;2;0::9:0:0:0;", SaveManager.Instance.GetString("RM"));
        Assert.Equal((2, "boss_1_4_3"), (Career.GetLowestPendingDemoTier(), Career.GetLastBossAnalyticsId()));
        Career.ShownDemoForTier(2);
        // One past the highest tier that ClampedUnlockedTier gives.
        Career.UnlockTier(6);
        Assert.Equal((null, 5), (Career.GetLowestPendingDemoTier(), Career.ClampedUnlockedTier));
    });

    [Fact]
    public void A_test_race_has_its_own_copy_of_the_opponent_and_a_replays_time_only_while_it_is_used() =>
        HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial();
        var asset = new DebugRaceAsset { raceDistance = RaceDistance.Half };
        asset.SetFromSerializedReplay(new SimCarReplay { carDescriptor = new() { id = "30" }, time = 12345 }.ToJson(false));

        RaceData race = asset.CreateRaceData();
        Assert.Equal((RaceDistance.Half, 12345, "30"), (race.distance, race.targetTime, race.opponent!.carParams!.id));
        Assert.NotSame(asset.opponent.carParams, race.opponent.carParams);

        // Unreadable text drops the replay's 12345, and the target falls back to the first zone
        // race's.
        asset.SetFromSerializedReplay("junk");
        Assert.Equal(Career.GetTierData(1).zoneRaceGroup.races[0].targetTime, asset.CreateRaceData().targetTime);
    });

    private static Race Enter(RaceData race)
    {
        Race.SetNew(race, CarManager.Instance.CurrentPlayerCar!.GetParams());
        return Race.current!;
    }
}
