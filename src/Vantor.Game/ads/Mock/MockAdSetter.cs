/*
 * Ads are imitated here from request to dismissal, with loadedIds as the record of what could be
 * shown. A fetch goes to MockAdLoader, whose callback updates that set and tells the listener; a
 * show opens MockAd, which reports back through AdClosed. There the ad is used up and the listener
 * hears the outcome, so another fetch is needed before the next show.
 */
using Quelt.Ads.Internal;

namespace Quelt.Ads;

/// <summary>The adapter under the developers' tools: the whole flow of ads, without a network.</summary>
public sealed class MockAdSetter(SceneObject manager) : IAdSetter
{
    private const string LogTag = "[MockAdSetter] ";

    private readonly AdsListener listener = manager.Require<AdsListener>();
    private readonly MockAdLoader adLoader = manager.AddChild(nameof(MockAdLoader)).Add<MockAdLoader>();
    private readonly HashSet<string> loadedIds = [];
    private string entryId = "";
    private string ingameId = "";
    private string rewardedId = "";
    private bool isEntryMain = true;

    /// <summary>
    /// Fetching, showing and checking all go by this id. If the switch comes while the entry ad
    /// loads, that ad is still recorded under its own id, but IsInterstitialLoaded now asks for the
    /// in-game one.
    /// </summary>
    private string MainId => isEntryMain ? entryId : ingameId;

    public void Init(
        string appId,
        string entryInterstitialAdUnitId,
        string ingameInterstitialAdUnitId,
        string rewardedVideoAdUnitId,
        string bannerAdUnitId) =>
        (entryId, ingameId, rewardedId) = (entryInterstitialAdUnitId, ingameInterstitialAdUnitId, rewardedVideoAdUnitId);

    public void LoadBanner() => WarnAboutBanners();

    public void HideBanner() => WarnAboutBanners();

    public void DestroyBanner() => WarnAboutBanners();

    public void FetchInterstitial() => Fetch(MainId, listener.OnInterstitialReceived, listener.OnInterstitialReceiveFailed);

    public void ShowInterstitial() => ShowAd(MainId, isRewarded: false);

    public bool IsInterstitialLoaded() => loadedIds.Contains(MainId);

    public void SwitchMainInterstitialToIngame() => isEntryMain = false;

    public bool IsIngameInterstitialMain() => !isEntryMain;

    public void FetchRewardedVideo() =>
        Fetch(rewardedId, listener.OnRewardedVideoReceived, listener.OnRewardedVideoReceiveFailed);

    public void ShowRewardedVideo() => ShowAd(rewardedId, isRewarded: true);

    public bool IsRewardedVideoLoaded() => loadedIds.Contains(rewardedId);

    public string GetDebugString() =>
        IAdSetter.DescribeCache(isEntryMain, loadedIds.Contains(entryId), loadedIds.Contains(ingameId), IsRewardedVideoLoaded());

    public void AdClosed(string id, bool result)
    {
        if (id != rewardedId)
        {
            // Closing an interstitial uses up both units, whichever was shown, so neither counts
            // as loaded until it is fetched again.
            loadedIds.ExceptWith([entryId, ingameId]);
            listener.OnInterstitialDismissed();
            return;
        }

        loadedIds.Remove(id);
        // The listener learns whether the reward was earned before it hears of the dismissal.
        if (result)
            listener.OnRewardedVideoReceivedReward();
        else
            listener.OnRewardedVideoFailedReceiveReward();
        listener.OnRewardedVideoDismissed();
    }

    private static void WarnAboutBanners() => Logger.LogWarning(LogTag, "Mock banners arent supported");

    private void Fetch(string adId, Action received, Action failed) => adLoader.RequestAd(adId, (id, loaded) =>
    {
        // The set changes before the listener is told, so a handler that asks whether the ad is
        // loaded gets the new answer.
        _ = loaded ? loadedIds.Add(id) : loadedIds.Remove(id);
        (loaded ? received : failed)();
    });

    private void ShowAd(string id, bool isRewarded)
    {
        // An ad that isn't loaded opens nothing, and the listener isn't called.
        if (loadedIds.Contains(id))
            StandInScreen.Open<MockAd>(MockAd.TemplatePath).Show(id, isRewarded, this);
    }
}
