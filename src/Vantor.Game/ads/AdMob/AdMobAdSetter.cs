/*
 * Forwards the IAdSetter calls to the one AdMobManager, and adds a single piece of state: which of
 * the two interstitials is the main one. Fetching, showing and checking an interstitial go to the
 * entry placement at first, and to the in-game one after SwitchMainInterstitialToIngame. Init has
 * to come before any fetch, as it creates the placements.
 */
namespace Quelt.Ads.Internal;

/// <summary>The adapter over the <see cref="AdMobManager"/>.</summary>
public sealed class AdMobAdSetter : IAdSetter
{
    private readonly AdMobManager adMobManager = AdMobManager.Instance;
    /// <summary>
    /// Goes from true to false once and has no way back within this adapter.
    /// </summary>
    private bool isEntryMain = true;

    public void Init(
        string appId,
        string entryInterstitialAdUnitId,
        string ingameInterstitialAdUnitId,
        string rewardedVideoAdUnitId,
        string bannerAdUnitId) =>
        adMobManager.Init(appId, entryInterstitialAdUnitId, ingameInterstitialAdUnitId, rewardedVideoAdUnitId, bannerAdUnitId);

    public void LoadBanner() => adMobManager.LoadBanner();

    public void HideBanner() => adMobManager.SetBannerVisibility(false);

    public void DestroyBanner() => adMobManager.DestroyBanner();

    public void FetchInterstitial()
    {
        if (isEntryMain)
            adMobManager.RequestEntryInterstitial();
        else
            adMobManager.RequestIngameInterstitial();
    }

    /// <summary>
    /// The result of the attempt is dropped, so a caller who needs to know asks
    /// IsInterstitialLoaded first.
    /// </summary>
    public void ShowInterstitial() =>
        _ = isEntryMain ? adMobManager.TryShowEntryInterstitial() : adMobManager.TryShowGameInterstitial();

    public bool IsInterstitialLoaded() =>
        isEntryMain ? adMobManager.IsEntryInterstitialCached() : adMobManager.IsGameInterstitialCached();

    public void SwitchMainInterstitialToIngame() => isEntryMain = false;

    public bool IsIngameInterstitialMain() => !isEntryMain;

    public void FetchRewardedVideo() => adMobManager.RequestRewardedVideo();

    public void ShowRewardedVideo() => adMobManager.TryShowRewardedVideo();

    public bool IsRewardedVideoLoaded() => adMobManager.IsRewardedVideoCached();

    /// <summary>
    /// Reports both interstitials, whichever is main.
    /// </summary>
    public string GetDebugString() => IAdSetter.DescribeCache(
        isEntryMain, adMobManager.IsEntryInterstitialCached(), adMobManager.IsGameInterstitialCached(), IsRewardedVideoLoaded());
}
