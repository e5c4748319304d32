/*
 * Keeps one component per concrete type, made on first use of Instance, which owns a banner, two
 * interstitials and a rewarded video. InitInternal creates the full-screen placements and
 * InitBanner the banner; both hand over the same queue. Network callbacks post actions to that
 * queue, and OnUpdate runs them on the main thread, where the handlers raise the static events.
 * The Request methods start loads, the Cached ones tell whether an ad is ready, and the TryShow
 * ones show it.
 */
using Quelt.Ads.Wrappers;
using Quelt.Networking;

namespace Quelt.Ads.Internal;

/// <summary>Owns the ad network's placements, and brings what they report on its threads over to the main thread.</summary>
public abstract partial class AdMobBase<T> : Component where T : AdMobBase<T>, new()
{
    /// <summary>
    /// A static field of a generic class exists once per T, so each concrete manager has its own
    /// instance and its own quitting flag.
    /// </summary>
    private static T? instance;
    /// <summary>
    /// Set when the component is destroyed and never cleared, so Instance makes no new holder after
    /// that.
    /// </summary>
    private static bool applicationIsQuiting;

    /// <summary>
    /// Shared by all placements, so their reports run in the order in which they were posted.
    /// </summary>
    private readonly IBlockingQueue<Action> pendingActionQueue = new BlockingQueue<Action>();
    private readonly BannerAdWrapper banner = new();
    private InterstitialAdWrapper entryInterstitial = new();
    private InterstitialAdWrapper ingameInterstitial = new();
    private RewardedVideoWrapper rewardedVideo = new();

    public static T Instance
    {
        get
        {
            // Exists is asked rather than a plain null test, since the field may still refer to a
            // component that was destroyed.
            if (!instance.Exists() && !applicationIsQuiting)
            {
                var holder = new SceneObject(typeof(T).Name);
                // Ads outlast a scene change; without this the holder would go with its scene, and
                // its destruction would set the quitting flag.
                holder.KeepAcrossScenes();
                instance = holder.Add<T>();
            }

            return instance!;
        }
    }

    public static string GetTag() => "[AdMobBase] ";

    public bool IsTablet() => AdHelper.IsTablet();

    public bool IsTestMode() => AdHelper.testModeEnabled;

    public void SetTestMode(bool val) => AdHelper.testModeEnabled = val;

    public void RequestEntryInterstitial() => entryInterstitial.Load();

    public void RequestIngameInterstitial() => ingameInterstitial.Load();

    /// <summary>Does nothing while the in-game interstitial is loaded or loading.</summary>
    public void ForceCacheInterstitial() => RequestIngameInterstitial();

    public void RequestRewardedVideo() => rewardedVideo.Load();

    public void RequestBanner() => banner.Load();

    public bool IsEntryInterstitialCached() => entryInterstitial.IsLoaded();

    public bool IsGameInterstitialCached() => ingameInterstitial.IsLoaded();

    public bool IsRewardedVideoCached() => rewardedVideo.IsLoaded();

    public bool IsBannerLoaded() => banner.IsLoaded();

    public bool IsBannerVisible() => banner.IsVisible();

    public void SetBannerVisibility(bool visible) => banner.SetVisibility(visible);

    public bool TryShowEntryInterstitial() => entryInterstitial.TryShow();

    public bool TryShowGameInterstitial() => ingameInterstitial.TryShow();

    public bool TryShowRewardedVideo() => rewardedVideo.TryShow();

    public void DestroyBanner()
    {
        banner.AdLoadSuccessEvent -= BannerLoaded;
        banner.AdLoadFailEvent -= BannerLoadFailed;
        banner.ClosedEvent -= BannerHide;
    }

    /// <summary>A placement whose id is empty is left without an ad: it loads nothing and shows nothing.</summary>
    protected void InitInternal(string appId, string entryId, string ingameId, string rewardedId)
    {
        PlatformServices.AdNetwork.Initialize(appId);
        // The old placements are unsubscribed before they are replaced, so a second call does not
        // leave reports from discarded ads reaching the listeners. On the first call nothing is
        // subscribed, and removing a missing handler does nothing.
        ClearInterstitial(entryInterstitial);
        ClearInterstitial(ingameInterstitial);
        ClearRewardedVideo(rewardedVideo);
        entryInterstitial = CreateInterstitialPlacement(entryId);
        ingameInterstitial = CreateInterstitialPlacement(ingameId);
        rewardedVideo = CreateRewardedPlacement(rewardedId);
    }

    protected void InitBanner(string bannerId, Vector2 size, BannerPosition pos)
    {
        // Creates the network's banner only once: with a placement in place, later calls return
        // early and keep the first id, size and position.
        banner.Create(bannerId, size, pos, pendingActionQueue);

        // A retry comes through here again, and must not make each report count twice.
        DestroyBanner();
        banner.AdLoadSuccessEvent += BannerLoaded;
        banner.AdLoadFailEvent += BannerLoadFailed;
        banner.ClosedEvent += BannerHide;
        // Comes after subscribing, so that the outcome of this load finds its handlers.
        RequestBanner();
    }

    protected virtual void OnDestroyInternal() => applicationIsQuiting = true;

    protected override void OnUpdate()
    {
        // Drains the queue completely, including actions that are posted while it runs.
        while (pendingActionQueue.DequeueNonBlocking() is { } action)
            action();
        // Follows the queue, so it works on a state that already includes this frame's reports.
        rewardedVideo.Update();
    }

    protected override void OnDestroy() => OnDestroyInternal();

    private static void ClearRewardedVideo(RewardedVideoWrapper placement)
    {
        placement.AdLoadSuccessEvent -= RewardedVideoLoaded;
        placement.AdLoadFailEvent -= RewardedVideoLoadFail;
        placement.AdClosedEvent -= RewardedVideoClosed;
    }

    /// <summary>
    /// An instance method because InterstitialClosed is one: removing a handler only works with a
    /// delegate bound to the same object that was subscribed.
    /// </summary>
    private void ClearInterstitial(InterstitialAdWrapper placement)
    {
        placement.AdLoadSuccessEvent -= InterstitialLoaded;
        placement.AdLoadFailEvent -= InterstitialLoadFail;
        placement.AdClosedEvent -= InterstitialClosed;
    }

    /// <summary>
    /// The handlers are in place before the placement is returned, and so before anyone can ask it
    /// to load.
    /// </summary>
    private InterstitialAdWrapper CreateInterstitialPlacement(string id)
    {
        var placement = new InterstitialAdWrapper();
        placement.Create(id, pendingActionQueue);
        placement.AdLoadSuccessEvent += InterstitialLoaded;
        placement.AdLoadFailEvent += InterstitialLoadFail;
        placement.AdClosedEvent += InterstitialClosed;
        return placement;
    }

    private RewardedVideoWrapper CreateRewardedPlacement(string id)
    {
        var placement = new RewardedVideoWrapper();
        placement.Create(id, pendingActionQueue);
        placement.AdLoadSuccessEvent += RewardedVideoLoaded;
        placement.AdLoadFailEvent += RewardedVideoLoadFail;
        placement.AdClosedEvent += RewardedVideoClosed;
        return placement;
    }
}
