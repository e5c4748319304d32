namespace Vantor.Platform;

/// <summary>One ad unit of the network: loaded, then shown.</summary>
public interface INetworkAd
{
    event Action? Loaded;

    event Action<string?>? FailedToLoad;

    event Action? Opening;

    /// <summary>Raised by a rewarded video that was watched to its end, before or after <see cref="Closed"/>.</summary>
    event Action? Rewarded;

    event Action? Closed;

    bool IsLoaded { get; }

    void Load(AdRequest request);

    void Show();

    void Hide();
}
