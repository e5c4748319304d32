namespace Vantor.Platform;

/// <summary>Knows whether the device is online.</summary>
public interface INetworkMonitor
{
    /// <summary>Raised on the main thread, between <see cref="Register"/> and <see cref="Deregister"/>.</summary>
    event Action<bool>? Changed;

    bool IsConnected { get; }

    bool IsConnectedWifi { get; }

    bool IsConnectedMobile { get; }

    bool IsConnectedFast { get; }

    void Register();

    void Deregister();
}
