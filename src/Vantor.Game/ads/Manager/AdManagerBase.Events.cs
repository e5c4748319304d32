/*
 * Passes what AdsListener reports on to the game and keeps ads loading. ListenForEvents connects
 * each report to a handler: plain news goes straight to Announce, which logs it and raises the
 * public event, while failures and dismissals first schedule another request. Interstitials and
 * rewarded videos go back through the request queue, whereas a failed banner calls RequestBanner
 * directly.
 */
using Quelt.Ads.Internal;

namespace Quelt.Ads;

// What the game hears of its ads, always on the main thread, and the next load that each outcome calls for.
public abstract partial class AdManagerBase<T>
{
    /// <summary>
    /// Wait before loading the next ad after one was closed. It is shorter than the wait after a
    /// failure, which holds back repeated requests when no ad can be had.
    /// </summary>
    private const float SecondsToRequestOnSuccess = 2;
    private const float SecondsToRequestOnFail = 10;

    /// <summary>
    /// These events are static members of a generic class, so each T has its own set: a subscriber
    /// hears the manager type it subscribed through. Static events also keep their subscribers
    /// until these unsubscribe.
    /// </summary>
    public static event Action? BannerReceivedEvent;
    public static event Action? BannerReceiveFailedEvent;
    public static event Action? BannerClickedEvent;
    public static event Action? BannerCollapsedEvent;
    public static event Action? InterstitialReceivedEvent;
    public static event Action? InterstitialReceiveFailedEvent;
    public static event Action? InterstitialShownEvent;
    public static event Action? InterstitialClickedEvent;
    public static event Action? InterstitialDismissedEvent;
    public static event Action? InterstitialShowFailedEvent;
    public static event Action? RewardedVideoReceivedEvent;
    public static event Action? RewardedVideoReceiveFailedEvent;
    public static event Action? RewardedVideoShownEvent;
    public static event Action? RewardedVideoFailedToPlayEvent;
    public static event Action? RewardedVideoReceivedRewardEvent;
    public static event Action? RewardedVideoReceiveRewardFailedEvent;
    public static event Action? RewardedVideoDismissedEvent;
    public static event Action? RewardedVideoLeavingAppEvent;
    public static event Action? RewardedVideoClickedEvent;

#pragma warning disable CS0067 // No adapter of this build reports these.
    public static event Action? BannerExpandedEvent;
    public static event Action<bool>? NetworkStateChangedEvent;
#pragma warning restore CS0067

    /// <summary>
    /// Read anew at each use, so log lines show the unit id in force when the event arrives.
    /// </summary>
    private static string VideoUnit => AdParameters.current.rewardedVideoAdUnitId;

    /// <summary>
    /// Call once per manager: each call adds the handlers again, and a second set would announce
    /// everything twice and schedule double requests. An override that leaves out the base call
    /// loses both the events and the reloads.
    /// </summary>
    protected virtual void ListenForEvents()
    {
        // The lambda reads the public event when the report arrives, not now, so subscribers added
        // later are heard as well.
        AdsListener.onInterstitialReceivedEvent += () => Announce("Interstitial Ad received", InterstitialReceivedEvent);
        AdsListener.onInterstitialReceiveFailedEvent += InterstitialReceiveFailed;
        AdsListener.onInterstitialDismissedEvent += InterstitialDismissed;
        AdsListener.onInterstitialShownEvent += () => Announce("Interstitial shown", InterstitialShownEvent);
        AdsListener.onInterstitialShowFailedEvent += InterstitialShowFailed;
        AdsListener.onInterstitialClickedEvent += () => Announce("Interstitial clicked", InterstitialClickedEvent);

        AdsListener.onRewardedVideoReceivedEvent += () =>
            Announce($"Rewarded video received, adUnitId: {VideoUnit}", RewardedVideoReceivedEvent);
        AdsListener.onRewardedVideoReceiveFailedEvent += RewardedVideoReceiveFailed;
        AdsListener.onRewardedVideoShownEvent += () =>
            Announce($"Rewarded video finished with success, adUnitId: {VideoUnit}", RewardedVideoShownEvent);
        AdsListener.onRewardedVideoShowFailedEvent += RewardedVideoShowFailed;
        AdsListener.onRewardedVideoReceivedRewardEvent += () =>
            Announce("Rewarded video received reward", RewardedVideoReceivedRewardEvent);
        AdsListener.onRewardedVideoFailedReceiveRewardEvent += () =>
            Announce("Rewarded video receive reward failed", RewardedVideoReceiveRewardFailedEvent);
        AdsListener.onRewardedVideoDismissedEvent += RewardedVideoDismissed;
        AdsListener.onRewardedVideoLeavingApplicationEvent += () => RewardedVideoLeavingAppEvent?.Invoke();
        AdsListener.onRewardedVideoClickedEvent += () => Announce("Rewarded video clicked ", RewardedVideoClickedEvent);

        AdsListener.onBannerReceivedEvent += () => Announce($"Banner received, adUnitId: {bannerAdUnitId}", BannerReceivedEvent);
        AdsListener.onBannerHideEvent += () => Announce("Banner collapsed", BannerCollapsedEvent);
        AdsListener.onBannerReceiveFailedEvent += BannerReceiveFailed;
        AdsListener.onBannerClickedEvent += () => Announce("Banner clicked", BannerClickedEvent);
    }

    /// <summary>
    /// adEvent is null when nobody has subscribed; the line is then logged and nothing else
    /// happens.
    /// </summary>
    private static void Announce(string logLine, Action? adEvent)
    {
        Logger.Log(LogTag, logLine);
        adEvent?.Invoke();
    }

    private void InterstitialReceiveFailed()
    {
        Logger.LogWarning(LogTag, "Interstitial Ad receive failed");
        // Scheduled before the event is raised, so an exception from a subscriber cannot cancel
        // the next attempt. The other handlers that schedule a request keep the same order.
        this.Invoke(EnqueueInterstitialRequest, SecondsToRequestOnFail);
        adSetter?.SwitchMainInterstitialToIngame();
        InterstitialReceiveFailedEvent?.Invoke();
    }

    private void InterstitialDismissed()
    {
        // The switch comes before the next request is scheduled and before the game hears of the
        // closing, so subscribers find it already made.
        adSetter?.SwitchMainInterstitialToIngame();
        this.Invoke(EnqueueInterstitialRequest, SecondsToRequestOnSuccess);
        Announce("Interstitial Ad closed", InterstitialDismissedEvent);
    }

    /// <summary>
    /// Schedules a new load after the longer wait, but does not switch the interstitial to ingame
    /// as a failed load or a dismissal does.
    /// </summary>
    private void InterstitialShowFailed()
    {
        this.Invoke(EnqueueInterstitialRequest, SecondsToRequestOnFail);
        Announce("Interstitial show failed", InterstitialShowFailedEvent);
    }

    private void RewardedVideoReceiveFailed()
    {
        this.Invoke(EnqueueRewardedRequest, SecondsToRequestOnFail);
        Announce($"Rewarded video receive failed, adUnitId: {VideoUnit}", RewardedVideoReceiveFailedEvent);
    }

    private void RewardedVideoShowFailed()
    {
        this.Invoke(EnqueueRewardedRequest, SecondsToRequestOnFail);
        RewardedVideoFailedToPlayEvent?.Invoke();
    }

    /// <summary>
    /// The next video is requested on closing, whether or not a reward came: the reward events only
    /// inform the game and schedule nothing.
    /// </summary>
    private void RewardedVideoDismissed()
    {
        this.Invoke(EnqueueRewardedRequest, SecondsToRequestOnSuccess);
        Announce($"Rewarded video closed, adUnitId: {VideoUnit}", RewardedVideoDismissedEvent);
    }

    private void BannerReceiveFailed()
    {
        // Keeps a single retry pending. If a second failure comes 3 seconds after the first, the
        // request still runs 10 seconds after the first, and both failures are announced.
        if (!this.IsInvoking(RequestBanner))
            this.Invoke(RequestBanner, SecondsToRequestOnFail);
        Announce($"Banner receive failed, adUnitId: {bannerAdUnitId}", BannerReceiveFailedEvent);
    }
}
