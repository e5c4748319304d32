/*
 * Wraps one ad object of the network and carries its callbacks to the main thread. Create makes
 * the ad and subscribes to it, Load asks for content, and the private callbacks post the public
 * events to the queue given to Create, whose owner runs them. Recreate swaps the ad for a fresh
 * one under the same id and queue. With an empty id there is no ad, and Load does nothing.
 */
using Quelt.Networking;

namespace Quelt.Ads.Wrappers;

/// <summary>One ad of the network. Its callbacks come on another thread, so they only set flags and post to a queue.</summary>
public abstract class AdWrapper
{
    /// <summary>
    /// Set by Create before it subscribes to the ad, so no callback can post without a queue.
    /// </summary>
    private IBlockingQueue<Action> pendingActionQueue = null!;
    /// <summary>
    /// Volatile because the network's thread clears it while the main thread reads it.
    /// </summary>
    private volatile bool isLoading;

    public event Action<string>? AdLoadSuccessEvent;

    /// <summary>With the ad unit's id and the network's message.</summary>
    public event Action<string, string>? AdLoadFailEvent;

    public event Action<string>? AdWillPlayEvent;

    public string Id { get; private set; } = "";

    /// <summary>Null for an empty ad unit id.</summary>
    protected INetworkAd? Placement { get; private set; }

    /// <summary>
    /// Built anew for each load, so changed settings apply from the next load on.
    /// </summary>
    public static AdRequest BuildRequest()
    {
        var request = new AdRequest { ChildDirectedTreatment = AdHelper.GetTagForChildDirectedTreatmentVal() };
        if (AdHelper.testModeEnabled)
            request.TestDevices.AddRange(AdHelper.testDevices);
        if (AdHelper.AdContentFilteringVal != AdHelper.AdContentFiltering.None)
            request.Extras["max_ad_content_rating"] = AdHelper.AdContentFilteringVal.ToString();
        // The value is nullable: both null and false leave the entry out.
        if (AdHelper.Gettag_for_under_age_of_consentVal() == true)
            request.Extras["tag_for_under_age_of_consent"] = "true";
        return request;
    }

    public bool IsInitialized() => Placement is not null;

    public bool IsLoading() => isLoading;

    public bool IsLoaded() => Placement is { IsLoaded: true };

    public void Load()
    {
        if (Placement is null || IsLoaded() || isLoading)
            return;
        // Set before the call, because the answer may come on another thread before Load returns
        // and must not be overwritten.
        isLoading = true;
        Placement.Load(BuildRequest());
    }

    protected void Create(string id, IBlockingQueue<Action> queue, Func<string, INetworkAd> createPlacement)
    {
        // An existing ad is kept; only Recreate replaces it.
        if (Placement is not null || string.IsNullOrEmpty(id))
            return;
        Id = id;
        pendingActionQueue = queue;
        Placement = createPlacement(id);
        Placement.Loaded += OnLoaded;
        Placement.FailedToLoad += OnFailedToLoad;
        Placement.Opening += OnOpening;
        Placement.Closed += OnClosed;
        Placement.Rewarded += OnRewarded;
    }

    /// <summary>Drops the network's ad, and makes a new one for the same unit.</summary>
    protected void Recreate(Func<string, INetworkAd> createPlacement)
    {
        if (Placement is null)
            return;
        // Unsubscribing first keeps a late report of the old ad from clearing the loading flag of
        // the new one.
        Placement.Loaded -= OnLoaded;
        Placement.FailedToLoad -= OnFailedToLoad;
        Placement.Opening -= OnOpening;
        Placement.Closed -= OnClosed;
        Placement.Rewarded -= OnRewarded;
        Placement = null;
        // The old ad can no longer report, so a load under way would otherwise leave the flag set
        // and block every later Load.
        isLoading = false;
        // Needs Placement to be null by now, or it would return at once. The new ad is not loaded
        // here.
        Create(Id, pendingActionQueue, createPlacement);
    }

    protected void Post(Action action) => pendingActionQueue.Enqueue(action);

    protected abstract void OnClosed();

    protected virtual void OnRewarded()
    {
    }

    private void OnLoaded()
    {
        // Cleared at once, not through the queue, so a new load can be asked for before the event
        // has run.
        isLoading = false;
        Post(() => AdLoadSuccessEvent?.Invoke(Id));
    }

    private void OnFailedToLoad(string? message)
    {
        isLoading = false;
        Post(() => AdLoadFailEvent?.Invoke(Id, message ?? "nullmessage"));
    }

    private void OnOpening() => Post(() => AdWillPlayEvent?.Invoke(Id));
}
