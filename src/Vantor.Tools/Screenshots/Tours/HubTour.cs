using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots;

/// <summary>The hub, the profile, the options with the credits at both ends, and the quit dialog.</summary>
internal sealed class HubTour : Tour
{
    private const float SettleSeconds = 0.5f;

    public override void Run(Playthrough game)
    {
        game.StartAfterTutorial(() =>
        {
            ProfileData.AddReward(new Reward(184_250, 96, 0, 0));
            ProfileData.RaceCompleted(RaceDistance.Quarter, 14_208, 1, "1");
        });

        game.WaitSeconds(SettleSeconds).Snap("main");
        game.Press(Key.Escape).WaitSeconds(SettleSeconds).Snap("quit").Tap("quit_cancel");
        game.Tap("MainPane/Profile").Tap("TextField").WaitSeconds(SettleSeconds).Snap("profile").Tap("InfoBar/Back");

        // A name with emoji that the fonts lack, each with the selector that asks for its picture: the selectors draw nothing.
        PlayerData.SetName("Robin ❤️ 🏎️");
        game.Tap("MainPane/Profile").WaitSeconds(SettleSeconds).Snap("profile-emoji").Tap("InfoBar/Back");
        game.Tap("MainPane/Options").WaitSeconds(SettleSeconds).Snap("options");
        game.Tap("options_credits").WaitSeconds(SettleSeconds).Snap("credits");
        game.Drag("CreditsWindow/View", new Vector2(0, 340)).WaitSeconds(2).Snap("credits_end");
    }
}
