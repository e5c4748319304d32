using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>
/// The results of a win and a loss, a step up the ladder, all that follows a tier's last boss, and a level collected there.
/// </summary>
internal sealed class ResultsTour : Tour
{
    // Without a video to offer, a low tank is offered a paid refill.
    public override PlaythroughOptions Options => new() { Settings = """{ "outcomes": { "adLoad": "fail" } }""" };

    public override IReadOnlyCollection<string> InMotion => ["rolling"];

    public override void Run(Playthrough game)
    {
        game.StartAfterTutorial();
        RaceTier tier = RaceManager.Instance.GetTierData(1);
        game.ReturnFromRace(tier.zoneRaceGroup.GetCurrentRace()).WaitSeconds(1).Snap("arriving");
        game.WaitSeconds(3.2f).Snap("best").WaitSeconds(4).Snap("won");
        game.ReturnFromRace(tier.zoneRaceGroup.GetCurrentRace(), won: false);
        game.Tap("ResultsPane/Skip").WaitSeconds(3).Snap("advice");
        game.Press(Key.Escape).WaitSeconds(0.3f).Snap("lost");

        tier.influenceRaceGroup.CurrentStep = 7;
        game.ReturnFromRace(tier.influenceRaceGroup.GetCurrentRace()).Tap("ResultsPane/Skip").WaitSeconds(1.5f).Snap("ladder");

        tier.bossRaceGroup.SetDebugAlmostWon();
        game.ReturnFromRace(tier.bossRaceGroup.GetCurrentRace()).WaitSeconds(8).Snap("boss-won");
        game.Tap("popup_sure").WaitSeconds(1).Snap("boss-car");
        game.Tap("BossCarPane/Close").WaitSeconds(0.3f).Snap("one-time").Tap("popup_yes");
        game.Tap("MainPane/Race").WaitSeconds(2.6f).Snap("rolling").WaitSeconds(3).Snap("greeting");
        game.Tap("popup_ok").WaitSeconds(0.3f).Snap("new-mode");

        // Low on fuel after an odd race the banner offers a paid refill, until a level fills the tank.
        PlayerData.TrySpendingFuel(PlayerData.Fuel - 1);
        PlayerData.AddExp(PlayerData.NextLevelXP() - PlayerData.Xp);
        GameSessionInfo.totalGameCount = 0;
        game.ReturnFromRace(tier.zoneRaceGroup.GetCurrentRace()).Tap("ResultsPane/Skip").WaitSeconds(1).Snap("level-up");
        game.Tap("level_up_collect").WaitSeconds(0.5f).Snap("level-collected");
    }
}
