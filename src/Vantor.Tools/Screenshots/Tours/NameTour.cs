using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots;

/// <summary>The window in which a new player chooses a name, with an account's name too long for it or on two lines.</summary>
internal sealed class NameTour : Tour
{
    public override PlaythroughOptions Options =>
        new() { Settings = """{ "remoteValues": { "privacy_policy_window": "normal" }, "outcomes": { "signIn": "fail" } }""" };

    public override void Run(Playthrough game)
    {
        game.StartToMenu().WaitSeconds(1).Snap("window");
        PlatformServices.Settings.Outcomes.SignIn = Outcome.Succeed;
        TakeAccountName(game, "Alexandra Philippa Constance Fairweather-Longbottom of Drov", "account-long");
        TakeAccountName(game, "Robin\nFairweather", "account-two-lines");
    }

    private static void TakeAccountName(Playthrough game, string name, string picture)
    {
        PlatformServices.Settings.PlayerName = name;
        game.Tap("name_choose_game_services").WaitSeconds(0.5f).Snap(picture);
    }
}
