/*
 * Gathers the settings, timeouts, ad source state and request queue of the ad framework into one
 * text for a debug screen. GetDebugString reads the live state at the moment of the call and
 * leaves the rules and counters to the handler's own description.
 */
using System.Text;

namespace Quelt.Ads;

public abstract partial class AdManagerBase<T>
{
    private const string Rule = "\n-------------\n";

    /// <summary>The framework's whole state, for a debug screen.</summary>
    public string GetDebugString()
    {
        var config = configHandler.config;
        return new StringBuilder()
            .Append($"\nConfig valid: {config is not null}{Rule}Downloader info:{configHandler.downloader.GetDebugString(false)}")
            .Append($"\nDevice locale: {configHandler.currentLocale}{Rule}")
            .Append($"Config ad source: {config!.mediationSwitch}")
            .Append($"\nConfig appVersionNoAds: {Listed(config.appVersionNoAds)}")
            .Append($"\nAd Content Filtering: {config.maxAdContentRating}{Rule}")
            .Append($"Timeouts: R{configHandler.downloader.RemoteTimeoutLeft} | S{snrTimeoutLeft} | P{customPrefsTimeoutLeft}")
            .Append($"\nVersion blacklisted: {AdHelper.currentAppVersionNoAds}\nAds enabled: {AdsEnabled}")
            .Append($"\nUses mock ads: {adSetter is MockAdSetter}")
            .Append($"\nRequesting ready: {isRequestingReady} | Delayed: {AdParameters.current.delayInitialRequests}{Rule}")
            .Append($"{configHandler.GetDebugString()}{Rule}{adSetter?.GetDebugString()}{Rule}Request queue:{DescribeQueue()}")
            .ToString();
    }

    /// <summary>
    /// Puts a comma after every item, the last one too: two items give "a, b, ".
    /// </summary>
    private static string Listed<TItem>(IEnumerable<TItem> items) => string.Concat(items.Select(item => $"{item}, "));

    /// <summary>
    /// While a request is running it is still at the head of the queue, so it is shown apart. A
    /// queue of a, b and c reads "Working (a) | Queued: b, c, ".
    /// </summary>
    private string DescribeQueue()
    {
        if (adRequestQueue.Count == 0)
            return "-";
        return requestingAds
            ? $"Working ({adRequestQueue.Peek()}) | Queued: {Listed(adRequestQueue.Skip(1))}"
            : $"Queued: {Listed(adRequestQueue)}";
    }
}
