/*
 * Starts races from the hub and checks what each start costs and where the player ends up.
 * Launches go through GoRace, StartAutorace or a race set by hand, and the tests then compare
 * fuel, mechanic races, boosts and career steps with their values before. Escape is pressed on the
 * way, to see that it neither loses nor repeats a step.
 */
using static Vantor.Tests.MenuScripts;

namespace Vantor.Tests;

public sealed class RaceLaunchTests
{
    private static RaceTier FirstTier => RaceManager.Instance.GetTierData(1);

    [Fact]
    public void Obstacles_cost_nothing_their_prompts_lead_on_to_the_race_and_a_boost_counts_once() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial(() => PlayerData.SetMechanicRaces(2));
        RaceData lastBoss = FirstTier.bossRaceGroup.races[^1];
        FirstTier.UnlockAllRaces();

        // With an empty tank GoRace opens the mechanic's pane instead of a race.
        PlayerData.TrySpendingFuel(PlayerData.Fuel);
        MenuControl.Current.GoRace(lastBoss);
        Assert.Equal(PaneType.Mechanic, CurrentPane);

        game.Settle();
        // Exactly the cost is added, so this race takes the last fuel. That brings a second prompt
        // after the one about the hard race, and until it is answered nothing is spent and no race
        // is set.
        PlayerData.AddFuel(lastBoss.fuelCost);
        MenuControl.Current.GoRace(lastBoss);
        game.Tap("popup_race_impossible_race_anyway").Settle();
        Assert.True(game.Shows("last Fuel"));
        Assert.Equal((lastBoss.fuelCost, null), (PlayerData.Fuel, Race.current));

        // Closing the last-fuel prompt goes on to the race: the fuel falls to 0, the two mechanic
        // races to 1, and one boost is counted.
        game.Press(Key.Escape);
        Assert.Same(lastBoss, Race.current?.raceData);
        Assert.Equal((0, 1, 1), (PlayerData.Fuel, PlayerData.MechanicRaces, ProfileData.TotalUsedBoosts));
        Assert.False(MenuControl.InputEnabled);

        game.DriveRace(DrivingStyle.Idle);
        game.WaitForScene(MenuControl.SceneName).WaitSeconds(10);
        // Still one boost after the race has been driven, so its end does not count it again.
        Assert.Equal((PaneType.Results, 1), (CurrentPane, ProfileData.TotalUsedBoosts));
    });

    [Fact]
    public void A_skipped_race_blocks_input_and_reaches_the_career_exactly_once() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial().Tap("MainPane/Race").WaitSeconds(1);
        RaceData race = FirstTier.influenceRaceGroup.GetCurrentRace();
        (int fuel, int step, int shown) = (PlayerData.Fuel, FirstTier.influenceRaceGroup.CurrentStep, 0);
        // Counts how often the results are shown, which has to be once despite the repeated calls
        // below.
        MenuControl.PaneLoadedEvent += pane => shown += pane == PaneType.Results ? 1 : 0;

        MenuControl.Current.StartAutorace(race);
        Assert.False(game.Step(10).CanTap("InfoBar/Back"));
        // A second start, Escape and a further call from the results all try to repeat the race;
        // one fuel cost, one step and one game must be all that remains.
        MenuControl.Current.StartAutorace(race);
        game.Press(Key.Escape).WaitUntil(() => shown > 0, "the results");
        MenuControl.Current.StartFromRaceResults();
        game.WaitSeconds(1);

        Assert.Equal((fuel - race.fuelCost, step + 1), (PlayerData.Fuel, FirstTier.influenceRaceGroup.CurrentStep));
        Assert.Equal((1, 1), (GameSessionInfo.totalGameCount, shown));
        Assert.False(MenuControl.Current.mapPane.Owner.IsActive);
    });

    [Fact]
    public void A_race_that_was_quit_returns_to_the_hub_where_escape_still_works() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial();
        // A forfeited race is set by hand, so the reloaded menu has to clear it and show the hub,
        // where Escape brings up the quit prompt.
        Race.SetNew(FirstTier.zoneRaceGroup.GetCurrentRace(), CarManager.Instance.CurrentPlayerCar!.GetParams());
        Race.current!.forfeited = true;

        MenuControl.ReloadScene();
        game.WaitSeconds(1).Press(Key.Escape).Settle();

        Assert.Equal((PaneType.Main, null), (CurrentPane, Race.current));
        Assert.True(game.CanTap("quit_cancel"));
    });
}
