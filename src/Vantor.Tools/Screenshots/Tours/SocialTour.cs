using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>The social rewards, the prize car's panel, and the views that only a network with friends in it would show.</summary>
internal sealed class SocialTour : Tour
{
    public override void Run(Playthrough game)
    {
        game.StartAfterTutorial().Tap("MainPane/Rewards").WaitSeconds(0.5f).Snap("rewards");
        SocialMedia.instance.AddKeyDebug();
        game.Tap("PrizeCar").Snap("prize-car").Press(Key.Escape);

        SocialRewardsPane pane = MenuControl.Current.socialRewardsPane;
        foreach (string name in (string[])["Noor", "Jonas", "Pilar"])
        {
            SocialMedia.instance.donorsCnt++;
            var friend = new Dictionary<string, object> { ["id"] = name, ["name"] = name };
            SocialMedia.instance.CreatePlayerBox(pane.playerBoxesParent, -72, friend, isReqs: false);
        }

        pane.FbLoginSuccess();
        game.WaitSeconds(5).Snap("gifts").Tap("social_return_favour").Tap("Everyone/fuel").WaitSeconds(0.3f).Snap("donors");
    }
}
