using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>The interstitial at the start, which an ad document in the settings file switches on.</summary>
internal sealed class InterstitialsTour : Tour
{
    public override PlaythroughOptions Options => new()
    {
        Settings = """{ "adConfig": { "countryGroups": [{ "defaultConfig": { "entryEnabled": true } }] } }""",
    };

    public override void Run(Playthrough game)
    {
        game.Start().Tap("AgeWindow/Confirm").WaitForTarget("AdCard/Close");
        game.WaitSeconds(1.2f).Snap("entry");
        game.WaitSeconds(AdCard.InterstitialSeconds).Snap("entry_ended").Tap("AdCard/Close");
        game.WaitUntil(() => Loader.instance is null, "the end of the loading screen");
    }
}
