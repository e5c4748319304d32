/*
 * Adds size, position and visibility to the shared ad handling. Create supplies the factory for
 * the network's banner, and a close is posted to the queue as ClosedEvent.
 */
using Quelt.Networking;

namespace Quelt.Ads.Wrappers;

/// <summary>The network's banner.</summary>
public sealed class BannerAdWrapper : AdWrapper
{
    /// <summary>
    /// Starts true, so a created banner counts as visible until it is hidden.
    /// </summary>
    private bool visible = true;

    public event Action<string>? ClosedEvent;

    public void Create(string id, Vector2 size, BannerPosition position, IBlockingQueue<Action> queue) =>
        Create(id, queue, unit => PlatformServices.AdNetwork.CreateBanner(unit, (int)size.X, (int)size.Y, position));

    public bool IsVisible() => IsInitialized() && visible;

    public void SetVisibility(bool show)
    {
        // Without a banner the request is dropped, not remembered for a later Create.
        if (Placement is null)
            return;
        if (show)
            Placement.Show();
        else
            Placement.Hide();
        visible = show;
    }

    protected override void OnClosed() => Post(() => ClosedEvent?.Invoke(Id));
}
