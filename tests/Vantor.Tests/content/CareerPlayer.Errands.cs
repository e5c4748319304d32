/*
 * Turns a decision of the career player into single clicks. Decide returns an errand; Pursue taps
 * its hub button from the main pane, backs out of other panes, and asks NextButton once the
 * errand's own pane shows. An errand keeps no progress: each call reads the live screen again, so
 * a click without effect is simply repeated next turn.
 */
namespace Vantor.Tests;

internal sealed partial class CareerPlayer
{
    /// <summary>Something to do on one screen, which is reached from the hub.</summary>
    private abstract record Errand(PaneType Pane, string HubButton)
    {
        /// <summary>What to click next, given what the screen shows now.</summary>
        public abstract string NextButton();
    }

    /// <summary>
    /// Pursue handles a Wait before it compares panes, so the pane and the empty names here go
    /// unused there.
    /// </summary>
    private sealed record Wait(int Seconds) : Errand(PaneType.Main, "")
    {
        public override string NextButton() => "";
    }

    private sealed record EnterRace(RaceData Race) : Errand(PaneType.Map, "MainPane/Race")
    {
        public override string NextButton()
        {
            var map = MenuControl.Current.mapPane;
            var shownTier = map.currentTierIndex + 1;
            if (shownTier != Race.Tier)
                return shownTier < Race.Tier ? "NextTier" : "PreviousTier";

            if (map.currentChosenRace == Race)
                return "MapPane/Race";

            // A street race takes two choices. For rank 3 of tier 2 the first call picks the
            // tier's street race button; once a street race of tier 2 is chosen, the next call
            // returns "Ranks/3".
            return (Race, map.currentChosenRace) is (ZoneRaceData zone, ZoneRaceData shown) && shown.Tier == Race.Tier
                ? $"Ranks/{zone.rank}"
                : $"Tier{Race.Tier}/Race{Race.Variant}";
        }
    }

    private sealed record BuyUpgrade(UpgradeType Type, int Stage) : Errand(PaneType.Upgrades, "MainPane/Upgrades")
    {
        public override string NextButton()
        {
            var workshop = MenuControl.Current.upgradePane;
            return workshop.currentUpgradeType != Type ? $"Tabs/{Type}"
                : workshop.currentUpgradeStage < Stage ? "Stages/Next"
                : "UpgradePane/Buy";
        }
    }

    /// <summary>Buys the car, or takes it out once it has arrived.</summary>
    private sealed record GetCar(string Id, int Tier) : Errand(PaneType.CarShop, "MainPane/Dealer")
    {
        public override string NextButton()
        {
            var dealer = MenuControl.Current.dealerPane;
            if (dealer.currentState != DealerPane.State.ShowCar)
            {
                // The ring of tiers shows only the chosen one and its neighbours.
                var chosenTier = DataLoaderUtils.CharToDigit(dealer.currentItemId[^1]);
                // One neighbour per click: from tier 1 to tier 4 it returns T2, T3, T4 and then
                // Browse.
                return chosenTier == Tier ? "Browse" : $"T{chosenTier + Math.Sign(Tier - chosenTier)}";
            }

            // The same errand serves twice: it buys while the car is not owned, and takes it out
            // once it is.
            return dealer.currentCar.tier != Tier || dealer.specialPriceButtonGroup.Owner.IsActive ? "InfoBar/Back"
                : dealer.currentCar.id != Id ? "NextCar"
                : CarManager.Instance.IsCarOwned(Id) ? "DealerPane/Use"
                : "DealerPane/Buy";
        }
    }
}
