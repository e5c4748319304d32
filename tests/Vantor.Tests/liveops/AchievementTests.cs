/*
 * Earns forty achievements inside one headless launch, then restarts the game to check that they
 * were saved and that a sign-in reports them. The helpers run in a fixed order, because every step
 * compares the whole set of unlocked ids and fails if an earlier or unrelated event unlocks
 * anything. Most events are reported straight to the managers, without driving a race. A separate
 * test covers the text form of the counters.
 */
using static Vantor.Game.LiveOps.AchievID;

namespace Vantor.Tests;

public sealed class AchievementTests
{
    private static AchievementManager Achievements => AchievementManager.Instance;

    [Fact]
    public void Each_achievement_unlocks_on_its_event_stays_so_and_is_reported_after_a_sign_in()
    {
        // Sign-in fails from the start, so nothing can be reported while the achievements are
        // earned. The options outlast the restart, so the second launch starts out failing too.
        using var game = HeadlessGame.AfterTutorial(new() { Settings = """{ "outcomes": { "signIn": "fail" } }""" });
        game.Play(player =>
        {
            EarnByDriving(player);
            EarnByBuying();
            EarnByCareer(player);
            Unlocks(() => player.StepBy(60), 30, JustOneMoreRace);
        });

        game.Restart().Play(player =>
        {
            Assert.Equal(Enumerable.Range(1, 40), Ids(record => record.unlocked));
            Assert.Empty(Ids(record => record.reportedToServices));

            // Changes the outcome in the running game only. Nothing was reported before this, so
            // the reports found below must come from the sign-in that now succeeds.
            PlatformServices.Settings.Outcomes.SignIn = Outcome.Succeed;
            player.Tap("InfoBar/Back").Tap("MainPane/Achievements").Settle();
            Assert.True(player.Shows("40 / 40"));
            Assert.Equal(Enumerable.Range(1, 40), Ids(record => record.reportedToServices));
            Assert.False(Achievements[LAST_ACHIEV].unlocked);
        });
    }

    [Fact]
    public void Counters_are_read_under_their_older_names_too()
    {
        // The old shift names fill the landing counters, and the unreadable "x" counts as 0
        // instead of failing the whole parse.
        var counters = AchievementCounters.Parse("idealShifts;49;idealShiftStreak;9;idealStarts;x;dayActive;1;dayStart;5");

        Assert.Equal(
            (49, 9, 0, true), (counters.idealLanding, counters.idealLoadingStreak, counters.idealStarts, counters.dayActive));
        Assert.StartsWith("idealLanding;49;idealStarts;0;idealLandingStreak;9;", counters.ToString());
    }

    private static void EarnByDriving(Playthrough player)
    {
        // Counts run on between the lines: the second landing achievement comes at call 10 + 40 =
        // 50, the second start one at 3 + 17 = 20.
        Unlocks(Achievements.AddIdealLanding, 10, LandingMaster);
        Unlocks(Achievements.AddIdealLanding, 40, IKnowHowToLand);
        Unlocks(Achievements.AddIdealStart, 3, StartingMaster);
        Unlocks(Achievements.AddIdealStart, 17, IKnowHowToStart);
        Unlocks(Achievements.AddPerfectRace, 10, LuckyDriver);
        Unlocks(Achievements.AddPerfectRace, 20, SkilledDriver);
        Unlocks(Achievements.AddPerfectRace, 30, MasterDriver);

        // This lone win lies 25 hours before the three that unlock SerialWinner. The next seven
        // follow 23 hours after those three.
        Achievements.AddWonRace();
        player.MoveClock(TimeSpan.FromHours(25));
        Unlocks(Achievements.AddWonRace, 3, SerialWinner);
        player.MoveClock(TimeSpan.FromHours(23));
        Unlocks(Achievements.AddWonRace, 7, ThisIsYourDay);
    }

    private static void EarnByBuying()
    {
        CarManager cars = CarManager.Instance;
        // Amounts add up: an unlock on the third call means that more than 1,000,000 and at most
        // 1,500,000 must be spent.
        Unlocks(() => Achievements.CarCashSpent(500_000), 3, ShoppingManiac);
        Unlocks(() => Achievements.UpgradeCashSpent(500_000), 2, UpgradesManiac);
        Unlocks(() => ProfileData.AddCash(500_000), 2, Millionare);

        // The queue is filled before any purchase. It needs at least four tiers above the first,
        // or Dequeue throws.
        Queue<CarData> oneOfEach = new(cars.GetCars(car => car.tier > 1, true).DistinctBy(car => car.tier));
        Unlocks(() => cars.BuyCar(oneOfEach.Dequeue().id, true, 0, false), 4, CarCollector);
        Queue<CarData> restOfTier = new(cars.GetCars(car => car.tier == 3, true));
        Unlocks(() => cars.BuyCar(restOfTier.Dequeue().id, true, 0, false), restOfTier.Count, LoyalCustomer);

        AchievID[] tweakers =
            [EngineTweaker, TurboTweaker, IntakeTweaker, NitrousTweaker, BodyTweaker, TiresTweaker, GearboxTweaker];
        // Pairs by position, so the tweakers must stand in the order of the UpgradeType values.
        foreach ((UpgradeType type, AchievID tweaker) in Enum.GetValues<UpgradeType>().Zip(tweakers))
        {
            int stage = 0;
            // The captured stage rises before each call, so the five calls set stages 1 to 5.
            Unlocks(() => cars.CurrentPlayerCar!.SetOwnedUpgradeStage(type, ++stage, forceNoDelivery: true), 5, tweaker);
        }
    }

    private static void EarnByCareer(Playthrough player)
    {
        foreach (RaceTier tier in RaceManager.Instance.GetTierDatas())
        {
            int offset = tier.Tier - 1;
            Unlocks(() => Win(tier.influenceRaceGroup), tier.influenceRaceGroup.MaxStep, DocksKing + offset);
            // Boss and all-races ids alternate, hence the step of two per tier: tier 3 has offset
            // 2 and expects DocksBossBattlesCompleted + 4.
            Unlocks(() => Win(tier.bossRaceGroup), tier.bossRaceGroup.MaxStep, DocksBossBattlesCompleted + 2 * offset);
            // Null expects no unlock at all: only the first tier's modified races earn one, as
            // only the fifth tier's master races do below.
            Unlocks(() => Win(tier.modifiedGroup), tier.modifiedGroup.MaxStep, offset == 0 ? ModifiedRacer : null);
            Unlocks(() => Win(tier.limitedRaceGroup), tier.limitedRaceGroup.MaxStep, DocksAllRacesCompleted + 2 * offset);
            Unlocks(() => Win(tier.masterRaceGroup), tier.masterRaceGroup.MaxStep, offset == 4 ? Master : null);
        }

        Unlocks(
            () =>
            {
                player.Minimise(TimeSpan.FromDays(1));
                Win(RaceManager.Instance.GetDailyRaceGroup(1));
            },
            7,
            LoyalPlayer);
    }

    /// <summary>
    /// Reports the group's current race as won without loading a race scene. The group is asked
    /// again on each call, so repeated wins walk through its steps.
    /// </summary>
    private static void Win(IRaceGroup group)
    {
        Race.SetNew(group.GetCurrentRace(), CarManager.Instance.CurrentPlayerCar!.GetParams());
        RaceManager.Instance.RaceFinished(Race.current!, hasWon: true);
        Race.current = null;
    }

    /// <summary>The last of that many repeats unlocks the achievement, and nothing else is unlocked on the way.</summary>
    private static void Unlocks(Action report, int times, AchievID? expected)
    {
        int[] before = Ids(record => record.unlocked);
        for (int i = 0; i < times; i++)
        {
            Assert.Equal(before, Ids(record => record.unlocked));
            report();
        }

        // SingleOrDefault throws if the last call unlocked two at once. The cast to a nullable id
        // makes "none" come out as null, not as the enum's zero value.
        Assert.Equal(expected, Ids(record => record.unlocked).Except(before).Select(id => (AchievID?)id).SingleOrDefault());
    }

    /// <summary>
    /// Ids are not sorted, so the comparisons with 1 to 40 also rely on the collection's order.
    /// </summary>
    private static int[] Ids(Func<Achievement, bool> filter) =>
        [.. Achievements.achievements.Values.Where(filter).Select(record => int.Parse(record.id))];
}
