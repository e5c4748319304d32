/*
 * Ads are shown here once the configuration is settled, the device is connected and the adapter
 * has one loaded. The entry and in-game paths add AdsEnabled and the handler's rules, then meet in
 * ShowInterstitial and reset the counters that space out later ads. Rewarded videos skip
 * AdsEnabled, and lower the counters instead of resetting them. Banners take a path of their own,
 * through a task that waits for the adapter.
 */
using Quelt.Ads.Internal;

namespace Quelt.Ads;

public abstract partial class AdManagerBase<T>
{
    private bool CanReachAds => IsConfigReadyOrTimedOut() && IsConnected();

    public bool IsInterstitialReady() => CanReachAds && adSetter?.IsInterstitialLoaded() == true;

    public virtual bool IsRewardedVideoReady() => CanReachAds && adSetter?.IsRewardedVideoLoaded() == true;

    public bool CanShowEntryInterstitial() => AdsEnabled && IsInterstitialReady() && configHandler.IsEntryInterstitialEnabled();

    public bool CanShowInGameInterstitial(string trigger) =>
        AdsEnabled && IsInterstitialReady() && configHandler.CanShowIngameInterstitial(trigger);

    /// <summary>Shows the adapter's main interstitial, without asking the rules.</summary>
    public bool ShowInterstitial()
    {
        // True says only that there was a connection. Callers that need an ad on screen check
        // IsInterstitialReady first, as the two methods below do.
        if (!IsConnected())
        {
            Logger.Log(LogTag, "Show interstitial failed. No connection.");
            return false;
        }

        Logger.Log(LogTag, "Showing interstitial");
        adSetter?.ShowInterstitial();
        return true;
    }

    public bool TryShowEntryInterstitial()
    {
        if (!CanShowEntryInterstitial())
            return false;
        configHandler.ResetCountersOnEntryShow();
        ShowInterstitial();
        return true;
    }

    public bool ShowInGameInterstitial(string trigger) => CanShowInGameInterstitial(trigger) && ShowInGameInterstitialNoConfig();

    /// <summary>Shows an in-game interstitial whatever the triggers and counters say.</summary>
    public bool ShowInGameInterstitialNoConfig()
    {
        if (!AdsEnabled || !IsInterstitialReady())
            return false;
        ShowInterstitial();
        configHandler.ResetCountersOnIngameShow();
        configHandler.firstGameInterstitialShown = true;
        return true;
    }

    public virtual void ShowRewardedVideo()
    {
        if (!IsConnected())
        {
            Logger.Log(LogTag, "Show rewarded video failed. No connection.");
            return;
        }

        Logger.Log(LogTag, $"Showing rewarded video, adUnitId: {AdParameters.current.rewardedVideoAdUnitId}");
        adSetter?.ShowRewardedVideo();
        // The counters go down on the call to show, without waiting for the reward.
        configHandler.DecrementCountersOnVideoShow();
    }

    public void CreateStandardBanner()
    {
        Logger.Log(LogTag, $"Createting standard banner at bottom center with ad unit id: {bannerAdUnitId}");
        StartTask(CreateStandardBannerCor());
    }

    public void RequestBanner()
    {
        // Loading asks AdsEnabled but DestroyBanner doesn't, so a banner can still be removed
        // after a purchase has turned ads off.
        if (!AdsEnabled)
        {
            Logger.LogWarning(LogTag, "Ads disabled, ignoring banner load");
            return;
        }

        Logger.Log(LogTag, "Loading banner");
        adSetter?.LoadBanner();
    }

    public void DestroyBanner()
    {
        Logger.Log(LogTag, "Destroying banner");
        adSetter?.DestroyBanner();
    }

    private IEnumerator<Wait> CreateStandardBannerCor()
    {
        // RequestBanner passes over a missing adapter without a word, so an earlier call would
        // lose the banner.
        while (!IsConfigReadyOrTimedOut() || adSetter is null)
            yield return Wait.NextFrame;
        RequestBanner();
    }
}
