using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>Every popup and hint that a new player meets, who loses two races and so sees those about losing too.</summary>
internal sealed class TutorialTour : Tour
{
    public override void Run(Playthrough game)
    {
        HashSet<string> seen = [];
        var player = new TutorialPlayer(game.StartToMenu())
        {
            GivesUp = () => TutorialManager.Instance.Step is TutorialStep.InitialOpponentRace or TutorialStep.BossRace,
            Reading = id =>
            {
                if (id.StartsWith("tutorial_", StringComparison.Ordinal) && seen.Add(id))
                {
                    game.WaitSeconds(0.2f).Snap($"{seen.Count:D2}-{id["tutorial_".Length..].Replace('_', '-')}");
                }
            },
        };
        player.PlayUntil(() => MenuTutorialItems.instance is { raceCosts.IsActive: true });
        game.Snap("race-costs");
        player.Finish();

        // The side tracks that nothing leads to.
        game.Tap("MainPane/Customize");
        player.PlayUntil(() => TutorialManager.Instance.CustomizeStep == CustomizeTutorialStep.ChangedDecal);
        game.WaitSeconds(0.3f).Snap("customize").Tap("InfoBar/Back").Tap("MainPane/Race");
        while (!game.WaitSeconds(0.5f).TryTap("Tier1/Mechanic"))
        {
            game.TryDismiss();
        }

        player.PlayUntil(() => seen.Contains("tutorial_hint_mechanic_buy"));
        player.Finish();
    }
}
