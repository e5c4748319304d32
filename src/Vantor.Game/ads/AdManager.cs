using Quelt.Ads;
using Quelt.Connectivity;
using Quelt.ProjectPluginParameters;

namespace Vantor.Game.Ads;

/// <summary>The game's ad manager: its ad units, the fuel that a video pays, and the interstitial after a race.</summary>
public sealed class AdManager : AdManagerBase<AdManager>
{
    public const string RaceExitTrigger = "gameplay_exit";

    private bool initialized;

    /// <summary>True when an interstitial is now on screen; its dismissal raises the event of that name.</summary>
    public static bool CameBackFromMenu() => Instance.Exists() && Instance.ShowInGameInterstitial(RaceExitTrigger);

    public override void Init()
    {
        if (initialized)
            return;
        RewardedVideoReceivedRewardEvent += RewardedVideoClosed;
        Init(new AdParameters
        {
            appId = "vantor",
            entryInterstitialAdUnitId = "vantor/entry",
            ingameInterstitialAdUnitId = "vantor/after-race",
            rewardedVideoAdUnitId = "vantor/fuel-video",
            delayInitialRequests = true,
            ageTagConfigUrl = ParameterManager.Instance.Get("url_ad_tag_config"),
            applicationContentRating = ParameterManager.Instance.Get("esrb"),
            isConnected = Connectivity.Instance.IsInternetConnected,
        });
        initialized = true;
    }

    private static void RewardedVideoClosed() =>
        Crediting.Fuel(RewardSource.RewardedVideo, GameData.instance.mechanic.fuelPerVidAd);
}
