/*
 * Turns the reports of single placements into static events that listeners can use without holding
 * the manager. AdMobBase subscribes the private handlers to its wrappers, whose reports wait in
 * the queue until OnUpdate runs them. The ad unit ids and error messages are dropped here, so
 * entry and in-game interstitials raise the same events. As the events are static, a subscription
 * outlives the component until it is removed.
 */
namespace Quelt.Ads.Internal;

// The wrappers' notifications as static events, all raised on the main thread.
public abstract partial class AdMobBase<T>
{
    public static event Action? onInterstitialReceivedEvent;
    public static event Action? onInterstitialReceiveFailedEvent;
    public static event Action? onInterstitialDismissedEvent;
    public static event Action? onRewardedVideoReceivedEvent;
    public static event Action? onRewardedVideoReceiveFailedEvent;
    public static event Action? onRewardedVideoReceivedRewardEvent;
    public static event Action? onRewardedVideoFailedReceiveRewardEvent;
    public static event Action? onRewardedVideoDismissedEvent;
    public static event Action? onBannerReceivedEvent;
    public static event Action? onBannerHideEvent;
    public static event Action? onBannerReceiveFailedEvent;

#pragma warning disable CS0067 // No wrapper reports these.
    public static event Action? onInterstitialShownEvent;
    public static event Action? onInterstitialShowFailedEvent;
    public static event Action? onInterstitialClickedEvent;
    public static event Action? onRewardedVideoShownEvent;
    public static event Action? onRewardedVideoShowFailedEvent;
    public static event Action? onRewardedVideoLeavingApplicationEvent;
    public static event Action? onRewardedVideoClickedEvent;
    public static event Action? onBannerClickedEvent;
#pragma warning restore CS0067

    private static void InterstitialLoaded(string id) => onInterstitialReceivedEvent?.Invoke();

    private static void InterstitialLoadFail(string id, string message) => onInterstitialReceiveFailedEvent?.Invoke();

    private static void RewardedVideoLoaded(string id) => onRewardedVideoReceivedEvent?.Invoke();

    private static void RewardedVideoLoadFail(string id, string message) => onRewardedVideoReceiveFailedEvent?.Invoke();

    /// <summary>
    /// Raises exactly one of the two reward events, and then the dismissal in either case. A
    /// listener to the dismissal can therefore count on the reward having been dealt with already.
    /// </summary>
    private static void RewardedVideoClosed(string id, bool rewardEarned)
    {
        (rewardEarned ? onRewardedVideoReceivedRewardEvent : onRewardedVideoFailedReceiveRewardEvent)?.Invoke();
        onRewardedVideoDismissedEvent?.Invoke();
    }

    private static void BannerLoaded(string id) => onBannerReceivedEvent?.Invoke();

    private static void BannerLoadFailed(string id, string message) => onBannerReceiveFailedEvent?.Invoke();

    private static void BannerHide(string id) => onBannerHideEvent?.Invoke();

    /// <summary>
    /// Not static like the others, because it compares the id with this instance's placements. An
    /// id that is not the in-game one counts as the entry one, and the placement is marked before
    /// the event so that listeners see it as used.
    /// </summary>
    private void InterstitialClosed(string id)
    {
        (id == ingameInterstitial.Id ? ingameInterstitial : entryInterstitial).wasUsed = true;
        onInterstitialDismissedEvent?.Invoke();
    }
}
