/*
 * Full-screen ads are requested here through a queue that holds at most one entry per type.
 * EnqueueAdRequest adds the type and, once there is an adapter, starts AdRequestQueueCoro, which
 * works through the queue by running Request for the type at its head. RequestInitialAds fills the
 * queue for the first time, called either from StartDelayedRequests or at the end of the manager's
 * start-up. The flags requestingAds and isRequestingReady are shared state: the first marks a
 * running coroutine, the second lets later requests through in games that delay their ads.
 */
using Quelt.Ads.Internal;

namespace Quelt.Ads;

// Full-screen ads are loaded one at a time, through a queue that works in real time.
public abstract partial class AdManagerBase<T>
{
    private const float SecondsForRequestTimeout = 3;
    private const float SecondsBetweenQueuedRequests = 1;

    private readonly Queue<RequestType> adRequestQueue = [];
    private bool requestingAds;
    private bool isRequestingReady;
    private bool triedDelayedRequestsWithNoSetter;

    public enum RequestType
    {
        Interstitial,
        Rewarded,
    }

    /// <summary>
    /// Without a delay the adapter's existence is enough; with one, RequestInitialAds must also
    /// have run.
    /// </summary>
    public bool IsReadyForRequests() => adSetter is not null && (!AdParameters.current.delayInitialRequests || isRequestingReady);

    /// <summary>
    /// Makes the first requests, which have waited for the player's age; or has them made once the adapter exists.
    /// </summary>
    public void StartDelayedRequests()
    {
        if (adSetter is null)
        {
            Logger.Log(LogTag, "Trying to start delayed requests but adSetter isnt initialized");
            // InitAdMediationSource reads this flag once the adapter is in place, and then makes
            // the requests that could not be made here.
            triedDelayedRequestsWithNoSetter = true;
        }
        else if (AdParameters.current.delayInitialRequests)
        {
            RequestInitialAds();
        }
        else
        {
            Logger.LogWarning(LogTag, "Trying to start delayed requests, but they arent set");
        }
    }

    public void MarkLoaderFinished()
    {
        if (adSetter is null)
            return;
        // The switch comes first, so that the check below asks about the in-game unit and not the
        // entry one.
        adSetter.SwitchMainInterstitialToIngame();
        if (IsReadyForRequests() && !adSetter.IsInterstitialLoaded() && !this.IsInvoking(EnqueueInterstitialRequest))
            EnqueueInterstitialRequest();
    }

    public void EnqueueInterstitialRequest() => EnqueueAdRequest(RequestType.Interstitial);

    public void EnqueueRewardedRequest() => EnqueueAdRequest(RequestType.Rewarded);

    /// <summary>Loads outside the queue.</summary>
    public void RequestRewardedVideo()
    {
        Logger.Log(LogTag, $"Requesting rewarded video, adUnitId: {AdParameters.current.rewardedVideoAdUnitId}");
        adSetter?.FetchRewardedVideo();
    }

    /// <summary>Loads outside the queue.</summary>
    public void RequestInterstitialVideo()
    {
        Logger.Log(LogTag, $"Requesting interstitial video, adUnitId: {AdParameters.current.ingameInterstitialAdUnitId}");
        adSetter?.FetchInterstitial();
    }

    private static IEnumerator<Wait> Request(RequestType type, Action load, Func<bool> isLoaded)
    {
        Logger.Log(LogTag, $"Requesting ad: {type}");
        // Running out of time ends the wait but doesn't cancel the load, so the ad may still
        // arrive later.
        load();
        float secondsLeft = SecondsForRequestTimeout;
        while (secondsLeft > 0 && !isLoaded())
        {
            secondsLeft -= Time.RealDelta;
            yield return Wait.NextFrame;
        }

        Logger.Log(LogTag, $"Finished ad request: {type}, timeout left: {secondsLeft}");
    }

    private void RequestInitialAds()
    {
        isRequestingReady = true;
        Logger.Log(LogTag, "Requesting initial ads");
        // The interstitial goes first only if it is the entry one, which is needed soonest.
        // Without an entry ad but with active in-game ones the queue is Rewarded, Interstitial,
        // and the second load starts about 4 seconds after the first at the latest: 3 of timeout
        // and 1 of pause.
        bool hasEntry = configHandler.IsEntryInterstitialEnabled();
        if (hasEntry)
            EnqueueInterstitialRequest();
        EnqueueRewardedRequest();
        if (!hasEntry && configHandler.AreAnyIngameInterstitialsActive())
            EnqueueInterstitialRequest();
    }

    private void EnqueueAdRequest(RequestType reqType)
    {
        if (adRequestQueue.Contains(reqType))
        {
            Logger.LogWarning(LogTag, $"Ad request queue already contains: {reqType}");
            return;
        }

        Logger.Log(LogTag, $"Ad request added to queue: {reqType}");
        adRequestQueue.Enqueue(reqType);
        if (!requestingAds && adSetter is not null)
            StartTask(AdRequestQueueCoro(adSetter));
    }

    private IEnumerator<Wait> AdRequestQueueCoro(IAdSetter adapter)
    {
        requestingAds = true;
        yield return Wait.NextFrame;
        // The type is only peeked at, and stays in the queue while it loads, so that
        // EnqueueAdRequest turns away a second request for it.
        while (adRequestQueue.TryPeek(out RequestType type))
        {
            yield return Wait.For(type == RequestType.Interstitial
                ? Request(type, adapter.FetchInterstitial, adapter.IsInterstitialLoaded)
                : Request(type, adapter.FetchRewardedVideo, adapter.IsRewardedVideoLoaded));
            adRequestQueue.Dequeue();
            yield return Wait.RealSeconds(SecondsBetweenQueuedRequests);
        }

        requestingAds = false;
    }
}
