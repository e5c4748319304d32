/*
 * Goes through the career map from a fresh career to one with six tiers unlocked. Progress is
 * written straight into the race manager by Unlock, which reloads the menu and returns with the
 * map open. The taps in between count on the tier that the map was left at, so a picture added or
 * moved must keep the number of steps between tiers.
 */
using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>
/// The career map with each kind of race, a locked district, the ladder with a family emoji in the player's name, and the
/// quick upgrades.
/// </summary>
internal sealed class MapTour : Tour
{
    public override PlaythroughOptions Options =>
        new() { Settings = """{ "remoteValues": { "auto_ladder_race_controller": 1, "auto_street_race_controller": 1 } }""" };

    public override void Run(Playthrough game)
    {
        game.StartAfterTutorial().Tap("MainPane/Race").WaitSeconds(0.5f).Snap("boss");
        game.Tap("Tier1/RaceZone").WaitSeconds(0.3f).Snap("street");
        // The player's own row keeps an emoji sequence whole.
        PlayerData.SetName("👨‍👩‍👧‍👦Robin");
        game.Tap("Tier1/RaceInfluence").Tap("Standings").WaitSeconds(0.3f).Snap("standings").Tap("RankingWindow/Continue");
        game.Tap("NextTier").WaitSeconds(1).Snap("locked");

        Unlock(game, tier: 4).Tap("Tier2/RaceLimited").WaitSeconds(0.3f).Snap("one-make");
        game.Tap("MapPane/Race").WaitSeconds(0.5f).Snap("wrong-car").Tap("popup_no_thanks");
        game.Tap("NextTier").WaitSeconds(1).Tap("Tier3/RaceDaily").WaitSeconds(0.3f).Snap("daily");
        game.Tap("NextTier").WaitSeconds(1).Snap("fourth");

        // The car must be upgraded before the modified race is chosen, since the pictures from
        // here show it over that race's cap.
        CarManager.Instance.CurrentPlayerCar!.SetAllUpgrades(4);
        // Three steps back lead from the fourth tier to the first.
        game.Tap("PreviousTier").Tap("PreviousTier").Tap("PreviousTier").WaitSeconds(1);
        game.Tap("Tier1/RaceModified").WaitSeconds(0.3f).Snap("capped");
        game.Tap("MapPane/Race").WaitSeconds(0.5f).Snap("over-the-cap");
        game.Tap("popup_modified_manual").Tap("Turbo 1").WaitSeconds(0.3f).Snap("quick-upgrades");

        game.Press(Key.Escape);
        Unlock(game, tier: 6).Tap("NextTier").Tap("NextTier").Tap("NextTier").Tap("NextTier").WaitSeconds(1).Snap("master");
    }

    /// <summary>
    /// Unlocks the tiers up to the given one and marks the boss races of those below it as beaten:
    /// for tier 4, the groups of the first three. The given tier's own bosses stay as they are.
    /// </summary>
    private static Playthrough Unlock(Playthrough game, int tier)
    {
        RaceManager.Instance.UnlockedTier = tier;
        foreach (RaceTier beaten in RaceManager.Instance.GetTierDatas().Take(tier - 1))
        {
            beaten.bossRaceGroup.CurrentTotalStep = beaten.bossRaceGroup.MaxStep;
        }

        // The menu is loaded anew so that the map opens on the changed progress, and gets two
        // steps before the tap.
        Stage.Load(MenuControl.SceneName);
        return game.Step(2).Tap("MainPane/Race");
    }
}
