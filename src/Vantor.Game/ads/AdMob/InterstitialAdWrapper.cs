/*
 * Wraps one interstitial placement: Create or Recreate has the ad network make it, TryShow shows
 * it once loaded, and its closing raises AdClosedEvent through Post.
 */
using Quelt.Networking;

namespace Quelt.Ads.Wrappers;

/// <summary>One of the network's interstitials.</summary>
public sealed class InterstitialAdWrapper : AdWrapper
{
    /// <summary>It has been shown and closed.</summary>
    public bool wasUsed;

    public event Action<string>? AdClosedEvent;

    public void Create(string id, IBlockingQueue<Action> queue) =>
        Create(id, queue, PlatformServices.AdNetwork.CreateInterstitial);

    public void Recreate()
    {
        wasUsed = false;
        Recreate(PlatformServices.AdNetwork.CreateInterstitial);
    }

    public bool TryShow()
    {
        // The pattern also fails for a null Placement, so false covers both no ad and one still
        // loading.
        if (Placement is not { IsLoaded: true })
            return false;
        Placement.Show();
        return true;
    }

    protected override void OnClosed() => Post(() => AdClosedEvent?.Invoke(Id));
}
