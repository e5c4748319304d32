/*
 * Loading is imitated by a real-time wait, after which the callback gets the id and the preset
 * result. Ids under way are kept in requestedAds, and a repeated request is dropped without
 * calling its callback.
 */
using Quelt.Ads.Internal;

namespace Quelt.Ads;

/// <summary>Pretends to load ads: each takes a while, and all end the same way.</summary>
public sealed class MockAdLoader : Component
{
    public float mockAdLoadDelay = 3;
    public bool mockAdRequestResult = true;

    private readonly HashSet<string> requestedAds = [];

    public static string GetTag() => "[MockAdLoader]";

    public bool IsWaitingForAd(string id) => requestedAds.Contains(id);

    public void RequestAd(string id, Action<string, bool> callback) => StartTask(FetchAd(id, callback));

    private IEnumerator<Wait> FetchAd(string id, Action<string, bool> callback)
    {
        if (!requestedAds.Add(id))
        {
            Logger.LogWarning(GetTag(), $"Already waiting for mock interstitial ({id}), ignoring request");
            yield break;
        }

        yield return Wait.RealSeconds(mockAdLoadDelay);
        // Removed before the callback, so that the callback may request the same id again.
        requestedAds.Remove(id);
        callback(id, mockAdRequestResult);
    }
}
