using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>The results of a win and a loss, a step up the ladder, and all that follows a tier's last boss.</summary>
internal sealed class ResultsTour : Tour
{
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
    }
}
