namespace Vantor.Platform;

/// <summary>Online or not as the settings say, on a fast local network.</summary>
public sealed class LocalNetworkMonitor(PlatformSettings settings) : INetworkMonitor
{
    private bool registered;

    public event Action<bool>? Changed;

    public bool IsConnected => settings.Online;

    public bool IsConnectedWifi => IsConnected;

    public bool IsConnectedMobile => false;

    public bool IsConnectedFast => IsConnected;

    public void Register() => registered = true;

    public void Deregister() => registered = false;

    /// <summary>Plugs the cable in or pulls it out while the game runs.</summary>
    public void SetOnline(bool online)
    {
        settings.Online = online;
        if (registered)
            Changed?.Invoke(online);
    }
}
