/*
 * Wins the first three boss races without driving them, then loads the fourth and stays in it for
 * the rest of the pictures. The driver brings that race to a late launch, and the pause window is
 * opened over it. The pause views follow one another by taps, with the player's fuel and premium
 * currency emptied midway to reach the ones for a player who has run out.
 */
using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>The boss race's loading view, the launch timing game, and every view of the pause window.</summary>
internal sealed class PauseTour : Tour
{
    public override PlaythroughOptions Options => new() { Settings = """{ "remoteValues": { "startEnable": true } }""" };

    public override void Run(Playthrough game)
    {
        game.StartAfterTutorial();
        BossRaceGroup bosses = RaceManager.Instance.GetTierData(1).bossRaceGroup;
        foreach (BossRaceData beaten in bosses.races.Take(3))
        {
            game.LoadRace(beaten, TwinRace.CarOf(tier: 2));
            // The win is forced, so the loop only waits for the menu. Three wins make races[3] the
            // next boss.
            new RaceDriver(game).Control.ForceRaceWon();
            game.WaitForScene("Menu").WaitSeconds(1);
        }

        game.LoadRace(bosses.races[3], TwinRace.CarOf(tier: 1, stage: 1)).Snap("boss_loading");
        var driver = new RaceDriver(game, new() { LaunchSeconds = 0.5f });
        driver.DriveUntil(() => driver.Control.GetPlayerRaceTime() > 300);
        game.Snap("launch_game");
        driver.DriveFor(0.7f).LetGo();
        game.Snap("late_launch");

        Open("Pause", "main");
        Open("race_pause_restart", "restart");
        // Spends exactly what the tank holds. With no fuel and no premium currency, the same
        // restart button leads to the fuel view, and its refill button to the shop.
        PlayerData.TrySpendingFuel(PlayerData.Fuel);
        PlayerData.PremiumCurrency = 0;
        game.Tap("race_pause_back");
        Open("race_pause_restart", "fuel");
        Open("race_pause_refill", "shop");
        RacePauseWindow window = driver.Control.ui.pauseWindow;
        // This view is switched to by hand, as no tap here leads to it.
        window.ShowGroup(window.noVidGroup);
        game.Step().Snap("no_video");

        void Open(string button, string picture) => game.Tap(button).WaitSeconds(0.3f).Snap(picture);
    }
}
