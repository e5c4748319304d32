using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>Every popup and hint that a new player meets, who loses the boss race and so learns about upgrades too.</summary>
internal sealed class TutorialTour : Tour
{
    public override void Run(Playthrough game)
    {
        HashSet<string> seen = [];
        var player = new TutorialPlayer(game.StartToMenu())
        {
            Style = () => TutorialManager.Instance.Step == TutorialStep.BossRace ? DrivingStyle.Idle : DrivingStyle.Perfect,
            Reading = id =>
            {
                if (id.StartsWith("tutorial_", StringComparison.Ordinal) && seen.Add(id))
                {
                    game.WaitSeconds(0.2f).Snap($"{seen.Count:D2}-{id["tutorial_".Length..].Replace('_', '-')}");
                }
            },
        };
        player.Finish();
    }
}
